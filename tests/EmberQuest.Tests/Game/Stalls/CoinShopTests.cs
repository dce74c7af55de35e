/*
 * Checks the coin stall, where gems (Cash) are exchanged for coins, through a whole village game
 * built anew for each case. A purchase takes two steps: choosing an offer sets its switch and
 * opens the confirmation, and the yes button then pays, reports too few gems, or reports a full
 * purse. Db reads the static Database.Instance, so a game has to be built before its record is
 * filled or read.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Stalls;

public class CoinShopTests
{
    /// <summary>
    /// The outcomes exclude one another: after the answer, the one expected popup is up and the
    /// other two are down.
    /// </summary>
    public enum Result { Bought, NotEnough, Full }

    /// <summary>Offer, gems and coins before; the result; gems and coins after.</summary>
    public static TheoryData<int, int, int, Result, int, int> Purchases() => new()
    {
        { 1, 60, 0, Result.Bought, 0, 60000 },
        { 1, 59, 0, Result.NotEnough, 59, 0 },
        { 2, 120, 5, Result.Bought, 0, 130005 },
        { 3, 200, 0, Result.Bought, 20, 210000 },
        { 4, 240, 0, Result.Bought, 0, 300000 },
        { 5, 480, 0, Result.Bought, 0, 650000 },
        { 6, 665, 0, Result.Bought, 0, 1000000 },
        { 6, 664, 0, Result.NotEnough, 664, 0 },
        { 1, 60, 2099939998, Result.Bought, 0, 2099999998 },
        { 1, 60, 2099939999, Result.Full, 60, 2099939999 },
        { 2, 120, 2099869999, Result.Bought, 0, 2099999999 },   // the one offer that stops a coin higher
        { 2, 120, 2099870000, Result.Full, 120, 2099870000 },
        { 6, 665, 2098999998, Result.Bought, 0, 2099999998 },
        { 6, 665, 2098999999, Result.Full, 665, 2098999999 },
        { 6, 0, 2098999999, Result.NotEnough, 0, 2098999999 },  // too few gems is told first
    };

    /// <summary>
    /// Rows come in pairs around each edge. Offer 1 adds 60000, so 2099939998 ends on 2099999998
    /// and is bought, while one coin more is refused and leaves gems and coins as they were.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchases))]
    public void An_offer_is_bought_through_its_button_and_the_confirmation_only_with_the_gems_and_below_its_coin_limit(
        int offer, int cash, int coin, Result result, int cashAfter, int coinAfter)
    {
        var game = new StallGame();
        var db = game.Db;
        (db.Cash, db.Coin) = (cash, coin);
        var panel = game.Talk("CoinShop");
        Assert.True(panel.ActiveSelf);
        var shop = game.Stall("CoinShop").Get<CoinShop>()!;
        var yesNo = game.Part("CoinShop", "CoinYesNo");

        Assert.True(game.Click("CoinShop", "CoinOffer" + offer));
        Assert.True(shop.Switch(offer));
        Assert.True(yesNo.ActiveSelf);
        // Empties the log, so that the check for "full" below sees only what the yes button wrote.
        game.World.Log.TakeUnread();
        Assert.True(game.Click("CoinShop", "CoinYes"));

        Assert.Equal((cashAfter, coinAfter), (db.Cash, db.Coin));
        var success = game.Part("CoinShop", "CoinBuySuccess");
        var notEnough = game.Part("CoinShop", "CoinNotEnough");
        var full = game.Part("CoinShop", "CoinFull");
        Assert.Equal(result == Result.Bought, success.ActiveSelf);
        Assert.Equal(result == Result.NotEnough, notEnough.ActiveSelf);
        Assert.Equal(result == Result.Full, full.ActiveSelf);
        Assert.Equal(result == Result.Full, game.World.Log.TakeUnread().Contains("full"));
        // A full purse leaves the confirmation open and the offer chosen; the other two outcomes
        // clear both.
        Assert.Equal(result == Result.Full, yesNo.ActiveSelf);
        Assert.Equal(result == Result.Full, shop.Switch(offer));
        if (result == Result.Bought)
        {
            // Reads the store and not the record, which shows that the purchase was saved without
            // a separate call.
            Assert.Equal(coinAfter, game.Saved("coin"));
            game.Game.Seconds(CoinShop.BuySuccessSeconds);
            Assert.False(success.ActiveSelf);
        }
        if (result == Result.NotEnough)
        {
            game.Game.Seconds(2f);
            Assert.True(notEnough.ActiveSelf);          // stays until closed
            Assert.True(game.Click("CoinShop", "CoinNotEnoughButton"));
            Assert.False(notEnough.ActiveSelf);
        }
    }

    [Fact]
    public void Sixty_gems_buy_offer_one_exactly_once_and_no_answers_clear_every_switch()
    {
        var game = new StallGame();
        var db = game.Db;
        db.Cash = 60;
        var shop = game.Stall("CoinShop").Get<CoinShop>()!;
        game.Talk("CoinShop");
        // The first pair spends all 60 gems; the second chooses the offer again, finds 0 gems and
        // ends in the popup.
        shop.Sw1();
        shop.Coin1();
        shop.Sw1();
        shop.Coin1();
        Assert.Equal((0, 60000), (db.Cash, db.Coin));
        Assert.True(game.Part("CoinShop", "CoinNotEnough").ActiveSelf);

        // Two offers are chosen without an answer between them, so the no button must leave none
        // of the six switches set.
        shop.Sw2();
        shop.Sw5();
        Assert.True(game.Click("CoinShop", "CoinNo"));
        Assert.All(Enumerable.Range(1, 6), k => Assert.False(shop.Switch(k)));
        Assert.False(game.Part("CoinShop", "CoinYesNo").ActiveSelf);

        // 1000 gems would cover offer 3 at 200, so an unchanged balance can only come from the
        // missing choice.
        db.Cash = 1000;
        shop.Coin3();                                   // a handler does nothing unless its offer was chosen
        Assert.Equal((1000, 60000), (db.Cash, db.Coin));
        Assert.True(game.Click("CoinShop", "CoinShopClose"));
        Assert.False(game.Stall("CoinShop").GetChild(0).ActiveSelf);
    }
}
