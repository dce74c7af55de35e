namespace EmberQuest.Game.Art;

/// <summary>
/// The ground, platforms and ladders of one place, matching its backdrop. <see cref="Name"/> is
/// the place's (its tiles are "Image/Tile/{Name}/…"; the empty name is the meadow set at
/// "Image/Tile/…", also the village's). <see cref="Stones"/> colours the pebbles and cobbles of
/// the soil and the brackets under the platforms; <see cref="Accent"/> the flowers, mushrooms,
/// crystals, embers, runes or stars of the look. A capped platform wears the cover on its top.
/// </summary>
public sealed record TileLook(
    string Name,
    SoilStyle Soil, Ramp Earth, Ramp Stones, SoilInlay Inlay,
    CoverStyle Cover, Ramp Top, Ramp Accent,
    PlankStyle Plank, Ramp Boards, bool Capped,
    RailStyle Rail, Ramp Rails, Ramp Rungs);
