using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>What the stand-in's screen shows: the game's own tips and chest, never an advertisement.</summary>
public class StandInAdLookTests
{
    static IEnumerable<UiLabel> Labels(SceneObject root)
    {
        if (root.Get<UiLabel>() is { } label) yield return label;
        foreach (var child in root.Children)
            foreach (var l in Labels(child)) yield return l;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_turns_through_the_tips_and_the_cards_are_a_tip_and_a_chest_in_the_players_language(bool korean)
    {
        var game = new AdsScene(korean: korean);
        var service = game.StandIn!;
        var banner = service.CreateTopBanner("unit");
        banner.Load();
        banner.Show();
        game.FramesUntil(() => game.Screen!.BannerShown);
        var bannerTip = game.Object("AdBannerText").Get<UiLabel>()!;
        Assert.Equal(GameTips.At(0, korean), bannerTip.Text);
        // Stops two frames short of the turn, where the first tip must still stand; the next two
        // frames reach it.
        game.Frames((int)(StandInAdScreen.TipSeconds * 60f) - 2);
        Assert.Equal(GameTips.At(0, korean), bannerTip.Text);
        game.Frames(2);
        Assert.Equal(GameTips.At(1, korean), bannerTip.Text);
        banner.Destroy();                                   // no more turns while the cards load

        game.Loaded<IInterstitialAd>(done => service.LoadInterstitial("unit", done)).Show();
        // The banner has used tips 0 and 1, so the card goes on with tip 2.
        Assert.Equal(GameTips.At(2, korean), game.Object("AdTip").Get<UiLabel>()!.Text);
        game.Loaded<IRewardedAd>(done => service.LoadRewarded("unit", done)).Show(_ => { }, () => { });
        game.Frames(1);
        Assert.True(game.Screen!.InterstitialShown && game.Screen.RewardedShown);

        var texts = Labels(game.Screen.Object).Select(l => l.Text).Where(t => t.Length > 0).ToList();
        Assert.Contains(korean ? "보너스 상자" : "Bonus chest", texts);
        Assert.Contains(korean ? "닫기" : "Close", texts);
        // "AD" is matched by case, because ignoring case would also hit ordinary words such as
        // "ready".
        foreach (var text in texts)
            foreach (var word in new[] { "advert", "sample", "AD", "광고", "샘플" })
                Assert.DoesNotContain(word, text, word == "AD" ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Every_tip_has_both_languages_and_the_list_repeats()
    {
        for (int i = 0; i < GameTips.Count; i++)
        {
            Assert.False(string.IsNullOrWhiteSpace(GameTips.At(i, korean: false)));
            Assert.Contains(GameTips.At(i, korean: true), t => t >= '가' && t <= '힣');
        }
        // The index wraps both ways: Count gives tip 0 again and -1 gives the last tip.
        Assert.Equal(GameTips.At(0, false), GameTips.At(GameTips.Count, false));
        Assert.Equal(GameTips.At(GameTips.Count - 1, true), GameTips.At(-1, true));
    }
}
