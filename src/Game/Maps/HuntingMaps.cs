namespace EmberQuest.Game;

/// <summary>
/// The hunting maps' data. The player arrives at local (0, −8.691557) under the GameManager object,
/// that is at y −1.635508 in the world: with its feet 0.65 below its origin it stands on a main floor
/// whose surface is at <see cref="GroundTop"/>. Platform tiers are 1.8 apart, within one jump (about
/// 2.0) and one teleport up or down.
/// </summary>
public static class HuntingMaps
{
    public const float GroundTop = PlayerShape.MainFloorSurface;
    public const float TierStep = PlayerShape.TierSpacing;
    public const float Tier1 = GroundTop + TierStep;
    public const float Tier2 = GroundTop + 2f * TierStep;
    public const float Tier3 = GroundTop + 3f * TierStep;
    /// <summary>A ladder reaches this far above the surface it leads to, so the climber steps off onto it.</summary>
    public const float LadderOverhang = 0.3f;
    /// <summary>Spawners stand this high above their floor; their monsters drop onto it.</summary>
    public const float SpawnHeight = 1.2f;
    public const float BossSpawnHeight = 2f;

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
}
