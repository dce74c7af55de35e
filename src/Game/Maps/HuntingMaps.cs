using System.Globalization;

namespace EmberQuest.Game;

/// <summary>
/// The hunting maps' data. The player arrives at local (0, −8.691557) under the GameManager object,
/// that is at y −1.635508 in the world: with its feet 0.65 below its origin it stands on a main floor
/// whose surface is at <see cref="GroundTop"/>. Platform tiers are 1.8 apart, within one jump (about
/// 2.0) and one teleport up or down. Map k keeps two pools on its main floor, of the levels 10k and
/// 10k + 5, and the spawner of its field boss "Prefeb/Boss/FieldBoss{k}"; it is drawn over the
/// background "Image/Background/Map{k}", its floors and ladders with the tiles "Image/Tile/Map{k}"
/// (the first map with the meadow's).
/// </summary>
public static class HuntingMaps
{
    public const float GroundTop = PlayerShape.MainFloorSurface;
    public const float TierStep = PlayerShape.TierSpacing;
    public const float Tier1 = GroundTop + TierStep;
    public const float Tier2 = GroundTop + 2f * TierStep;
    public const float Tier3 = GroundTop + 3f * TierStep;
    public const float Tier4 = GroundTop + 4f * TierStep;
    /// <summary>A ladder reaches this far above the surface it leads to, so the climber steps off onto it.</summary>
    public const float LadderOverhang = 0.3f;
    /// <summary>Spawners stand this high above their floor; their monsters drop onto it.</summary>
    public const float SpawnHeight = 1.2f;
    public const float BossSpawnHeight = 2f;
    public const string BackgroundRoot = "Image/Background/Map";
    public const string TileRoot = "Image/Tile/Map";
    public const string FieldBossRoot = "Prefeb/Boss/FieldBoss";
    public const int MapCount = 11;
    /// <summary>Map k's pools are of the levels k × 10 and k × 10 + 5.</summary>
    public const int LevelsPerMap = 10;
    public const int SecondPoolLevelStep = 5;

    const float SpawnY = GroundTop + SpawnHeight;
    const float BossY = GroundTop + BossSpawnHeight;

    public static readonly HuntingMapData Map1 = new(
        Name: "Map1",
        Background: "Image/Background/Map1",
        GroundLeft: -32f,
        GroundRight: 32f,
        GroundTop: GroundTop,
        Platforms:
        [
            new(-24f, -16f, Tier1),
            new(-5f, 5f, Tier1),
            new(16f, 24f, Tier1),
            new(-17f, -8f, Tier2),
            new(8f, 17f, Tier2),
            new(-9f, -3f, Tier3),
            new(3f, 9f, Tier3),
        ],
        Ladders:
        [
            new(-20f, GroundTop, Tier1 + LadderOverhang),
            new(20f, GroundTop, Tier1 + LadderOverhang),
            new(-4f, Tier1, Tier3 + LadderOverhang),
        ],
        Spawns:
        [
            new(-10f, GroundTop + SpawnHeight, MonsterTemplates.PathOf(10)),
            new(11f, GroundTop + SpawnHeight, MonsterTemplates.PathOf(15)),
        ],
        Boss: new(0f, GroundTop + BossSpawnHeight, "Prefeb/Boss/FieldBoss1"));

    /// <summary>The forest: two wide steps on each side round a central lookout.</summary>
    public static readonly HuntingMapData Map2 = Map(2, -30f, 30f, -13f, 13f,
        [
            new(-26f, -18f, Tier1), new(-7f, 7f, Tier1), new(18f, 26f, Tier1),
            new(-20f, -10f, Tier2), new(10f, 20f, Tier2),
            new(-4f, 4f, Tier3),
        ],
        [
            new(-22f, GroundTop, Tier1 + LadderOverhang),
            new(22f, GroundTop, Tier1 + LadderOverhang),
            new(0f, Tier1, Tier3 + LadderOverhang),
        ]);

