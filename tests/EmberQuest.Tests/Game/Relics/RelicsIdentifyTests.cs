/*
 * Tests the identify purchase, in which 30 pieces and 100,000 coins buy one relic drawn among
 * those below their cap. A press ends in the success, not-enough or full panel, and the price is
 * checked before the caps. Tests set counts and payment on the record, press the button through
 * RelicStall, then compare the record, the store and the labels. Panels hide after a time and
 * counts above a cap fall back during a frame, so it matters whether a check stands before or
 * after Frames or Seconds.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Relics;

public class RelicsIdentifyTests
{
    const int Pieces = RelicBook.PiecesPerRelic, Price = RelicBook.CoinsPerRelic;

    /// <summary>
    /// The cases are one piece short, one coin short, short of both, nothing at all, and a negative
    /// piece count with plenty of coins, which must be refused like any other shortage.
    /// </summary>
    [Theory]
    [InlineData(29, 5_000_000)]
    [InlineData(30, 99_999)]
    [InlineData(29, 99_999)]
    [InlineData(0, 0)]
    [InlineData(-40, 1_000_000)]
    public void Without_30_pieces_and_100000_coins_the_not_enough_panel_shows_for_two_seconds_and_nothing_changes(int pieces, int coins)
    {
        var s = new RelicStall();
        s.Pay(pieces, coins);
        // A relic already owned gives the before-and-after comparison a count other than zero to
        // protect.
        s.Db.RelicsHp = 4;
        var before = s.Counts();
        // Pay changes the record without saving, so the stored pieces are read here, just before
        // the press, to show that a refusal leaves the store alone.
        int savedPieces = s.Stalls.Saved("relicsPiece");

        s.Press();

        Assert.True(s.Shown(RelicsBuilder.NotEnoughName));
        Assert.False(s.Shown(RelicsBuilder.SuccessName));
        Assert.False(s.Shown(RelicsBuilder.FullName));
        Assert.Equal((pieces, coins), (s.Db.RelicsPiece, s.Db.Coin));
        Assert.Equal(before, s.Counts());
        Assert.Equal(savedPieces, s.Stalls.Saved("relicsPiece"));
        // The panel is checked on both sides of its two seconds: still up at 1.9, gone at 2.1.
        s.Seconds(RelicsIdentify.ResultSeconds - 0.1f);
        Assert.True(s.Shown(RelicsBuilder.NotEnoughName));
        s.Seconds(0.2f);
        Assert.False(s.Shown(RelicsBuilder.NotEnoughName));
        Assert.True(s.Panel.ActiveSelf);
    }

    [Fact]
    public void Sixty_pieces_and_200000_coins_buy_two_relics_each_saved_once_it_is_counted()
    {
        var s = new RelicStall();
        s.Pay(2 * Pieces, 2 * Price);

        s.Press();
        Assert.True(s.Shown(RelicsBuilder.SuccessName));
        Assert.Equal((Pieces, Price), (s.Db.RelicsPiece, s.Db.Coin));
        Assert.Equal(1, s.Counts().Sum());
        // The remaining 30 pieces still pay for a relic, so the label stays at its full text. No
        // frame has run since Pay, so the press itself must have refreshed it.
        Assert.Equal(RelicsIdentify.FullPieces, s.Text(RelicsBuilder.PiecesName));
        // Called before any frame runs, so the save has to happen within the press.
        AssertSaved(s);

        s.Seconds(RelicsIdentify.ResultSeconds);
        Assert.False(s.Shown(RelicsBuilder.SuccessName));
        s.Press();
        Assert.Equal((0, 0), (s.Db.RelicsPiece, s.Db.Coin));
        Assert.Equal(2, s.Counts().Sum());
        Assert.Equal("0/30", s.Text(RelicsBuilder.PiecesName));
        Assert.Equal("0", s.Text(RelicsBuilder.CoinName));
        AssertSaved(s);

        s.Seconds(RelicsIdentify.ResultSeconds);
        s.Press();
        Assert.True(s.Shown(RelicsBuilder.NotEnoughName));
        Assert.Equal(2, s.Counts().Sum());
    }

    /// <summary>The store holds what the record holds for the pieces, the coins and every relic.</summary>
    static void AssertSaved(RelicStall s)
    {
        Assert.Equal(s.Db.RelicsPiece, s.Stalls.Saved("relicsPiece"));
        Assert.Equal(s.Db.Coin, s.Stalls.Saved("coin"));
        foreach (var kind in RelicBook.All) Assert.Equal(kind.Count(s.Db), s.Stalls.Saved(kind.Field));
    }

    public static TheoryData<int> DrawIndexes() => new(Enumerable.Range(0, RelicBook.Count));

    [Theory]
    [MemberData(nameof(DrawIndexes))]
    public void The_last_relic_below_its_cap_is_always_the_one_drawn_and_shown_on_the_success_panel(int index)
    {
        var s = new RelicStall();
        // With a single relic open the random draw has one possible outcome, and the expected
        // relic is known without relying on a seed. For index 9 the count goes from 49 to 50 while
        // the others already stand at their caps.
        s.SetCounts((i, cap) => i == index ? cap - 1 : cap);
        s.Pay(Pieces, Price);

        s.Press();

        var kind = RelicBook.All[index];
        Assert.Equal(kind.Cap, kind.Count(s.Db));
        Assert.Equal((0, 0), (s.Db.RelicsPiece, s.Db.Coin));
        Assert.Same(s.World.Pictures.Find(RelicBook.PicturePath(index)), s.Identify.icon!.Picture);
        Assert.NotNull(s.Identify.icon.Picture);
        Assert.Equal(kind.English, s.Identify.successName!.Text);
        Assert.Equal($"{kind.Cap} / {kind.Cap}", s.Identify.successCount!.Text);
        s.Frames(1);
        Assert.Equal(kind.MaxEnglishLabel, s.Text(RelicsBuilder.CountPrefix + (index + 1)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_every_relic_capped_the_full_panel_shows_and_nothing_is_paid(bool aboveCaps)
    {
        var s = new RelicStall();
        // With aboveCaps, relics at even indexes start three over, such as 33 of 30. A relic must
        // therefore count as full at or above its cap, because a test for equality would leave
        // these open to the draw.
        s.SetCounts((i, cap) => aboveCaps && i % 2 == 0 ? cap + 3 : cap);
        s.Pay(45, 250_000);

        s.Press();

        Assert.True(s.Shown(RelicsBuilder.FullName));
        Assert.False(s.Shown(RelicsBuilder.SuccessName));
        Assert.False(s.Shown(RelicsBuilder.NotEnoughName));
        Assert.Equal((45, 250_000), (s.Db.RelicsPiece, s.Db.Coin));
        Assert.Equal(RelicsIdentify.FullPieces, s.Text(RelicsBuilder.PiecesName));
        // The excess counts fall back to their caps in this frame, so the same comparison holds
        // for both cases.
        s.Frames(1);
        Assert.Equal(RelicBook.All.Select(k => k.Cap), s.Counts());
        s.Seconds(RelicsIdentify.ResultSeconds);
        Assert.False(s.Shown(RelicsBuilder.FullName));
    }

    [Fact]
    public void Pieces_and_coins_too_few_with_every_relic_capped_tell_not_enough_first()
    {
        // Both reasons to refuse apply here, which pins down their order: the shortage is reported
        // and the full panel stays hidden.
        var s = new RelicStall();
        s.SetCounts((_, cap) => cap);
        s.Pay(29, 0);
        s.Press();
        Assert.True(s.Shown(RelicsBuilder.NotEnoughName));
        Assert.False(s.Shown(RelicsBuilder.FullName));
    }

    [Fact]
    public void Draws_go_only_to_relics_below_their_cap_and_spread_over_all_of_them()
    {
        int[] open = [2, 5, 9];
        // Sixty draws over three relics average 20 each. Their caps of 30, 30 and 50 leave room
        // for 110, so the presses never run into the full panel, and the range of 10 to 30 below
        // catches a draw that strongly favours one relic.
        const int Draws = 60;
        var s = new RelicStall();
        s.SetCounts((i, cap) => open.Contains(i) ? 0 : cap);
        s.Pay(Draws * Pieces, Draws * Price);

        // No time passes between presses, so the previous result is still showing. That does not
        // matter here, because Press clicks the button itself, where a Tap would be stopped by the
        // panel.
        for (int n = 0; n < Draws; n++) s.Press();

        var counts = s.Counts();
        Assert.Equal((0, 0), (s.Db.RelicsPiece, s.Db.Coin));
        Assert.Equal(Draws, open.Sum(i => counts[i]));
        Assert.All(open, i => Assert.InRange(counts[i], 10, 30));
        for (int i = 0; i < RelicBook.Count; i++)
            if (!open.Contains(i)) Assert.Equal(RelicBook.All[i].Cap, counts[i]);
    }

    [Fact]
    public void A_count_above_its_cap_from_an_old_record_is_never_raised_and_falls_back_to_the_cap()
    {
        var s = new RelicStall();
        // Index 1, whose count is RelicsDef, is the one relic left to draw. The next two lines
        // raise others beyond their caps, to 35 of 30 and 61 of 50.
        s.SetCounts((i, cap) => i == 1 ? cap - 1 : cap);
        s.Db.RelicsAtk = 35;
        s.Db.RelicsEnchant = 61;
        s.Pay(Pieces, Price);

        s.Press();

        // The draw is checked before the frame and the fallback after it, since the counts over
        // their caps come down only once a frame has run.
        Assert.Equal(30, s.Db.RelicsDef);
        s.Frames(1);
        Assert.Equal(30, s.Db.RelicsAtk);
        Assert.Equal(50, s.Db.RelicsEnchant);
        Assert.Equal("Max30", s.Text(RelicsBuilder.CountPrefix + 1));
        Assert.Equal("Max50", s.Text(RelicsBuilder.CountPrefix + 10));
    }

    [Fact]
    public void A_second_result_replaces_the_first_and_keeps_its_full_two_seconds()
    {
        var s = new RelicStall();
        s.Pay(2 * Pieces, 2 * Price);
        s.Press();
        // Taking the first press as time 0, its hiding time is 2.0 and that of the second press is
        // 3.5. The checks fall at 2.5, where a leftover first timer would already have hidden the
        // panel, and at 3.6.
        s.Seconds(1.5f);
        s.Press();
        s.Seconds(1f);
        Assert.True(s.Shown(RelicsBuilder.SuccessName));   // the first one's hiding time has passed
        s.Seconds(1.1f);
        Assert.False(s.Shown(RelicsBuilder.SuccessName));

        // This pays for one relic, so the second press is refused and its panel must take the
        // place of the success panel at once.
        s.Pay(Pieces, Price);
        s.Press();
        s.Press();                                          // now short of pieces
        Assert.False(s.Shown(RelicsBuilder.SuccessName));
        Assert.True(s.Shown(RelicsBuilder.NotEnoughName));
    }

    [Fact]
    public void Closing_the_stall_puts_its_pop_ups_away_so_it_opens_clean()
    {
        var s = new RelicStall();
        s.Pay(Pieces, Price);
        s.Press();
        // The success panel from the purchase is still up when the info pop-up opens, so closing
        // the stall has both to put away.
        s.Press("Relics1");
        Assert.True(s.Part(RelicsBuilder.InfoName).ActiveSelf);

        s.Press(RelicStall.Name + StallPanelBuilder.CloseSuffix);
        Assert.False(s.Panel.ActiveSelf);
        // No time has passed since the close, so the pop-ups must be gone because of the closing
        // and not because their time ran out. The relic bought before it stays counted.
        s.Identify.RelicsIdentifyOpen();
        Assert.True(s.Panel.ActiveSelf);
        Assert.False(s.Shown(RelicsBuilder.SuccessName));
        Assert.False(s.Shown(RelicsBuilder.InfoName));
        Assert.Equal(1, s.Counts().Sum());
    }
}
