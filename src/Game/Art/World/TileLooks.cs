using static EmberQuest.Game.Art.Palette;

namespace EmberQuest.Game.Art;

/// <summary>Every place's ground, platforms and ladders, each matching the place's backdrop
/// (<see cref="BackgroundLooks"/>). The meadow set has no name: the village and the first
/// hunting map stand on it.</summary>
public static class TileLooks
{
    static Ramp R(uint dark, uint mid, uint light) => new(Hex(dark), Hex(mid), Hex(light));

    public static readonly TileLook Meadow = new("",
        SoilStyle.Clods, Ramps.Earth, Ramps.Stone, SoilInlay.None,
        CoverStyle.Grass, Ramps.Leaf, Ramps.Gold,
        PlankStyle.Planks, Ramps.Wood, false,
        RailStyle.Wood, Ramps.Wood, Ramps.Wood);

    public static IReadOnlyList<TileLook> All { get; } =
    [
        Meadow,
        // Twilight cobbles under the glowing arches.
        new("Lobby", SoilStyle.Bricks, R(0x1E1D40, 0x34325E, 0x4F4C8E), Ramps.Stone, SoilInlay.None,
            CoverStyle.Paving, R(0x3E3A72, 0x6A64A8, 0xA49EDA), Ramps.Pink,
            PlankStyle.Slab, R(0x3E3A72, 0x6A64A8, 0xA49EDA), false,
            RailStyle.Wood, Ramps.Wood, Ramps.Wood),
        // A raked sand yard with tufts of grass.
        new("Training", SoilStyle.Clods, R(0x6E4A2E, 0x9A6A42, 0xC08E5E), Ramps.Stone, SoilInlay.None,
            CoverStyle.Sand, R(0xC99A55, 0xEBCB8A, 0xFFEDC0), Ramps.Leaf,
            PlankStyle.Planks, Ramps.Wood, false,
            RailStyle.Wood, Ramps.Wood, Ramps.Wood),
        // The mushroom forest: deep moss on dark loam, mossy logs, vines.
        new("Map2", SoilStyle.Clods, R(0x2A1C17, 0x45301F, 0x664A30), R(0x2E2746, 0x4A4068, 0x6E6290), SoilInlay.None,
            CoverStyle.Moss, R(0x1F5E3A, 0x3E8A4A, 0x7CC46A), Ramps.Red,
            PlankStyle.Log, R(0x442318, 0x6E3B26, 0x9A5A34), true,
            RailStyle.Vine, R(0x2F8040, 0x62BE3C, 0xB6E86A), R(0x1C4D36, 0x2F8040, 0x62BE3C)),
        // The crystal caves: slate crust with teal crystals, cobbled rock, rope ladders.
        new("Map3", SoilStyle.Cobbles, R(0x120E22, 0x2A2340, 0x453A60), R(0x201A36, 0x3B3252, 0x5E5280), SoilInlay.Gems,
            CoverStyle.Crystals, R(0x231C38, 0x453A62, 0x6E6294), Ramps.Teal,
            PlankStyle.Slab, R(0x3B3252, 0x5E5284, 0x9286C0), false,
            RailStyle.Rope, R(0x5A4630, 0x8A6E48, 0xB89A6A), Ramps.Wood),
        // The desert: dune sand over banded sandstone.
        new("Map4", SoilStyle.Strata, R(0x9A5E2C, 0xC98A48, 0xEDB877), Ramps.Sand, SoilInlay.None,
            CoverStyle.Sand, Ramps.Sand, Ramps.Earth,
            PlankStyle.Slab, R(0xA8703A, 0xD9A560, 0xF5D592), false,
            RailStyle.Rope, R(0x8A6A3A, 0xC9A46A, 0xEED9A8), Ramps.Wood),
        // The snowy peaks: drifts and icicles over frozen rock, snow on the planks.
        new("Map5", SoilStyle.Cobbles, R(0x2E3856, 0x4A5878, 0x7888AE), R(0x4A5878, 0x6E80A8, 0xA8B8D8), SoilInlay.None,
            CoverStyle.Snow, R(0x9FB8D8, 0xD6E6F6, 0xFFFFFF), R(0x7FB8E8, 0xBDE8FF, 0xFFFFFF),
            PlankStyle.Planks, Ramps.Wood, true,
            RailStyle.Wood, Ramps.Wood, Ramps.Wood),
        // The swamp: olive moss on black mud, rotting logs, hanging vines.
        new("Map6", SoilStyle.Clods, R(0x1E1A12, 0x3A3222, 0x574A32), R(0x2A3320, 0x46523A, 0x6A7A58), SoilInlay.None,
            CoverStyle.Moss, R(0x33452F, 0x56683C, 0x8C9A5A), R(0x8A9A2A, 0xC8D84A, 0xF0F89A),
            PlankStyle.Log, R(0x2E2418, 0x4E3E2A, 0x6E5A3E), true,
            RailStyle.Vine, R(0x46602E, 0x7A8E4A, 0xB0C270), R(0x33452F, 0x56683C, 0x8C9A5A)),
        // The volcano: basalt crust with glowing cracks over ember-veined rock, iron ladders.
        new("Map7", SoilStyle.Strata, R(0x200E16, 0x3E1A24, 0x62283A), R(0x1A1216, 0x332428, 0x54403E), SoilInlay.Embers,
            CoverStyle.Lava, R(0x1A1216, 0x302226, 0x54403E), Ramps.Ember,
            PlankStyle.Slab, R(0x2A2024, 0x4A3A3C, 0x7A6462), false,
            RailStyle.Iron, R(0x4E4450, 0x7E7482, 0xB0A8B8), R(0x4E4450, 0x7E7482, 0xB0A8B8)),
        // The ruins at dusk: mossy flagstones over old brickwork, weathered ladders.
        new("Map8", SoilStyle.Bricks, R(0x3A2C44, 0x5A4864, 0x7C6888), R(0x5A4864, 0x7C6888, 0xA08CA8), SoilInlay.None,
            CoverStyle.Paving, R(0x6E5A74, 0xA08CA6, 0xD0C0CE), Ramps.Leaf,
            PlankStyle.Slab, R(0x6E5A74, 0x9A86A2, 0xC8B6C8), false,
            RailStyle.Wood, R(0x4A3A3E, 0x7A6462, 0xA89088), R(0x4A3A3E, 0x7A6462, 0xA89088)),
        // The moonlit graveyard: blue-green grass over dark earth with old bones, crypt slabs, bone ladders.
        new("Map9", SoilStyle.Clods, R(0x1A1628, 0x2E2840, 0x463C5E), R(0x3E4478, 0x5A608E, 0x8A90BE), SoilInlay.Bones,
            CoverStyle.Grass, R(0x24505A, 0x3E8480, 0x86C8B4), R(0x8C9FD6, 0xD3E4F7, 0xFFFFFF),
            PlankStyle.Slab, R(0x3E4478, 0x6A70A8, 0xA8AEDA), false,
            RailStyle.Bone, Ramps.Bone, Ramps.Bone),
        // The sky castle: clouds over white marble, cloud platforms, gilded rope ladders.
        new("Map10", SoilStyle.Bricks, R(0x7088B4, 0xB4C6E2, 0xE8F0FC), Ramps.Gold, SoilInlay.None,
            CoverStyle.Cloud, R(0x8AA6D0, 0xE6F0FC, 0xFFFFFF), Ramps.Gold,
            PlankStyle.Cloud, R(0x8AA6D0, 0xE6F0FC, 0xFFFFFF), false,
            RailStyle.Rope, Ramps.Gold, Ramps.Wood),
        // The abyss: violet runes on starry black rock, iron ladders.
        new("Map11", SoilStyle.Cobbles, R(0x0A0514, 0x1A0F30, 0x2A1A4A), R(0x160C2A, 0x2A1A4A, 0x44306E), SoilInlay.Stars,
            CoverStyle.Runes, R(0x1A0F30, 0x2E1E52, 0x4A3478), Ramps.Violet,
            PlankStyle.Slab, R(0x2A1A4A, 0x44306E, 0x6E54A0), false,
            RailStyle.Iron, R(0x4E3A7A, 0x7A5EB0, 0xB89AE8), R(0x4E3A7A, 0x7A5EB0, 0xB89AE8)),
        // The raid's crimson fortress: dark red flagstones and brick, iron slabs and ladders.
        new("BossRaid", SoilStyle.Bricks, R(0x1A0810, 0x33101E, 0x4E1C2C), R(0x2A2430, 0x4A4250, 0x7A7084), SoilInlay.None,
            CoverStyle.Paving, R(0x3C1220, 0x62202E, 0x92404A), Ramps.Ember,
            PlankStyle.Slab, R(0x4A4250, 0x7A7084, 0xB4ACBE), false,
            RailStyle.Iron, R(0x4A4250, 0x7A7084, 0xB4ACBE), R(0x4A4250, 0x7A7084, 0xB4ACBE)),
        // The golden temple: gold-veined marble over sandstone, jade slabs, golden ladders.
        new("Ancient", SoilStyle.Bricks, R(0x6E5A3A, 0x9A8050, 0xC2A670), Ramps.Gold, SoilInlay.None,
            CoverStyle.Paving, R(0xB58A48, 0xE8CC84, 0xFFF2C8), Ramps.Mint,
            PlankStyle.Slab, R(0x1B6B5A, 0x2DA384, 0x8AE0C0), false,
            RailStyle.Iron, Ramps.Gold, Ramps.Gold),
        // The infinite dungeon: teal runes on void rock, spectral chains.
        new("Infinite", SoilStyle.Cobbles, R(0x05040E, 0x100B20, 0x1C1438), R(0x0E0A1E, 0x1E1640, 0x32285E), SoilInlay.Stars,
            CoverStyle.Runes, R(0x0E0A1E, 0x1E1640, 0x342A62), Ramps.Teal,
            PlankStyle.Slab, R(0x1E1640, 0x342A62, 0x5A4C96), false,
            RailStyle.Iron, R(0x1B4A5A, 0x2D8A90, 0x8AF0E0), R(0x1B4A5A, 0x2D8A90, 0x8AF0E0)),
    ];
}
