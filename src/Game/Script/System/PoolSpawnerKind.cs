namespace EmberQuest.Game;

/// <summary>
/// What sets one kind of pool spawner apart: its pool size, the whole-number range of the
/// horizontal offset at which monsters appear, the ranges of the refill timer's first delay and
/// period (real numbers, each drawn on its own), and the set-up of a returning monster.
/// </summary>
public sealed record PoolSpawnerKind(
    int CountMax,
    int OffsetMin, int OffsetMax,
    float DelayMin, float DelayMax,
    float PeriodMin, float PeriodMax,
    RespawnSetUp SetUp);
