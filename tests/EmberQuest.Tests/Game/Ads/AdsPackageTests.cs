/*
 * Plays the assembled game through AdsGame to check what Package_Ads switches: the banner, the HUD
 * inset below it and the interstitial on returning to the lobby, while the rewarded advertisement
 * pays either way. The Screen flags tell what the player would see, and the Ads fields tell what
 * is loaded. Loads and rewards are answered from the service's own thread, so the tests wait with
 * FramesUntil before they rely on one.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;
using Advertising = EmberQuest.Game.Ads;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>The banner and the interstitial, shown unless the record's <c>package_Ads</c> is 1.</summary>
public class AdsPackageTests
{
    /// <summary>
    /// Takes the first child of the state canvas, so it depends on the order in which the HUD is
    /// built.
    /// </summary>
    static Vector2 HudTopOffset(AdsGame game) =>
        game.Object(HudNames.StateCanvas).GetChild(0).Get<UiRect>()!.UpperRightOffset;

    [Fact]
    public void With_advertising_on_the_banner_tops_the_window_and_the_first_return_to_the_lobby_shows_the_interstitial()
    {
        var game = new AdsGame();
        Assert.True(GameManager.Instance!.isAdsBannerSet);
        Assert.True(game.Screen.BannerShown);
        var strip = game.Object("AdBanner").Get<UiRect>()!.CanvasRect;
        // Size() is a negative inset, for example -33.33 at 160 dpi on a 1080-pixel screen, so it
        // is negated to compare with a height.
        Assert.Equal(-game.Ads.Size(), strip.Height, 3);
        Assert.Equal(1280f, strip.Width);
        Assert.Equal(new Vector2(0f, game.Ads.Size()), HudTopOffset(game));   // the HUD starts just under it

        game.HuntAndReturn();
        Assert.True(game.Screen.InterstitialShown);
        Assert.True(game.Button("AdClose").SimulateClick());
        Assert.False(game.Screen.InterstitialShown);

        game.HuntAndReturn();                               // the shown one is spent: this return asks for the next
        Assert.False(game.Screen.InterstitialShown);
        // Without this wait the next return could come before the load is answered, find nothing
        // to show and fail the last assertion.
        game.FramesUntil(() => game.Ads.interstitialAd is { CanShow: true });
        game.HuntAndReturn();
        Assert.True(game.Screen.InterstitialShown);
    }

    [Fact]
    public void A_start_pressed_before_the_service_is_ready_still_brings_the_banner_once_it_has_loaded()
    {
        var game = new AdsGame(startAtOnce: true);
        // The flag only says that the banner was asked for; it is already set while the banner is
        // still loading, hence the wait on BannerShown.
        Assert.True(GameManager.Instance!.isAdsBannerSet);
        game.FramesUntil(() => game.Screen.BannerShown);
        Assert.IsType<StandInBanner>(game.Ads.bannerAd);
    }

    [Fact]
    public void With_advertising_off_there_is_no_banner_no_inset_and_no_interstitial_but_the_rewarded_one_pays()
    {
        var game = new AdsGame(db => db.Package_Ads = 1);
        // TakeUnread hands each line over once, so the check after the hunt sees only what was
        // logged since this call.
        var log = game.World.Log.TakeUnread();
        Assert.DoesNotContain("Requesting Banner Ad.", log);
        Assert.DoesNotContain("Requesting Interstitial Ad.", log);
        Assert.False(GameManager.Instance!.isAdsBannerSet);
        Assert.Null(game.Ads.bannerAd);
        Assert.False(game.Screen.BannerShown);
        Assert.Equal(Vector2.Zero, HudTopOffset(game));

        game.HuntAndReturn();
        Assert.False(game.Screen.InterstitialShown);
        Assert.Null(game.Ads.interstitialAd);
        Assert.DoesNotContain("Requesting Interstitial Ad.", game.World.Log.TakeUnread());

        game.Ads.ShowRewardAd();
        Assert.True(game.Screen.RewardedShown);
        game.Seconds(StandInAdScreen.RewardedSeconds);
        // The card has run its time by now, but the reward still has to travel from the service's
        // thread to a game frame.
        game.FramesUntil(() => game.Db.Cash == Advertising.CashReward);
    }
}
