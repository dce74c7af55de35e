using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>Requests, showing and paying against a service whose answers the test gives by hand.</summary>
public class AdsRequestTests
{
    /// <summary>The scene with the service initialised: one interstitial and one rewarded load pending.</summary>
    static (AdsScene Game, ManualAdService Service) Initialised(int packageAds = 0)
    {
        var service = new ManualAdService();
        var game = new AdsScene(service);
        game.Db.Package_Ads = packageAds;
        game.Frames(1);
        service.PendingInitialisation!();
        game.Frames(1);
        Assert.True(game.Ads.IsInitialised);
        return (game, service);
    }

    /// <summary>Calls <paramref name="answer"/> on a thread of its own, as a service would.</summary>
    static void FromAnotherThread(Action answer)
    {
        var thread = new Thread(() => answer());
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void A_late_answer_to_a_superseded_request_is_discarded()
    {
        var (game, service) = Initialised();
        game.Ads.ShowInterstitialAd();                      // nothing loaded yet: a new request replaces the first
        Assert.Equal(2, service.Interstitials.Count);

        var fresh = service.Serve(1);
        game.Frames(1);
        var late = service.Serve(0);
        game.Frames(1);

        Assert.Same(fresh, game.Ads.interstitialAd);
        Assert.True(late.Destroyed);
        Assert.Single(game.LogSoFar(), l => l.StartsWith("Interstitial ad loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void The_interstitial_shows_when_loaded_otherwise_it_is_requested_and_a_failed_load_leaves_no_stale_one()
    {
        var (game, service) = Initialised();
        var first = service.Serve(0);
        game.Frames(1);

        game.Ads.ShowInterstitialAd();
        Assert.True(first.Shown);
        game.Ads.ShowInterstitialAd();                      // the shown one cannot be shown again: ask anew
        Assert.True(first.Destroyed);
        Assert.Null(game.Ads.interstitialAd);
        Assert.Equal(2, service.Interstitials.Count);

        service.Fail(1, "offline");
        game.Frames(1);
        Assert.Equal("Interstitial ad failed to load an ad with error : offline", game.LogSoFar()[^1]);
        Assert.Null(game.Ads.interstitialAd);               // not the destroyed one it held before
        game.Ads.ShowInterstitialAd();
        Assert.Equal(3, service.Interstitials.Count);
        Assert.All(service.Interstitials, r => Assert.Equal(game.Ads.key_Interstitial, r.Unit));
    }

    /// <summary>Gems and EXP protections before and after one rewarded viewing.</summary>
    [Theory]
    [InlineData(0, 0, 3, 1)]
    [InlineData(999997, 998, 999999, 999)]
    [InlineData(999999, 999, 999999, 999)]
    [InlineData(1200000, 5, 1200000, 6)]                    // a stock already past its cap is not cut down
    public void A_watched_rewarded_advertisement_pays_once_within_the_caps_saves_and_locks_the_button(
        int cash, int shield, int cashAfter, int shieldAfter)
    {
        var (game, service) = Initialised();
        game.Db.Cash = cash;
        game.Db.ExpShield = shield;
        var ad = service.ServeRewarded(0);
        game.Frames(1);

        game.Ads.ShowRewardAd();
        Assert.Equal("View Ad", game.LogSoFar()[^1]);
        Assert.True(ad.Shown);
        FromAnotherThread(() => ad.Earned!(new AdReward("Gems", 3)));
        FromAnotherThread(() => ad.Earned!(new AdReward("Gems", 3)));   // a service that reports twice
        FromAnotherThread(ad.Closed!);
        Assert.Equal(cash, game.Db.Cash);                   // nothing is paid off the game's thread
        game.Frames(1);

        Assert.Equal((cashAfter, shieldAfter), (game.Db.Cash, game.Db.ExpShield));
        Assert.Equal(cashAfter, game.Store.Committed["cash"]);
        Assert.Equal(shieldAfter, game.Store.Committed["expShield"]);
        Assert.Single(game.LogSoFar(), "Rewarded ad rewarded the user. Type: Gems, amount: 3.");
        Assert.False(game.Lock.button);
    }

    [Fact]
    public void The_next_rewarded_advertisement_is_requested_when_the_lock_ends_or_at_once_after_a_viewing_without_reward()
    {
        var (game, service) = Initialised();
        var first = service.ServeRewarded(0);
        game.Frames(1);
        game.Ads.ShowRewardAd();
        first.Earned!(new AdReward("Gems", 3));
        first.Closed!();
        game.Frames(1);

        game.Ads.ShowRewardAd();                            // a second one in the same run, during the lock
        Assert.Equal("Rewarded ad is not ready yet.", game.LogSoFar()[^1]);
        Assert.Equal(3, game.Db.Cash);
        game.World.Seconds(AdsButton.LockSeconds - 1f);
        Assert.Single(service.Rewardeds);                   // nothing is loaded while the lock runs
        game.World.Seconds(1f);
        Assert.True(game.Lock.button);
        game.Frames(1);
        Assert.Equal(2, service.Rewardeds.Count);

        var second = service.ServeRewarded(1);
        game.Frames(1);
        game.Ads.ShowRewardAd();
        second.Closed!();                                   // closed before the end: no reward, no lock
        game.Frames(2);
        Assert.Equal(3, game.Db.Cash);
        Assert.True(game.Lock.button);
        Assert.Equal(3, service.Rewardeds.Count);
    }

    [Fact]
    public void A_banner_asked_for_before_it_exists_appears_once_made_and_advertising_off_drops_banner_and_interstitial()
    {
        var service = new ManualAdService();
        var game = new AdsScene(service);
        game.Frames(1);
        game.Ads.ShowBannerAd();                            // the start button can come before the service is ready
        service.PendingInitialisation!();
        game.Frames(1);

        var banner = Assert.Single(service.Banners);
        Assert.Equal(game.Ads.key_Banner, banner.UnitId);
        Assert.True(banner.Loading);
        Assert.True(banner.Shown);
        var interstitial = service.Serve(0);
        game.Frames(1);

        game.Db.Package_Ads = 1;                            // advertising switched off during the run
        game.Frames(1);
        Assert.True(banner.Destroyed);
        Assert.True(interstitial.Destroyed);
        Assert.Null(game.Ads.bannerAd);
        game.Ads.ShowBannerAd();
        game.Ads.ShowInterstitialAd();
        Assert.Single(service.Banners);
        Assert.Single(service.Interstitials);
        Assert.False(interstitial.Shown);
    }

    [Theory]
    [InlineData(96f, 720, -30.000002f)]   // single precision, in the order the inset is defined
    [InlineData(160f, 1080, -33.333332f)]
    [InlineData(480f, 2400, -45f)]
    public void Size_is_the_banner_inset_of_this_screen(float dpi, int screenHeight, float inset)
    {
        var game = new AdsScene(new ManualAdService());
        game.World.Device.Dpi = dpi;
        game.World.Device.ScreenHeight = screenHeight;
        Assert.Equal(inset, game.Ads.Size());
        Assert.Equal(BannerInset.Compute(dpi, screenHeight), game.Ads.Size());
    }
}
