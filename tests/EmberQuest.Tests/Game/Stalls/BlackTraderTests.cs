/*
 * Plays the black trader's stall as a player would: open the panel by talking, click a good, type
 * or step a count, and sell. Outcomes are read from the record, the two result messages and the
 * count field. Goods are buttons named "1" to "10", while the trader's selection flags are indexed
 * from zero. A sale needs a selected good, a positive count, enough stock and a coin total that
 * stays below the ceiling.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Stalls;

public class BlackTraderTests
{
    /// <summary>Goods button, record field, stock and coins before, count typed; whether it sells; stock and coins after.</summary>
    public static TheoryData<string, string, int, int, string, bool, int, int> Sales() => new()
    {
        { "10", "enchantStone", 3, 0, "3", true, 0, 15000 },
        { "10", "enchantStone", 2, 0, "3", false, 2, 0 },
        { "5", "hpPotion", 10, 0, "10", true, 0, 500 },
        { "6", "mpPotion", 25, 7, "10", true, 15, 507 },
        { "1", "enchant", 1, 2099998998, "1", true, 0, 2099999998 },
        { "1", "enchant", 1, 2099998999, "1", false, 1, 2099998999 },
        { "2", "enchantIncrease", 4, 0, "4", true, 0, 4000 },
        { "3", "enchantShield", 1, 0, "1", true, 0, 3000 },
        { "4", "relicsPiece", 2, 0, "1", true, 1, 3000 },
        { "7", "miraclePowder", 1, 0, "1", true, 0, 3000 },
        { "8", "expShield", 1, 0, "1", true, 0, 1000 },
        { "9", "raidTicket", 3, 0, "2", true, 1, 2000 },
        { "10", "enchantStone", 999, 0, "999999999", false, 999, 0 },   // the price of a huge count is not wrapped
        { "5", "hpPotion", 10, 0, "", false, 10, 0 },                   // an emptied field sells nothing
    };

    /// <summary>
    /// Two rows fix the coin ceiling: 2099998998 plus 1000 gives 2099999998 and sells, while one
    /// coin more would reach 2099999999 and is refused with stock and coins unchanged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sales))]
    public void A_sale_takes_the_count_from_the_stock_and_pays_its_price_below_the_coin_ceiling(
        string good, string field, int stock, int coin, string typed, bool sold, int stockAfter, int coinAfter)
    {
        var game = new StallGame();
        var db = game.Db;
        // The stock is set by field name, so one test body serves all ten goods.
        db.TrySetField(field, stock);
        db.Coin = coin;
        var panel = game.Talk("BlackTrader");
        Assert.True(panel.ActiveSelf);

        Assert.True(game.Click("BlackTrader", good));
        Assert.True(game.Part("BlackTrader", "BlackYesNo").ActiveSelf);
        var count = game.Part("BlackTrader", "BlackCount").Get<UiInputField>()!;
        Assert.Equal("1", count.Text);
        // The field opens with "1", so a backspace goes first; otherwise typing 3 would make 13.
        // For the row with an empty text this leaves the field empty.
        count.TypeText("\b" + typed);
        Assert.True(game.Click("BlackTrader", "BlackSell"));

        db.TryGetField(field, out int left);
        Assert.Equal((stockAfter, coinAfter), (left, db.Coin));
        var success = game.Part("BlackTrader", "BlackSellSuccess");
        var notEnough = game.Part("BlackTrader", "BlackNotEnough");
        Assert.Equal(sold, success.ActiveSelf);
        // Exactly one of the two messages may show, whatever the reason for a refusal.
        Assert.Equal(!sold, notEnough.ActiveSelf);
        // A sale must also have written the new coin total to the save, beyond changing it in
        // memory.
        if (sold) Assert.Equal(coinAfter, game.Saved("coin"));
        Assert.Equal(typed, count.Text);                                // the count and the selection stay
        Assert.True(game.Stall("BlackTrader").Get<BlackTrader>()!.item[int.Parse(good) - 1]);

        // Both messages are timed and must be gone once ResultSeconds have passed.
        game.Game.Seconds(BlackTrader.ResultSeconds);
        Assert.False(success.ActiveSelf);
        Assert.False(notEnough.ActiveSelf);
    }

    [Fact]
    public void Selecting_resets_the_count_and_keeps_one_flag_and_the_count_field_takes_only_positive_whole_numbers()
    {
        var game = new StallGame();
        var trader = game.Stall("BlackTrader").Get<BlackTrader>()!;
        game.Talk("BlackTrader");
        var count = game.Part("BlackTrader", "BlackCount").Get<UiInputField>()!;
        Assert.True(game.Click("BlackTrader", "3"));
        // Typing continues after the "1" already there. The letter, the minus and the point are
        // dropped, which leaves 125.
        count.TypeText("2x-5.");
        Assert.Equal("125", count.Text);
        // Three backspaces empty the field, and a zero is then refused as the first digit, so a
        // count of 0 cannot be entered.
        count.TypeText("\b\b\b0");
        Assert.Equal("", count.Text);

        Assert.True(game.Click("BlackTrader", "7"));
        Assert.Equal("1", count.Text);
        // Good "7" sets flag 6, and the flag set earlier by good "3" must be cleared.
        Assert.Equal(new[] { 6 }, Enumerable.Range(0, 10).Where(i => trader.item[i]));

        // A button of another name selects nothing; with nothing selected a sale is refused.
        game.Stall("BlackTrader").Add<BlackTradeSelect>().Click(new SceneObject("11"));
        Assert.True(trader.item[6]);
        trader.SelectReset();
        // With five potions in stock the refusal below cannot come from missing goods, only from
        // the missing selection.
        game.Db.HpPotion = 5;
        // Called directly, since clicking a good to reach the sell button would select something
        // again.
        trader.Sell();
        Assert.True(game.Part("BlackTrader", "BlackNotEnough").ActiveSelf);
        Assert.Equal(0, game.Db.Coin);

        Assert.True(game.Click("BlackTrader", "BlackCancel"));
        Assert.False(game.Part("BlackTrader", "BlackYesNo").ActiveSelf);
        Assert.True(game.Click("BlackTrader", "BlackTraderClose"));
        Assert.False(game.Stall("BlackTrader").GetChild(0).ActiveSelf);
    }

    [Fact]
    public void The_count_buttons_step_within_one_and_all_and_all_sells_the_whole_stock()
    {
        var game = new StallGame();
        game.Db.HpPotion = 40;
        game.Talk("BlackTrader");
        var count = game.Part("BlackTrader", "BlackCount").Get<UiInputField>()!;
        Assert.True(game.Click("BlackTrader", "5"));
        // The count is already 1, so stepping down must leave it there and not reach 0.
        Assert.True(game.Click("BlackTrader", "BlackCountDown"));
        Assert.Equal("1", count.Text);
        Assert.True(game.Click("BlackTrader", "BlackCountUp"));
        Assert.True(game.Click("BlackTrader", "BlackCountUp"));
        Assert.Equal("3", count.Text);
        // The count of 40 comes from the stock of the selected good, so the sale empties it and
        // pays 40 * 50 = 2000.
        Assert.True(game.Click("BlackTrader", "BlackCountAll"));
        Assert.Equal("40", count.Text);
        Assert.True(game.Click("BlackTrader", "BlackSell"));
        Assert.Equal((0, 40 * 50), (game.Db.HpPotion, game.Db.Coin));
    }

    [Theory]
    [InlineData(false, "Black Trader", "Enchant stone", "5,000 coins")]
    [InlineData(true, "암상인", "강화석", "코인 5,000")]
    public void The_panel_speaks_the_device_language(bool korean, string title, string name, string price)
    {
        var game = new StallGame(korean);
        game.Talk("BlackTrader");
        // Name and price are looked up below this good's own button, since other goods may have
        // children of the same names.
        var good = game.Part("BlackTrader", "10");
        Assert.Equal(title, game.Part("BlackTrader", "Title").Get<UiLabel>()!.Text);
        Assert.Equal(name, good.FindChild("Name")!.Get<UiLabel>()!.Text);
        // The price is written with a thousands separator in both languages; only the word for
        // coins and its place differ.
        Assert.Equal(price, good.FindChild("Price")!.Get<UiLabel>()!.Text);
    }
}
