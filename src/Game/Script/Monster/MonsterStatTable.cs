/*
 * Keeps the fixed stat rows in a single StatTable and passes lookups on to it. A level must match
 * a row exactly, with no rounding: 20 finds the row with 170 HP, while 22 returns false and an
 * all-zero row.
 */
namespace EmberQuest.Game;

/// <summary>The field monsters' stats by level: 22 levels from 10 to 115 in steps of 5.</summary>
public static class MonsterStatTable
{
    /// <summary>
    /// These bounds and the step describe the rows, (115 − 10) / 5 + 1 = 22, but lookups go by the
    /// rows alone, so change both together.
    /// </summary>
    public const int LowestLevel = 10;
    public const int HighestLevel = 115;
    public const int LevelStep = 5;

    /// <summary>
    /// Each row reads level, HP, attack, defence, experience, coins. A repeated level makes
    /// StatTable's dictionary throw while this field is initialised.
    /// </summary>
    public static readonly StatTable Table = new(
    [
        new(10, 100, 50, 10, 58, 10),
        new(15, 110, 70, 25, 137, 10),
        new(20, 170, 90, 35, 257, 20),
        new(25, 190, 110, 45, 420, 20),
        new(30, 230, 130, 60, 620, 30),
        new(35, 240, 150, 75, 980, 30),
        new(40, 350, 190, 100, 1400, 40),
        new(45, 450, 220, 145, 1500, 40),
        new(50, 550, 270, 160, 1600, 50),
        new(55, 650, 330, 195, 1700, 50),
        new(60, 750, 390, 230, 1800, 60),
        new(65, 850, 410, 265, 1900, 60),
        new(70, 1000, 500, 330, 2000, 70),
        new(75, 1150, 550, 370, 2100, 70),
        new(80, 1300, 650, 450, 2200, 80),
        new(85, 1400, 700, 500, 2300, 80),
        new(90, 1700, 850, 700, 2400, 90),
        new(95, 2000, 1000, 900, 2500, 90),
        new(100, 2500, 1200, 1200, 2600, 100),
        new(105, 3000, 1400, 1400, 2700, 100),
        new(110, 3700, 1600, 1700, 2800, 110),
        new(115, 4400, 1800, 2000, 2900, 110),
    ]);

    /// <summary>
    /// Keeps the order written above, ascending by level; nothing sorts the rows.
    /// </summary>
    public static IReadOnlyList<MonsterStats> All => Table.All;

    /// <summary>The row of <paramref name="level"/>; false for a level the table does not hold.</summary>
    public static bool TryGet(int level, out MonsterStats stats) => Table.TryGet(level, out stats);
}
