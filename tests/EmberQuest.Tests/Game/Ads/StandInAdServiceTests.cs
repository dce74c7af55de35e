using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>The stand-in service on its own: what it calls back from where, and what its screen shows.</summary>
public class StandInAdServiceTests
{
    [Fact]
    public void The_rewarded_card_counts_real_seconds_even_while_the_game_is_paused_and_reports_from_the_worker()
    {
        var game = new AdsScene();
        var service = game.StandIn!;
        var ad = game.Loaded<IRewardedAd>(done => service.LoadRewarded("unit", done));
        // Zero means "not called yet", since managed thread ids start above zero.
        int earnedOn = 0, closedOn = 0;
        AdReward? reward = null;
        game.World.Clock.TimeScale = 0f;

        ad.Show(r => { reward = r; earnedOn = Environment.CurrentManagedThreadId; },
            () => closedOn = Environment.CurrentManagedThreadId);
        Assert.False(ad.CanShow);
        Assert.True(game.Screen!.RewardedShown);
        Assert.Equal("The chest opens in 5 s", game.Object("AdCountdown").Get<UiLabel>()!.Text);
        // One frame before the end only about 0.017 s is left, yet the label reads 1 s: the
        // countdown rounds up and never shows 0 while the card is open.
        game.Frames((int)(StandInAdScreen.RewardedSeconds * 60f) - 1);
        Assert.True(game.Screen.RewardedShown);
        Assert.Equal("The chest opens in 1 s", game.Object("AdCountdown").Get<UiLabel>()!.Text);
        game.Frames(1);

        Assert.False(game.Screen.RewardedShown);
        // The card closes on a frame, but its callbacks come later from the worker. Closing is
        // reported last, so once it is seen the reward has been written too.
        game.FramesUntil(() => Volatile.Read(ref closedOn) != 0);
        Assert.Equal(new AdReward(StandInAdService.RewardType, StandInAdService.RewardAmount), reward);
        Assert.NotEqual(Environment.CurrentManagedThreadId, earnedOn);
        Assert.Equal(earnedOn, closedOn);
    }

    [Fact]
    public void The_banner_strip_is_a_standard_banner_tall_on_this_screen_and_goes_with_its_banner()
    {
        var game = new AdsScene();
        // The strip's height depends on both values, so they are set before the banner is shown
        // and passed unchanged to the expected size below.
        game.World.Device.Dpi = 160f;
        game.World.Device.ScreenHeight = 1080;
        var banner = (StandInBanner)game.StandIn!.CreateTopBanner("unit");
        banner.Show();
        Assert.False(game.Screen!.BannerShown);             // asked to show, but not loaded yet
        banner.Load();
        game.FramesUntil(() => banner.IsLoaded);

        Assert.True(game.Screen.BannerShown);
        var strip = game.Object("AdBanner").Get<UiRect>()!.CanvasRect;
        // Compute gives the inset as a negative number, hence the minus sign.
        Assert.Equal(-BannerInset.Compute(160f, 1080), strip.Height, 3);
        var other = game.StandIn.CreateTopBanner("unit");
        other.Destroy();                                    // another banner's end leaves this one up
        Assert.True(game.Screen.BannerShown);
        banner.Destroy();
        Assert.False(game.Screen.BannerShown);
    }

    [Theory]
    [InlineData("", StandInAdService.MissingUnitMessage)]
    [InlineData("unit", StandInAdService.NoFillMessage)]
    public void A_load_that_fails_gives_no_advertisement_and_the_reason(string unit, string message)
    {
        var game = new AdsScene();
        // The switch stays off for the empty unit, which shows that a missing unit fails by
        // itself.
        game.StandIn!.FailLoads = unit != "";
        AdLoadError? error = null;
        IInterstitialAd? ad = null;
        // Posting to the next frame writes both variables together on the test's thread, so the
        // wait never sees an error without its matching result.
        game.StandIn.LoadInterstitial(unit, (a, e) => game.World.NextFrame.Post(() => (ad, error) = (a, e)));
        game.FramesUntil(() => error != null);
        Assert.Null(ad);
        Assert.Equal(message, error!.Message);
    }
}