    /// <summary>The crystal caves: a long, low gallery and two high ledges reached by ladders.</summary>
    public static readonly HuntingMapData Map3 = Map(3, -34f, 34f, -14f, 14f,
        [
            new(-30f, -22f, Tier1), new(-10f, 10f, Tier1), new(22f, 30f, Tier1),
            new(-28f, -18f, Tier3), new(18f, 28f, Tier3),
            new(-6f, 6f, Tier3),
        ],
        [
            new(-23f, Tier1, Tier3 + LadderOverhang),
            new(23f, Tier1, Tier3 + LadderOverhang),
            new(-8f, GroundTop, Tier1 + LadderOverhang),
            new(4f, Tier1, Tier3 + LadderOverhang),
        ]);

    /// <summary>The desert: a pyramid of platforms in the middle, dunes on the flanks.</summary>
    public static readonly HuntingMapData Map4 = Map(4, -32f, 32f, -15f, 15f,
        [
            new(-9f, 9f, Tier1),
            new(-6f, 6f, Tier2),
            new(-3f, 3f, Tier3),
            new(-28f, -20f, Tier1), new(20f, 28f, Tier1),
        ],
        [
            new(-24f, GroundTop, Tier1 + LadderOverhang),
            new(24f, GroundTop, Tier1 + LadderOverhang),
        ]);

    /// <summary>The snowy peaks: ledges climbing to a summit on the right.</summary>
    public static readonly HuntingMapData Map5 = Map(5, -32f, 32f, -16f, 8f,
        [
            new(-26f, -18f, Tier1), new(-4f, 6f, Tier1),
            new(4f, 12f, Tier2),
            new(12f, 20f, Tier3),
            new(20f, 28f, Tier4),
            new(-22f, -12f, Tier2),
        ],
        [
            new(-20f, GroundTop, Tier1 + LadderOverhang),
            new(26f, GroundTop, Tier4 + LadderOverhang),
        ]);

    /// <summary>The swamp: small islands of ground over the mire.</summary>
    public static readonly HuntingMapData Map6 = Map(6, -34f, 34f, -12f, 14f,
        [
            new(-30f, -25f, Tier1), new(-19f, -14f, Tier1), new(-3f, 3f, Tier1), new(14f, 19f, Tier1), new(25f, 30f, Tier1),
            new(-25f, -19f, Tier2), new(19f, 25f, Tier2),
            new(-8f, 8f, Tier3),
        ],
        [
            new(-6f, GroundTop, Tier3 + LadderOverhang),
            new(6f, GroundTop, Tier3 + LadderOverhang),
        ]);

    /// <summary>The volcano: terraces rising on both sides of the crater.</summary>
    public static readonly HuntingMapData Map7 = Map(7, -32f, 32f, -14f, 14f,
        [
            new(-30f, -20f, Tier1), new(-28f, -22f, Tier2), new(-26f, -18f, Tier3),
            new(20f, 30f, Tier1), new(22f, 28f, Tier2), new(18f, 26f, Tier3),
            new(-9f, 9f, Tier2),
        ],
        [
            new(-7f, GroundTop, Tier2 + LadderOverhang),
            new(7f, GroundTop, Tier2 + LadderOverhang),
        ]);

    /// <summary>The ruins: broken floors stacked in the middle.</summary>
    public static readonly HuntingMapData Map8 = Map(8, -30f, 30f, -13f, 13f,
        [
            new(-22f, -14f, Tier1), new(-4f, 4f, Tier1), new(14f, 22f, Tier1),
            new(-16f, -6f, Tier2), new(6f, 16f, Tier2),
            new(-10f, -2f, Tier3), new(2f, 10f, Tier3),
            new(-4f, 4f, Tier4),
        ],
        [
            new(-18f, GroundTop, Tier1 + LadderOverhang),
            new(18f, GroundTop, Tier1 + LadderOverhang),
            new(0f, Tier1, Tier4 + LadderOverhang),
        ]);

