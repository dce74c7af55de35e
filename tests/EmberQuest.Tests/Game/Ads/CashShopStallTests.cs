using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;
using Advertising = EmberQuest.Game.Ads;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>The cash-shop stall in the village: its rewarded advertisement, its lock and its timer.</summary>
public class CashShopStallTests
{
    [Fact]
    public void Two_rewarded_advertisements_in_one_run_pay_once_and_the_button_waits_out_its_lock()
    {
        var game = new AdsGame();
        var panel = game.TalkToCashShop();
        Assert.True(panel.ActiveSelf);
        var watch = game.Button(CashShopBuilder.ButtonName);
        var timer = game.Object(CashShopBuilder.TimerName).Get<UiLabel>()!;
        Assert.True(watch.Usable);
        Assert.False(timer.Enabled);
        game.World.Log.TakeUnread();

        Assert.True(watch.SimulateClick());
        Assert.True(game.Screen.RewardedShown);
        game.Seconds(StandInAdScreen.RewardedSeconds);
        game.FramesUntil(() => game.Db.Cash == Advertising.CashReward);   // the reward comes back from the service's thread
        Assert.False(game.Screen.RewardedShown);
        Assert.Equal(1, game.Db.ExpShield);
        Assert.Equal(Advertising.CashReward, game.Store.Committed["cash"]);
        Assert.Equal(["View Ad", "Rewarded ad rewarded the user. Type: Gems, amount: 3."],
            game.World.Log.TakeUnread().Where(l => l.StartsWith("View") || l.StartsWith("Rewarded")));

        // The second one: the button is shut, and asking anyway pays nothing.
        game.Frames(1);
        Assert.False(watch.Usable);
        Assert.False(watch.SimulateClick());
        game.Ads.ShowRewardAd();
        Assert.Contains("Rewarded ad is not ready yet.", game.World.Log.TakeUnread());
        Assert.Equal((Advertising.CashReward, 1), (game.Db.Cash, game.Db.ExpShield));

        // The timer counts down while the panel is open, and the lock outlives a trip to the field.
        Assert.True(timer.Enabled);
        Assert.Equal("9min59sec", timer.Text);
        game.Object(panel.Name).SetActive(false);
        game.HuntAndReturn();
        game.World.FindActive<VillagePortal>()!.Village();
        game.Seconds(1.2f);
        Assert.Equal(VillageScene.Name, game.SceneName);
        Assert.False(game.Lock.button);
        float left = game.Lock.time;
        game.Seconds(left - 300.5f);                        // talking takes a few frames more
        panel = game.TalkToCashShop();
        timer = game.Object(CashShopBuilder.TimerName).Get<UiLabel>()!;
        watch = game.Button(CashShopBuilder.ButtonName);
        Assert.Equal("5min0sec", timer.Text);
        Assert.False(watch.Usable);
        game.Seconds(game.Lock.time - 0.01f);
        Assert.Equal("0min0sec", timer.Text);

        // When it ends the button opens, the timer hides and a fresh advertisement pays again.
        game.FramesUntil(() => game.Lock.button);
        game.Frames(1);
        Assert.True(watch.Usable);
        Assert.False(timer.Enabled);
        game.FramesUntil(() => game.Ads.rewardAd is { CanShow: true });
        Assert.True(watch.SimulateClick());
        game.Seconds(StandInAdScreen.RewardedSeconds);
        game.FramesUntil(() => game.Db.Cash == 2 * Advertising.CashReward);
        Assert.Equal(2, game.Db.ExpShield);
    }
}
