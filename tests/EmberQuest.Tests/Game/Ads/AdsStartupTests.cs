using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>Start-up against the stand-in service, whose worker thread answers whenever it gets to it.</summary>
public class AdsStartupTests
{
    [Theory]
    [InlineData(0, new[] { "Requesting Banner Ad.", "Requesting Interstitial Ad.", "Requesting Rewarded Ad." })]
    [InlineData(1, new[] { "Requesting Rewarded Ad." })]
    public void The_initialisation_callback_comes_on_another_thread_and_its_requests_run_on_the_game_thread(
        int packageAds, string[] requests)
    {
        var game = new AdsScene();
        game.Db.Package_Ads = packageAds;
        var recorder = new ThreadRecordingService(game.Ads.service!);
        game.Ads.service = recorder;
        int gameThread = Environment.CurrentManagedThreadId;

        game.Frames(1);                                     // Started asks the service; its answer is posted
        Assert.False(game.Ads.IsInitialised);               // so it never lands inside the frame that asked
        Assert.DoesNotContain("Initialization complete", game.LogSoFar());

        game.FramesUntil(() => game.Ads.IsInitialised);
        Assert.NotEqual(0, recorder.CallbackThread);
        Assert.NotEqual(gameThread, recorder.CallbackThread);
        Assert.All(recorder.RequestThreads, t => Assert.Equal(gameThread, t));
        Assert.Equal(requests.Length, recorder.RequestThreads.Count);

        var log = game.LogSoFar();
        int start = log.ToList().IndexOf("Initialization complete");
        Assert.Equal(requests, log.Skip(start + 1).Take(requests.Length));

        game.FramesUntil(() => game.Ads.rewardAd != null);
        Assert.True(game.Ads.rewardAd!.CanShow);
        Assert.StartsWith("Rewarded ad loaded with response : stand-in rewarded", game.LogSoFar()[^1]);
        Assert.Equal(packageAds == 0, game.Ads.bannerAd != null);
        if (packageAds == 0) game.FramesUntil(() => game.Ads.interstitialAd != null);
        else Assert.Null(game.Ads.interstitialAd);
    }

    [Fact]
    public void Failed_loads_are_logged_leave_nothing_to_show_and_are_tried_again()
    {
        var game = new AdsScene();
        game.Screen!.FailLoads(1);
        string rewardedFailure = "Rewarded ad failed to load an ad with error : " + StandInAdService.NoFillMessage;
        string interstitialFailure = "Interstitial ad failed to load an ad with error : " + StandInAdService.NoFillMessage;

        game.FramesUntil(() => game.Logged(rewardedFailure) && game.Logged(interstitialFailure));
        Assert.Null(game.Ads.rewardAd);
        Assert.Null(game.Ads.interstitialAd);
        game.Ads.ShowBannerAd();
        game.Ads.ShowRewardAd();
        Assert.Equal("Rewarded ad is not ready yet.", game.LogSoFar()[^1]);
        game.Frames(10);
        Assert.False(game.Screen.BannerShown);              // a banner that failed to load never appears

        // The interstitial is asked for again by the next attempt to show one, which shows nothing.
        game.Screen.FailLoads(0);
        game.Ads.ShowInterstitialAd();
        Assert.Equal("Requesting Interstitial Ad.", game.LogSoFar()[^1]);
        Assert.False(game.Screen.InterstitialShown);
        game.FramesUntil(() => game.Ads.interstitialAd != null);
        game.Ads.ShowInterstitialAd();
        Assert.True(game.Screen.InterstitialShown);

        // The rewarded one is asked for again once the retry time has passed, without a click.
        Assert.Null(game.Ads.rewardAd);
        game.World.Seconds(EmberQuest.Game.Ads.RewardRetrySeconds);
        game.FramesUntil(() => game.Ads.rewardAd != null);
        Assert.Equal(2, game.LogSoFar().Count(l => l == "Requesting Rewarded Ad."));
    }
}
