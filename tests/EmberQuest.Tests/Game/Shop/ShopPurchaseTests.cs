/*
 * Plays purchases through the shop's own buttons and typed counts, then checks the record, the
 * panels, the log and what was saved. Each test, and each row of a table, builds its own ShopGame,
 * so no stock, money or selection carries over. A purchase starts with a click on a good, which
 * selects it, sets the count to 1 and opens a confirmation; the buy button then either pays or
 * leaves a refusal. Counted goods and goods without a count have different confirmation panels.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Shop;

public class ShopPurchaseTests
{
    /// <summary>
    /// Names the one panel a row expects. The test compares each of the three panels with it, so
    /// the two others must stay hidden.
    /// </summary>
    public enum Result { Bought, NotEnough, Full }

    /// <summary>Goods button, record field, stock, coins and gems before, count typed; the result;
    /// stock, coins and gems after.</summary>
    public static TheoryData<string, string, int, int, int, string, Result, int, int, int> Purchases() => new()
    {
        { "Item1", "enchant", 0, 10000, 0, "1", Result.Bought, 1, 0, 0 },
        { "Item1", "enchant", 0, 9999, 0, "1", Result.NotEnough, 0, 9999, 0 },
        { "Item1", "enchant", 998, 10000, 0, "1", Result.Bought, 999, 0, 0 },
        { "Item1", "enchant", 998, 20000, 0, "2", Result.Full, 998, 20000, 0 },
        { "Item1", "enchant", 998, 19999, 0, "2", Result.NotEnough, 998, 19999, 0 },   // short of coins is told before full
        { "Item2", "enchantIncrease", 0, 40000, 0, "5", Result.Bought, 5, 0, 0 },
        { "Item3", "hpPotion", 0, 149850, 0, "999", Result.Bought, 999, 0, 0 },
        { "Item4", "mpPotion", 1, 1000000, 0, "999", Result.Full, 1, 1000000, 0 },
        { "Item4", "mpPotion", 7, 300, 3, "2", Result.Bought, 9, 0, 3 },
        { "CashItem1", "expShield", 0, 0, 15, "3", Result.Bought, 3, 0, 0 },
        { "CashItem2", "enchantShield", 4, 5, 30, "2", Result.Bought, 6, 5, 0 },
        { "CashItem3", "miraclePowder", 0, 0, 200, "10", Result.Bought, 10, 0, 0 },
        { "CashItem3", "miraclePowder", 0, 999999, 199, "10", Result.NotEnough, 0, 999999, 199 },   // coins do not pay for gem goods
        // A huge count is cut to three digits as it is typed; with 998 held even that is full, never wrapped.
        { "Item1", "enchant", 998, 2099999998, 0, "99999999999999999999", Result.Full, 998, 2099999998, 0 },
        { "Item3", "hpPotion", 0, 2099999998, 0, "4294967296", Result.Bought, 429, 2099935648, 0 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_counted_good_costs_its_price_times_the_count_and_no_stock_reaches_a_thousand(
        string good, string field, int stock, int coin, int cash, string typed, Result result, int stockAfter, int coinAfter, int cashAfter)
    {
        var game = new ShopGame();
        // Stock and money are set directly on the record, so a row can start right at a limit.
        // With 998 held, 2 more at 10,000 each would make 1000: 20,000 coins give Full, while
        // 19,999 give NotEnough.
        game.SetField(field, stock);
        (game.Db.Coin, game.Db.Cash) = (coin, cash);
        // Empties the unread log, so that the read after the purchase holds only what the purchase
        // wrote.
        game.World.Log.TakeUnread();

        game.Buy(good, typed);

        // A refused row repeats its starting values here, so a refusal that took money or gave
        // part of the goods fails. In the last row the typed count is cut to 429, and 429 × 150 =
        // 64,350 coins are taken.
        Assert.Equal((stockAfter, coinAfter, cashAfter), (game.Field(field), game.Db.Coin, game.Db.Cash));
        Assert.Equal(result == Result.Bought, game.Shown(ShopBuilder.BuySuccessName));
        Assert.Equal(result == Result.NotEnough, game.Shown(ShopBuilder.NotEnoughName));
        Assert.Equal(result == Result.Full, game.Shown(ShopBuilder.FullName));
        var log = game.World.Log.TakeUnread();
        // Each refusal has its own log line, and a successful purchase must write neither.
        Assert.Equal(result == Result.Full, log.Contains(EmberQuest.Game.Shop.FullLog));
        Assert.Equal(result == Result.NotEnough, log.Contains(EmberQuest.Game.Shop.NotEnoughLog));
        Assert.True(game.Shown(ShopBuilder.YesNoName));                 // the confirmation stays open
        if (result == Result.Bought)
        {
            // The new stock and coins must have reached the save as well, not only the record in
            // memory.
            Assert.Equal(stockAfter, game.Stalls.Saved(field));
            Assert.Equal(coinAfter, game.Stalls.Saved("coin"));
            // The success panel closes by itself, and must be gone once this time has run.
            game.Game.Seconds(EmberQuest.Game.Shop.BuySuccessSeconds);
            Assert.False(game.Shown(ShopBuilder.BuySuccessName));
        }
        else
        {
            string panel = result == Result.Full ? ShopBuilder.FullName : ShopBuilder.NotEnoughName;
            game.Game.Seconds(3f);
            Assert.True(game.Shown(panel));                              // a refusal stays until its own button
            // The button is found by the panel's name plus the suffix, so this click presses the
            // OK of the refusal that is showing.
            Assert.True(game.Click(panel + ShopBuilder.OkSuffix));
            Assert.False(game.Shown(panel));
        }
    }

    [Fact]
    public void The_selection_and_the_count_stay_so_confirming_again_buys_the_same_again()
    {
        var game = new ShopGame();
        game.Db.Coin = 1000;
        game.Buy("Item3", "3");
        // Confirms again without a new selection. Each purchase costs 3 × 150 = 450, so two of
        // them leave 100 of the 1000 coins.
        Assert.True(game.Click(ShopBuilder.BuyName));

        Assert.Equal(6, game.Db.HpPotion);
        Assert.Equal(100, game.Db.Coin);
        Assert.Equal("3", game.Count.Text);
        Assert.True(game.Shop.item3);
        Assert.True(game.Click(ShopBuilder.BuyName));                   // 450 more than is held
        Assert.Equal(ShopRefusal.NotEnoughCoins, game.Shop.LastRefusal);
        Assert.Equal(6, game.Db.HpPotion);
    }

    [Fact]
    public void Selecting_resets_the_count_keeps_one_flag_and_opens_the_panel_that_fits_the_good()
    {
        var game = new ShopGame();
        Assert.True(game.Click("Item2"));
        // The backspace removes the starting 1, so the count becomes 7. Without a changed count,
        // the later check for "1" would not prove a reset.
        game.Count.TypeText("\b7");
        Assert.True(game.Shown(ShopBuilder.YesNoName));
        Assert.False(game.Shown(ShopBuilder.YesNo2Name));
        Assert.True(game.Click(ShopBuilder.CancelName));
        Assert.False(game.Shown(ShopBuilder.YesNoName));

        Assert.True(game.Click("CashItem7"));
        Assert.Equal("1", game.Count.Text);
        // Asks every index, so a second flag left set would show up. CashItem7 is at index 10
        // because the four coin goods come first.
        Assert.Equal([10], Enumerable.Range(0, ShopGoods.All.Count).Where(game.Shop.IsSelected));
        Assert.True(game.Shown(ShopBuilder.YesNo2Name));
        Assert.False(game.Shown(ShopBuilder.YesNoName));

        // A button of another name selects nothing; with nothing selected the purchase is refused.
        game.Stalls.Stall("Shop").Add<ShopSelect>().Click(new SceneObject("CashItem8"));
        Assert.True(game.Shop.cashItem7);
        game.Shop.SelectReset();
        // With plenty of gems, the refusal can only come from the missing selection. It still
        // shows the panel used for too little money.
        game.Db.Cash = 1000;
        game.Shop.ShopItemBuy();
        Assert.Equal(ShopRefusal.NothingSelected, game.Shop.LastRefusal);
        Assert.True(game.Shown(ShopBuilder.NotEnoughName));
        Assert.Equal(1000, game.Db.Cash);
    }

    [Theory]
    [InlineData(false, "Total: 20,000 coins", "Total: —", "Price: 250 gems")]
    [InlineData(true, "합계: 코인 20,000", "합계: —", "가격: 보석 250")]
    public void The_confirmation_shows_what_the_typed_count_costs(bool korean, string total, string noCount, string price)
    {
        var game = new ShopGame(korean);
        Assert.True(game.Click("Item1"));
        Assert.True(game.Click(ShopBuilder.CountUpName));
        // The labels are read only after a frame has run, which gives the panel time to show the
        // new count's cost.
        game.Game.Frames(1);
        var box = game.Part(ShopBuilder.YesNoName);
        Assert.Equal("2", game.Count.Text);
        Assert.Equal(total, box.FindDescendant("Cost")!.Get<UiLabel>()!.Text);
        Assert.Equal(ShopLooks.All[0].Name(korean), box.FindDescendant("ItemName")!.Get<UiLabel>()!.Text);

        // Two backspaces on a single digit empty the field; the second finds nothing to remove. An
        // empty count shows a dash instead of a total of 0.
        game.Count.TypeText("\b\b");
        game.Game.Frames(1);
        Assert.Equal(noCount, box.FindDescendant("Cost")!.Get<UiLabel>()!.Text);

        Assert.True(game.Click(ShopBuilder.CancelName));
        Assert.True(game.Click("CashItem5"));
        game.Game.Frames(1);
        // This good has no count, so its panel shows the price of one rather than a total.
        Assert.Equal(price, game.Part(ShopBuilder.YesNo2Name).FindDescendant("Cost")!.Get<UiLabel>()!.Text);
    }

    [Fact]
    public void The_count_buttons_keep_the_count_between_one_and_nine_hundred_ninety_nine()
    {
        var game = new ShopGame();
        Assert.True(game.Click("Item4"));
        // Stepping down from 1 must leave 1, since a count of 0 would buy nothing.
        Assert.True(game.Click(ShopBuilder.CountDownName));
        Assert.Equal("1", game.Count.Text);
        game.Count.TypeText("\b999");
        Assert.True(game.Click(ShopBuilder.CountUpName));
        Assert.Equal("999", game.Count.Text);
        // Three backspaces remove all of "999", which leaves the field empty for the next step up.
        game.Count.TypeText("\b\b\b");
        Assert.True(game.Click(ShopBuilder.CountUpName));               // an emptied count steps from nothing
        Assert.Equal("1", game.Count.Text);
    }

    [Fact]
    public void The_goods_flags_are_one_selection_so_setting_one_clears_the_others()
    {
        var shop = new ShopGame().Shop;
        // Sets two flags in a row without clearing the first; the second must replace it, as there
        // is only one selected index behind them.
        shop.item2 = true;
        shop.cashItem3 = true;
        Assert.Equal(6, shop.SelectedIndex);
        Assert.False(shop.item2);
        Assert.Same(ShopGoods.All[6], shop.Selected);
        shop.item2 = false;             // clearing a flag that is not set changes nothing
        Assert.True(shop.cashItem3);
        // Clearing the flag that is set does end the selection, and an index of -1 stands for
        // none.
        shop.cashItem3 = false;
        Assert.Equal(-1, shop.SelectedIndex);
    }
}
