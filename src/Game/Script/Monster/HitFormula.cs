using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The damage of one hit of the player on a monster: the player's attack with a spread of about
/// −5 % to +5 %, less the monster's defence, doubled on a critical roll, never below 0; a
/// <see cref="HitRule"/> leaves out the parts a kind does without.
/// The spread bounds are worked in single precision and truncated toward zero.
/// </summary>
public static class HitFormula
{
    const float Hundred = 100f;
    const float SpreadBelow = -5f;
    const float SpreadAbove = 6f;
    const int CriticalRollMax = 100;
    const int CriticalFactor = 2;

    /// <summary>The spread bounds: the spread r is drawn with lo ≤ r &lt; hi (lo itself when hi equals lo).</summary>
    public static (int Low, int High) Spread(int attack)
    {
        float a = attack;
        float s = a / Hundred;
        float low = s * SpreadBelow;
        float high = s * SpreadAbove;
        return ((int)low, (int)high);
    }

    /// <summary>Rolls one hit by the standard rule: the spread first, then the critical roll of
    /// 1 to 100 against <paramref name="criticalChance"/> (a percentage).</summary>
    public static HitRoll Roll(GameRandom random, int attack, int criticalChance, int defence) =>
        Roll(random, HitRule.Standard, attack, criticalChance, defence);

    /// <summary>Rolls one hit by <paramref name="rule"/>: the spread (when the rule has one) is
    /// drawn before the critical roll.</summary>
    public static HitRoll Roll(GameRandom random, HitRule rule, int attack, int criticalChance, int defence)
    {
        int damage = attack;
        if (rule.Spread)
        {
            var (low, high) = Spread(attack);
            damage += random.WholeBelow(low, high);
        }
        if (rule.Defence) damage -= defence;
        bool critical = random.Whole(1, CriticalRollMax) <= criticalChance;
        if (critical) damage *= CriticalFactor;
        if (rule.FloorAtZero && damage <= 0) damage = 0;
        return new HitRoll(damage, critical);
    }
}
