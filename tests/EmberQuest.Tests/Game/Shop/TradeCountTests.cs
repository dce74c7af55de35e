/*
 * Checks how a typed count becomes a number, at three levels: TradeCount.TryRead alone, the shop's
 * count field with its typing filter, and purchases or sales made with a bad text. The short bad
 * texts are shared between the reader and the shop; the long ones go to the reader only. Tests
 * that assign Text directly get past the typing filter, so they show that the trade itself refuses
 * what the filter would have stopped.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Stalls;
using EmberQuest.Tests.Game.Village;
using Xunit;

namespace EmberQuest.Tests.Game.Shop;

public class TradeCountTests
{
    /// <summary>Texts that are no count and fit a three-digit field.</summary>
    public static TheoryData<string> BadCounts() => new()
    {
        "", "0", "00", "-1", "+5", " 5", "5 ", "007", "５", "١", "abc", "오", "1e3", "1,0", "3.",
    };

    /// <summary>Every bad count and ones too long for any field.</summary>
    public static TheoryData<string> BadTexts()
    {
        var all = new TheoryData<string> { "12345678901234567890", "-2147483648", "99999999999" };
        foreach (string text in BadCounts()) all.Add(text);
        return all;
    }

    /// <summary>
    /// The shop and the black trader read with different digit limits, so each text must fail under
    /// both, and a failed read must leave the count at 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_text_that_is_no_positive_whole_number_is_refused_at_any_length(string text)
    {
        Assert.False(TradeCount.TryRead(text, EmberQuest.Game.Shop.MaxCountDigits, out int shop));
        Assert.False(TradeCount.TryRead(text, BlackTrader.MaxCountDigits, out int trader));
        Assert.Equal((0, 0), (shop, trader));
    }

    /// <summary>
    /// A null expectation means the read is refused. The text 1000 fails with three digits but
    /// reads with nine, and 2147483647 fails with nine because it has ten digits, although it fits
    /// an int.
    /// </summary>
    [Theory]
    [InlineData("1", 3, 1)]
    [InlineData("42", 3, 42)]
    [InlineData("999", 3, 999)]
    [InlineData("1000", 3, null)]
    [InlineData("1000", 9, 1000)]
    [InlineData("999999999", 9, 999999999)]
    [InlineData("2147483647", 9, null)]
    public void A_count_is_read_up_to_its_number_of_digits(string text, int digits, int? expected)
    {
        bool read = TradeCount.TryRead(text, digits, out int count);
        Assert.Equal(expected != null, read);
        Assert.Equal(expected ?? 0, count);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("0", "")]
    [InlineData("-1", "1")]
    [InlineData("+5", "5")]
    [InlineData(" 5", "5")]
    [InlineData("007", "7")]
    [InlineData("５", "")]
    [InlineData("12345678901234567890", "123")]
    [InlineData("abc", "")]
    [InlineData("오", "")]
    [InlineData("9a8b7c6", "987")]
    public void The_shop_count_field_takes_only_digits_no_leading_zero_and_three_at_most(string typed, string kept)
    {
        var game = new ShopGame();
        Assert.True(game.Click("Item1"));
        // The backspace clears the starting 1, so the filter begins with an empty field. From 007
        // the zeros are dropped because nothing precedes them; from 9a8b7c6 the letters go, and
        // the 6 is refused as a fourth digit.
        game.Count.TypeText("\b" + typed);
        Assert.Equal(kept, game.Count.Text);
    }

    [Theory]
    [MemberData(nameof(BadCounts))]
    public void A_bad_count_in_the_shop_field_buys_nothing_and_shows_the_refusal(string text)
    {
        var game = new ShopGame();
        // Enough coins for any three-digit count of potions, so only the count can cause the
        // refusal.
        game.Db.Coin = 2099999998;
        Assert.True(game.Click("Item3"));
        game.Count.Text = text;                                           // as a paste or a script would put it
        // Confirms that the bad text really is in the field; had it been filtered here, the
        // purchase would test something else.
        Assert.Equal(text, game.Count.Text);

        Assert.True(game.Click(ShopBuilder.BuyName));
        Assert.Equal((0, 2099999998), (game.Db.HpPotion, game.Db.Coin));
        Assert.Equal(ShopRefusal.BadCount, game.Shop.LastRefusal);
        Assert.True(game.Shown(ShopBuilder.NotEnoughName));
        Assert.False(game.Shown(ShopBuilder.BuySuccessName));
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("-999999999")]
    [InlineData(" 3")]
    [InlineData("0")]
    public void The_black_trader_sells_nothing_for_a_count_that_was_not_typed(string text)
    {
        var game = new StallGame();
        game.Db.EnchantStone = 5;
        game.Db.Coin = 100;
        game.Talk("BlackTrader");
        Assert.True(game.Click("BlackTrader", "10"));
        game.Part("BlackTrader", "BlackCount").Get<UiInputField>()!.Text = text;
        Assert.True(game.Click("BlackTrader", "BlackSell"));

        // Stones and coins are both compared, because a negative count carried into a sale would
        // add stones and take coins.
        Assert.Equal((5, 100), (game.Db.EnchantStone, game.Db.Coin));
        Assert.True(game.Part("BlackTrader", "BlackNotEnough").ActiveSelf);
    }
}
