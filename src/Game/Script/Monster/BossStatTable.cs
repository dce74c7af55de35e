namespace EmberQuest.Game;

/// <summary>The bosses' stats by level, 10 to 110 in steps of 10, and their walking speed.
/// The level-50 boss has less HP than the level-40 one.</summary>
public static class BossStatTable
{
    public const int LowestLevel = 10;
    public const int HighestLevel = 110;
    public const int LevelStep = 10;
    /// <summary>World units per second of walking for each ten levels.</summary>
    const float SpeedPerTenLevels = 0.3f;
    const int TenLevels = 10;

    public static readonly StatTable Table = new(
    [
        new(10, 5000, 50, 50, 30000, 1000),
        new(20, 8000, 230, 60, 80000, 2000),
        new(30, 30000, 270, 80, 200000, 3000),
        new(40, 45000, 350, 200, 300000, 4000),
        new(50, 40000, 500, 270, 450000, 5000),
        new(60, 70000, 600, 350, 650000, 6000),
        new(70, 80000, 750, 500, 850000, 7000),
        new(80, 100000, 1050, 700, 1100000, 8000),
        new(90, 150000, 1500, 1500, 1300000, 9000),
        new(100, 250000, 2000, 2000, 1500000, 10000),
        new(110, 400000, 2700, 3000, 1700000, 11000),
    ]);

    public static IReadOnlyList<MonsterStats> All => Table.All;

    public static bool TryGet(int level, out MonsterStats stats) => Table.TryGet(level, out stats);

    /// <summary>trunc(level / 10) × 0.3 in single precision, for any level.</summary>
    public static float MovePower(int level)
    {
        float tens = level / TenLevels;
        return tens * SpeedPerTenLevels;
    }
}
