/*
 * Tests the damage formula on its own, without a world: the random spread around the attack, the
 * subtraction of defence, the doubling on a critical and the critical chance. Generators have
 * fixed seeds, so each run repeats the same draws.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Monsters;

public class HitFormulaTests
{
    /// <summary>
    /// The widest plain case has 33 outcomes, 225 to 257, so this many draws reach both ends.
    /// </summary>
    const int Draws = 4000;

    [Theory]
    [InlineData(16, 0, 0)]   // below 17 the bounds meet: no spread at all
    [InlineData(17, 0, 1)]   // hi 1 is excluded, so still no spread
    [InlineData(20, -1, 1)]  // r is −1 or 0
    [InlineData(150, -7, 9)]
    public void Spread_bounds_are_truncated_single_precision_fractions_of_the_attack(int attack, int low, int high)
    {
        Assert.Equal((low, high), HitFormula.Spread(attack));
    }

    /// <summary>Every outcome over many draws, non-critical and critical, against defence 60.</summary>
    [Theory]
    [InlineData(16, 0, 0, 0, 0)]
    [InlineData(17, 0, 0, 0, 0)]
    [InlineData(20, 0, 0, 0, 0)]
    [InlineData(150, 83, 98, 166, 196)]
    [InlineData(300, 225, 257, 450, 514)]
    public void Damage_spans_the_spread_less_defence_and_doubles_on_a_critical(int attack, int min, int max, int critMin, int critMax)
    {
        // Attack 150 has a spread of −7 to 9 with 9 excluded, so damage runs from 150 − 7 − 60 =
        // 83 to 150 + 8 − 60 = 98, doubled to 166 and 196. Attacks of 20 or less stay under the
        // defence and give 0.
        var plain = Outcomes(attack, criticalChance: 0);
        Assert.Equal(min, plain.Min());
        Assert.Equal(max, plain.Max());
        var critical = Outcomes(attack, criticalChance: 100);
        Assert.Equal(critMin, critical.Min());
        Assert.Equal(critMax, critical.Max());
    }

    static List<int> Outcomes(int attack, int criticalChance)
    {
        var random = new GameRandom(3);
        var damages = new List<int>();
        for (int i = 0; i < Draws; i++)
        {
            var roll = HitFormula.Roll(random, attack, criticalChance, defence: 60);
            // Holds for chances of 0 and 100 alone, so callers must pass one of these.
            Assert.Equal(criticalChance == 100, roll.Critical);
            damages.Add(roll.Damage);
        }
        return damages;
    }

    [Fact]
    public void A_hit_below_the_defence_does_nothing_even_when_critical()
    {
        var random = new GameRandom(1);
        var plain = HitFormula.Roll(random, 16, 0, 60);
        var critical = HitFormula.Roll(random, 16, 100, 60);
        Assert.Equal(new HitRoll(0, false), plain);
        Assert.True(plain.NoDamage);
        Assert.Equal(new HitRoll(0, true), critical);
        Assert.True(critical.NoDamage);
    }

    [Fact]
    public void The_critical_chance_is_a_percentage_of_rolls_one_to_one_hundred()
    {
        var random = new GameRandom(11);
        int criticals = 0;
        for (int i = 0; i < 10000; i++)
            if (HitFormula.Roll(random, 150, 25, 60).Critical) criticals++;
        // The expected count is 2500, and 200 either way is over four standard deviations.
        Assert.InRange(criticals, 2300, 2700);
        Assert.DoesNotContain(Enumerable.Range(0, 2000), _ => HitFormula.Roll(random, 150, 0, 60).Critical);
    }
}
