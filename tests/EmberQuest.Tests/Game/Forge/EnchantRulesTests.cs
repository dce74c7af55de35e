/*
 * Pins the arithmetic of an enchant attempt as pure functions, with no world or save: the chance,
 * its label, the outcome of a roll, the price and the level after a failure. ForgeTests relies on
 * the same numbers through the real forge.
 */
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Forge;

public class EnchantRulesTests
{
    /// <summary>
    /// Only the last digit of the level counts, so 299 is as hard as 9 and 150 as easy as 0. The
    /// booster adds ten points in each row.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 100)]
    [InlineData(1, 85, 95)]
    [InlineData(2, 80, 90)]
    [InlineData(3, 70, 80)]
    [InlineData(4, 60, 70)]
    [InlineData(5, 50, 60)]
    [InlineData(6, 40, 50)]
    [InlineData(7, 30, 40)]
    [InlineData(8, 20, 30)]
    [InlineData(9, 10, 20)]
    [InlineData(299, 10, 20)]
    [InlineData(150, 90, 100)]
    public void Chance_by_last_digit_with_and_without_booster(int level, int off, int on)
    {
        Assert.Equal(off, EnchantRules.BaseChance(level, booster: false));
        Assert.Equal(on, EnchantRules.BaseChance(level, booster: true));
    }

    /// <summary>
    /// Each relic adds a tenth of a point: level 3 with the booster is 80, and 13 relics make it
    /// 81.3%.
    /// </summary>
    [Theory]
    [InlineData(9, false, 50, "15%")]
    [InlineData(9, false, 5, "10.5%")]
    [InlineData(0, false, 0, "90%")]
    [InlineData(0, true, 0, "100%")]
    [InlineData(3, true, 13, "81.3%")]
    public void Rate_label_in_its_shortest_form(int level, bool booster, int relics, string label) =>
        Assert.Equal(label, EnchantRules.RateLabel(EnchantRules.Chance(level, booster, relics)));

    /// <summary>
    /// A roll wins when it does not exceed the chance. Rolls are whole numbers, so 10.5 accepts 10
    /// and refuses 11, just as 10 would.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 10, true)]
    [InlineData(10.5f, 11, false)]
    [InlineData(15f, 15, true)]
    [InlineData(100f, 100, true)]
    public void A_fraction_of_the_chance_never_changes_the_outcome(float chance, int roll, bool succeeds) =>
        Assert.Equal(succeeds, EnchantRules.Succeeds(chance, roll));

    /// <summary>
    /// The price is 1000 coins times the level plus one: level 7 costs 8000.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(7, 8000)]
    [InlineData(299, 300000)]
    public void Cost(int level, int coins) => Assert.Equal(coins, EnchantRules.Cost(level));

    /// <summary>
    /// A failure takes one level, except when the attempt is protected or the level is a multiple
    /// of ten, which includes 0.
    /// </summary>
    [Theory]
    [InlineData(15, false, 14)]
    [InlineData(15, true, 15)]
    [InlineData(10, false, 10)]
    [InlineData(20, false, 20)]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 0)]
    public void Level_after_failure(int level, bool protectedAttempt, int after) =>
        Assert.Equal(after, EnchantRules.LevelAfterFailure(level, protectedAttempt));
}
