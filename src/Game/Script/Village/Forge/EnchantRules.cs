using System.Globalization;

namespace EmberQuest.Game;

/// <summary>
/// The numbers of one enchant attempt: the chance by the last digit of the level (ten points more
/// with the booster, 0.1 point per relic of enchanting), the price, the highest level, and the
/// level after a failure.
/// </summary>
public static class EnchantRules
{
    public const int MaxLevel = 300;
    public const int CostPerLevel = 1000;
    /// <summary>Points the booster adds to the chance.</summary>
    public const int BoosterBonus = 10;
    /// <summary>Relics per chance point.</summary>
    public const float RelicsPerPoint = 10f;
    /// <summary>Rolls are whole numbers from 1 to this, inclusive.</summary>
    public const int RollSides = 100;

    static readonly int[] BaseChances = [90, 85, 80, 70, 60, 50, 40, 30, 20, 10];

    /// <summary>The base chance in percent at level <paramref name="level"/>.</summary>
    public static int BaseChance(int level, bool booster) =>
        BaseChances[((level % 10) + 10) % 10] + (booster ? BoosterBonus : 0);

    /// <summary>The chance in percent, in single precision.</summary>
    public static float Chance(int level, bool booster, int relics) => BaseChance(level, booster) + relics / RelicsPerPoint;

    /// <summary>Coins one attempt at <paramref name="level"/> costs (one enchanting material besides).</summary>
    public static int Cost(int level) => CostPerLevel * (level + 1);

    /// <summary>An attempt succeeds when the chance is at least the roll (1..100), so a fraction never counts.</summary>
    public static bool Succeeds(float chance, int roll) => chance >= roll;

    /// <summary>The level after a failure: one lower, unless protected or at a multiple of ten.</summary>
    public static int LevelAfterFailure(int level, bool protectedAttempt) =>
        protectedAttempt || level % 10 == 0 ? level : level - 1;

    /// <summary>The chance in its shortest form with a percent sign: "90%", "10.5%".</summary>
    public static string RateLabel(float chance) => chance.ToString(CultureInfo.InvariantCulture) + "%";
}
