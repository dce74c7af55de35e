/*
 * Holds the table of looks from which the background pictures are made. BackgroundArt.AddTo walks
 * the list and books a back, a middle and a near picture for each entry, using the entry's name in
 * the picture's key, so renaming an entry changes the keys it is found by. BackgroundPainter reads
 * the rest: colours, counts and ridge shapes decide what is drawn, and the seed decides where the
 * scattered things fall. Nothing is painted here, and the entries hold only settings.
 */
using static EmberQuest.Game.Art.Palette;

namespace EmberQuest.Game.Art;

/// <summary>Every place's background, each with its own mood.</summary>
public static class BackgroundLooks
{
    /// <summary>
    /// Keeps the table rows short by turning the hex colour into an Rgba. The y is a row of the
    /// whole 240-row view counted from the top, for middle and near ridges too, as the painter
    /// subtracts the strip's first row itself. The default count of 6 is left standing only on
    /// ridges with Scenery.None or Scenery.SnowCaps, for which the painter's scenery switch draws
    /// nothing.
    /// </summary>
    static Ridge R(uint colour, float y, float roll, int jag, Scenery s, int count = 6) => new(Hex(colour), y, roll, jag, s, count);

    /// <summary>
    /// Built once, when the class is first used. The last number of each entry is its seed; the
    /// painter works with seed * 7 + layer for ridges, so two entries sharing a seed would get the
    /// same wave phases and scatter. Changing a seed moves that place's ridges, scenery, clouds and
    /// weather together. Where the cloud count is 0 the black cloud colour is never read. The three
    /// ridges run from far to near, with the base row growing: Village has 150, 178 and 222.
    /// </summary>
    public static IReadOnlyList<BackgroundLook> All { get; } =
    [
        new("Village", Hex(0x7CC6F5), Hex(0xFFF1C9), Celestial.Sun, 5, Hex(0xFFFFFF),
            R(0x9ED59A, 150, 16, 1, Scenery.RoundTrees, 5), R(0x5DA85C, 178, 8, 1, Scenery.Houses, 4), R(0x3E8A4A, 222, 5, 1, Scenery.Flowers, 9), Weather.None, 1),
        new("Lobby", Hex(0x3A3F86), Hex(0xF0A4B8), Celestial.Sunset, 3, Hex(0xFFD3E0),
            R(0x7A6FB0, 140, 26, 2, Scenery.None), R(0x4F4C8E, 176, 10, 1, Scenery.Arches, 3), R(0x2E3360, 222, 5, 2, Scenery.Rocks, 7), Weather.Motes, 2),
        new("Training", Hex(0x86CFF7), Hex(0xE9F7FF), Celestial.Sun, 4, Hex(0xFFFFFF),
            R(0xA8D98E, 160, 12, 1, Scenery.Pines, 8), R(0x72B860, 188, 5, 1, Scenery.Targets, 4), R(0x4B944A, 224, 4, 1, Scenery.Fence, 8), Weather.None, 3),
        new("Map1", Hex(0x6BC1F7), Hex(0xDFF6FF), Celestial.Sun, 6, Hex(0xFFFFFF),
            R(0xA4DEA0, 150, 22, 1, Scenery.None), R(0x6CC05A, 182, 10, 1, Scenery.RoundTrees, 6), R(0x449A48, 222, 5, 1, Scenery.Flowers, 10), Weather.None, 4),
        new("Map2", Hex(0x5FA7A0), Hex(0xCBEBC4), Celestial.None, 2, Hex(0xE8FFF0),
            R(0x6E9E7E, 130, 14, 2, Scenery.Pines, 12), R(0x3F7A56, 170, 10, 1, Scenery.Mushrooms, 5), R(0x26553E, 222, 5, 2, Scenery.Pines, 9), Weather.Fireflies, 5),
        new("Map3", Hex(0x1B1630), Hex(0x3B3252), Celestial.Cave, 0, Hex(0x000000),
            R(0x4A3F63, 150, 24, 3, Scenery.None), R(0x342C4C, 182, 14, 3, Scenery.Crystals, 6), R(0x211B33, 222, 6, 3, Scenery.Rocks, 8), Weather.Motes, 6),
        new("Map4", Hex(0xF7C86A), Hex(0xFFEBC2), Celestial.Sun, 2, Hex(0xFFF4DA),
            R(0xE8B877, 160, 12, 1, Scenery.Pyramids, 3), R(0xD49A55, 188, 8, 1, Scenery.Cacti, 5), R(0xB5783B, 224, 4, 1, Scenery.Rocks, 5), Weather.None, 7),
        new("Map5", Hex(0x9CCBF0), Hex(0xF2FAFF), Celestial.Sun, 3, Hex(0xFFFFFF),
            R(0xB8CCE6, 120, 40, 3, Scenery.SnowCaps), R(0x7E9CC2, 178, 10, 2, Scenery.Pines, 9), R(0xE6F0FA, 222, 5, 1, Scenery.Rocks, 5), Weather.Snow, 8),
        new("Map6", Hex(0x5C6E4E), Hex(0xB8C79A), Celestial.None, 2, Hex(0xD8E4C8),
            R(0x7C8C68, 150, 10, 2, Scenery.DeadTrees, 6), R(0x4E6142, 182, 6, 1, Scenery.Reeds, 10), R(0x33452F, 224, 4, 1, Scenery.Reeds, 12), Weather.Bubbles, 9),
        new("Map7", Hex(0x3A1A2A), Hex(0xE0603A), Celestial.None, 3, Hex(0x5A3040),
            R(0x6E2E36, 140, 20, 3, Scenery.Volcano, 1), R(0x4A2230, 182, 12, 3, Scenery.Rocks, 6), R(0x2C1520, 222, 5, 3, Scenery.Rocks, 8), Weather.Embers, 10),
        new("Map8", Hex(0xB48FC4), Hex(0xFFD7B0), Celestial.Sunset, 4, Hex(0xFFE9D8),
            R(0xB49AAE, 150, 18, 1, Scenery.Pillars, 5), R(0x8A7290, 182, 8, 2, Scenery.Arches, 3), R(0x5E4C68, 222, 5, 2, Scenery.Rocks, 8), Weather.Motes, 11),
        new("Map9", Hex(0x0F1230), Hex(0x3A3A7A), Celestial.Moon, 2, Hex(0x5A5A9A),
            R(0x2E3266, 150, 18, 1, Scenery.DeadTrees, 4), R(0x22254E, 182, 8, 1, Scenery.Tombstones, 8), R(0x15173A, 222, 5, 1, Scenery.Rocks, 7), Weather.Fireflies, 12),
        new("Map10", Hex(0x4FA8F0), Hex(0xE6F6FF), Celestial.Sun, 8, Hex(0xFFFFFF),
            R(0xB6D8F2, 128, 10, 1, Scenery.Spires, 2), R(0x8FC2E8, 176, 6, 1, Scenery.Islands, 3), R(0xFFFFFF, 226, 4, 1, Scenery.Clouds, 6), Weather.Motes, 13),
        new("Map11", Hex(0x0C0618), Hex(0x3A1A5A), Celestial.Stars, 0, Hex(0x000000),
            R(0x2A1A4A, 140, 28, 3, Scenery.None), R(0x1E1238, 180, 10, 3, Scenery.Crystals, 5), R(0x120A24, 222, 6, 3, Scenery.Rocks, 8), Weather.Motes, 14),
        new("BossRaid", Hex(0x2A0E1A), Hex(0xB8323A), Celestial.None, 4, Hex(0x4A1A28),
            R(0x5A1C2C, 140, 12, 2, Scenery.Spires, 3), R(0x3C1220, 182, 12, 3, Scenery.Rocks, 6), R(0x220A14, 222, 5, 3, Scenery.Rocks, 8), Weather.Embers, 15),
        new("Ancient", Hex(0x3E8C8C), Hex(0xF4E2A0), Celestial.Sun, 2, Hex(0xFFF8DA),
            R(0x7FB0A0, 146, 12, 1, Scenery.Temple, 1), R(0x4F8A78, 182, 8, 1, Scenery.Pillars, 5), R(0x2E6656, 222, 5, 1, Scenery.Flowers, 8), Weather.Motes, 16),
        new("Infinite", Hex(0x05040E), Hex(0x241444), Celestial.Stars, 0, Hex(0x000000),
            R(0x1C1438, 150, 20, 2, Scenery.Islands, 4), R(0x140E2A, 184, 10, 3, Scenery.Crystals, 4), R(0x0C0818, 224, 5, 3, Scenery.Rocks, 6), Weather.Motes, 17),
        new("Title", Hex(0x3B2A6E), Hex(0xFFB05A), Celestial.Sunset, 5, Hex(0xFFD0A0),
            R(0x8A5A8E, 132, 34, 2, Scenery.None), R(0x5A3A6A, 172, 14, 1, Scenery.Spires, 2), R(0x3A2448, 222, 6, 1, Scenery.RoundTrees, 6), Weather.Motes, 18),
    ];
}
