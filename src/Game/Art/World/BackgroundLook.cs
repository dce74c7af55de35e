using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>A place's background: sky gradient, sky features and the far ridge (the back layer),
/// the middle ridge and the near ridge (each a strip of its own, for parallax).</summary>
public sealed record BackgroundLook(string Name, Rgba SkyTop, Rgba SkyBottom, Celestial Celestial, int Clouds, Rgba CloudColour,
    Ridge Far, Ridge Mid, Ridge Near, Weather Weather, int Seed);
