using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Forge;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>Ways of play that once broke the stock rules: a stock below zero, cash past its ceiling.</summary>
public class StockRuleTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_switched_on_item_sold_before_the_attempt_is_not_spent_below_zero(bool booster)
    {
        var forge = new ForgeStall();
        forge.Ready(level: 5);
        var db = forge.Db;
        db.EnchantIncrease = 1;
        db.EnchantShield = 1;
        if (booster) forge.Enchant.EnchantIncreaseClickOn();
        else forge.Enchant.EnchantShieldClickOn();

        // Meanwhile the same item is sold at the black trader of the same village.
        var trader = forge.Game.Object("BlackTrader").Get<BlackTrader>()!;
        trader.Select(booster ? 1 : 2);
        trader.count!.Text = "1";
        trader.Sell();
        Assert.Equal(0, booster ? db.EnchantIncrease : db.EnchantShield);

        forge.Roll = 100;   // a failure, so the protection would matter
        forge.Enchant.EnchantClick();
        forge.Game.Frames(1);

        // The sold item stays at none; the other one, never switched on, is untouched.
        Assert.Equal((booster ? 0 : 1, booster ? 1 : 0), (db.EnchantIncrease, db.EnchantShield));
        Assert.Equal(4, db.E_Helmet);   // unprotected: the attempt went on without the missing item
        Assert.False(forge.Enchant.EnchantIncreaseSw || forge.Enchant.EnchantShieldSw);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(999_899, 999_999)]
    [InlineData(999_950, 999_999)]
    [InlineData(999_999, 999_999)]
    [InlineData(1_200_000, 1_200_000)]   // a stored value beyond play is left as it is
    public void The_review_reward_stops_at_the_cash_ceiling(int cash, int after)
    {
        var store = new MemoryStore();
        store.Write("level", 12);
        store.Write("cash", cash);
        store.Commit();
        var world = new GameWorld(new WorldOptions { Seed = 2, Store = store });
        GameContent.Install(world);
        world.Scenes.Begin(TitleScene.Name);
        world.Frames(2);

        Assert.True(world.Find("ReviewPanel/Window/ReviewButton")!.Get<UiButton>()!.SimulateClick());
        world.Frames(1);

        Assert.Equal(after, Database.Instance!.Cash);
    }
}
