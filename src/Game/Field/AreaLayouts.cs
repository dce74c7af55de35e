namespace EmberQuest.Game;

/// <summary>
/// The floors of the lobby and the side areas, laid out as the hunting maps are (the main floor's
/// surface at <see cref="HuntingMaps.GroundTop"/>, so a player arriving at (0, −8.691557) stands
/// on it), with no monster pools of their own: their spawners are added by
/// <see cref="SideAreaBuilder"/>, and none has a field boss.
/// </summary>
public static class AreaLayouts
{
    const float G = HuntingMaps.GroundTop;
    const float T1 = HuntingMaps.Tier1;
    const float Overhang = HuntingMaps.LadderOverhang;
    static readonly MonsterSpawn NoBoss = new(0f, G, "");

    /// <summary>The lobby: one long floor with the portals along it.</summary>
    public static readonly HuntingMapData Lobby = Flat(FieldNames.Lobby, "Image/Background/Lobby", "Image/Tile/Lobby", 30f);

    /// <summary>The training ground, its centre at x 0 (auto battle patrols round it).</summary>
    public static readonly HuntingMapData TrainingGround = Flat(FieldNames.TrainingGround, "Image/Background/Training", "Image/Tile/Training", 16f);

    /// <summary>The raid arena: a floor to fight the boss on and two ledges to dodge to.</summary>
    public static readonly HuntingMapData BossRaid = new(FieldNames.BossRaid, "Image/Background/BossRaid", -18f, 18f, G,
        [new(-13f, -6f, T1), new(6f, 13f, T1)],
        [new(-9.5f, G, T1 + Overhang), new(9.5f, G, T1 + Overhang)],
        [], NoBoss) { Tiles = "Image/Tile/BossRaid" };

    /// <summary>The ancient temple.</summary>
    public static readonly HuntingMapData Ancient = new(FieldNames.Ancient, "Image/Background/Ancient", -22f, 22f, G,
        [new(-16f, -8f, T1), new(8f, 16f, T1)],
        [new(-12f, G, T1 + Overhang), new(12f, G, T1 + Overhang)],
        [], NoBoss) { Tiles = "Image/Tile/Ancient" };

    /// <summary>The infinite dungeon: a wide floor for its crowd.</summary>
    public static readonly HuntingMapData Infinite = new(FieldNames.Infinite, "Image/Background/Infinite", -24f, 24f, G,
        [new(-18f, -10f, T1), new(10f, 18f, T1), new(-4f, 4f, HuntingMaps.Tier2)],
        [new(-14f, G, T1 + Overhang), new(14f, G, T1 + Overhang)],
        [], NoBoss) { Tiles = "Image/Tile/Infinite" };

    static HuntingMapData Flat(string name, string background, string tiles, float halfWidth) =>
        new(name, background, -halfWidth, halfWidth, G, [], [], [], NoBoss) { Tiles = tiles };
}
