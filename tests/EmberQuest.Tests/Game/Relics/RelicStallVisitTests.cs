/*
 * Follows the relic stall from the player's side: first as it stands in the village before anyone
 * talks to it, then through a whole visit made of pointer taps. Press clicks a named button
 * directly, whereas Tap aims at a screen position, so a pop-up lying over a button can stop it.
 * The steps of the visit build on the record and the open panels left by the step before, so their
 * order matters.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Relics;

public class RelicStallVisitTests
{
    [Fact]
    public void The_village_relic_stall_is_the_real_trade_with_its_panel_first_and_hidden_until_talked_to()
    {
        var game = new EmberQuest.Tests.Game.Village.VillageGame();
        var stall = game.Object(RelicStall.Name);
        Assert.Null(stall.Get<StallPlaceholder>());
        Assert.NotNull(stall.Get<RelicsIdentify>());
        Assert.Equal(RelicStall.Name + StallPanelBuilder.PanelSuffix, stall.GetChild(0).Name);
        Assert.False(stall.GetChild(0).ActiveSelf);
        Assert.Same(stall.Get<EmberQuest.Game.Relics>(), EmberQuest.Game.Relics.Instance);
        Assert.Same(stall.Get<RelicsSelect>(), RelicsSelect.Instance);
        // The expected offset is computed for the same device and record as the game's, so the
        // check holds for whatever inset they give.
        float inset = BannerInset.For(game.World.Device, Database.Instance);
        Assert.Equal(new System.Numerics.Vector2(0f, inset), stall.GetChild(0).GetChild(0).Get<UiRect>()!.UpperRightOffset);
    }

    [Fact]
    public void A_player_walks_in_identifies_a_relic_reads_it_and_leaves_all_by_touch()
    {
        var s = new RelicStall();
        Assert.True(s.Panel.ActiveSelf);
        // Sixty pieces but coins for a single relic: the first draw leaves 30 pieces and 0 coins,
        // and the later attempt fails for coins alone.
        s.Pay(2 * RelicBook.PiecesPerRelic, RelicBook.CoinsPerRelic);
        s.Frames(1);
        Assert.Equal(RelicsIdentify.FullPieces, s.Text(RelicsBuilder.PiecesName));

        s.Tap(RelicsBuilder.IdentifyName);
        Assert.True(s.Shown(RelicsBuilder.SuccessName));
        // The relic drawn is the one whose count became 1. IndexOf gives -1 when there is none,
        // which the range check turns into a failure.
        int drawn = Array.IndexOf(s.Counts(), 1);
        Assert.InRange(drawn, 0, RelicBook.Count - 1);
        Assert.Equal((30, 0), (s.Db.RelicsPiece, s.Db.Coin));
        Assert.Equal("1", s.Text(RelicsBuilder.CountPrefix + (drawn + 1)));

        s.Tap(RelicsBuilder.IdentifyName);                 // the result covers the button
        Assert.Equal(30, s.Db.RelicsPiece);
        Assert.False(s.Shown(RelicsBuilder.NotEnoughName));

        // The result has to time out first, since until then it would swallow the next tap as
        // well.
        s.Seconds(RelicsIdentify.ResultSeconds);
        s.Tap(RelicsBuilder.IdentifyName);
        Assert.True(s.Shown(RelicsBuilder.NotEnoughName));
        s.Seconds(RelicsIdentify.ResultSeconds);

        s.Tap(RelicsBuilder.ButtonPrefix + (drawn + 1));
        Assert.True(s.Shown(RelicsBuilder.InfoName));
        Assert.Equal(RelicBook.All[drawn].Name(false), s.Text("Name"));
        s.Tap(RelicsBuilder.InfoCloseName);
        Assert.False(s.Shown(RelicsBuilder.InfoName));

        s.Tap(RelicStall.Name + StallPanelBuilder.CloseSuffix);
        Assert.False(s.Panel.ActiveSelf);
    }
}