    /// <summary>The graveyard: a crypt roof in the middle and two towers at the ends.</summary>
    public static readonly HuntingMapData Map9 = Map(9, -34f, 34f, -16f, 16f,
        [
            new(-10f, 10f, Tier2),
            new(-31f, -25f, Tier1), new(-31f, -25f, Tier3),
            new(25f, 31f, Tier1), new(25f, 31f, Tier3),
            new(-14f, -8f, Tier1), new(8f, 14f, Tier1),
        ],
        [
            new(-28f, Tier1, Tier3 + LadderOverhang),
            new(28f, Tier1, Tier3 + LadderOverhang),
            new(-12f, GroundTop, Tier1 + LadderOverhang),
        ]);

    /// <summary>The sky castle: floating islands at every height.</summary>
    public static readonly HuntingMapData Map10 = Map(10, -34f, 34f, -14f, 14f,
        [
            new(-28f, -20f, Tier1), new(-6f, 6f, Tier1), new(20f, 28f, Tier1),
            new(-22f, -14f, Tier2), new(14f, 22f, Tier2),
            new(-16f, -8f, Tier3), new(8f, 16f, Tier3),
            new(-10f, 10f, Tier4),
        ],
        [
            new(-24f, GroundTop, Tier1 + LadderOverhang),
            new(24f, GroundTop, Tier1 + LadderOverhang),
            new(0f, Tier1, Tier4 + LadderOverhang),
        ]);

    /// <summary>The abyss: a long bridge over the dark with a stair of rocks at each end.</summary>
    public static readonly HuntingMapData Map11 = Map(11, -36f, 36f, -15f, 15f,
        [
            new(-20f, 20f, Tier2),
            new(-32f, -24f, Tier1), new(24f, 32f, Tier1),
            new(-30f, -22f, Tier3), new(22f, 30f, Tier3),
            new(-6f, 6f, Tier4),
        ],
        [
            new(-18f, GroundTop, Tier2 + LadderOverhang),
            new(18f, GroundTop, Tier2 + LadderOverhang),
            new(-26f, Tier1, Tier3 + LadderOverhang),
            new(26f, Tier1, Tier3 + LadderOverhang),
            new(0f, Tier2, Tier4 + LadderOverhang),
        ]);

    /// <summary>Maps 1 to 11 in order.</summary>
    public static readonly IReadOnlyList<HuntingMapData> All = [Map1, Map2, Map3, Map4, Map5, Map6, Map7, Map8, Map9, Map10, Map11];

    /// <summary>Map k (1 to 11).</summary>
    public static HuntingMapData Get(int map) => All[map - 1];

    /// <summary>The levels of map k's two pools.</summary>
    public static (int first, int second) PoolLevels(int map) =>
        (map * LevelsPerMap, map * LevelsPerMap + SecondPoolLevelStep);

    /// <summary>Map k with its name, background, tiles, pools (at <paramref name="firstPoolX"/> and
    /// <paramref name="secondPoolX"/> on the main floor) and field boss (over the middle).</summary>
    static HuntingMapData Map(int map, float left, float right, float firstPoolX, float secondPoolX,
        PlatformSpan[] platforms, LadderSpan[] ladders)
    {
        string k = map.ToString(CultureInfo.InvariantCulture);
        var (first, second) = PoolLevels(map);
        return new HuntingMapData(
            Name: "Map" + k,
            Background: BackgroundRoot + k,
            GroundLeft: left,
            GroundRight: right,
            GroundTop: GroundTop,
            Platforms: platforms,
            Ladders: ladders,
            Spawns:
            [
                new(firstPoolX, SpawnY, MonsterTemplates.PathOf(first)),
                new(secondPoolX, SpawnY, MonsterTemplates.PathOf(second)),
            ],
            Boss: new(0f, BossY, FieldBossRoot + k)) { Tiles = TileRoot + k };
    }
}
