/*
 * Checks the relic stall's panel against the record: counts, caps, piece and price labels, the
 * info pop-up and the fit of its texts in both languages. Each test opens a fresh stall, changes
 * the record or presses a button, and reads the labels back. Record changes reach the labels when
 * a frame runs or when the list's update is called directly. Relics are indexed from 0 in
 * RelicBook but numbered from 1 in the names of the panel's parts.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Relics;

public class RelicListTests
{
    [Fact]
    public void Every_relic_reads_and_writes_its_own_record_field_with_its_cap()
    {
        var db = new RelicStall().Db;
        // The loop reads each field straight after writing it, so two relics sharing one field
        // would pass there; only this count catches that.
        Assert.Equal(RelicBook.Count, RelicBook.All.Select(k => k.Field).Distinct().Count());
        for (int i = 0; i < RelicBook.Count; i++)
        {
            var kind = RelicBook.All[i];
            // Values from 100 up differ for each relic and lie above both caps, so this also
            // requires SetCount to store a count without cutting it to the cap.
            kind.SetCount(db, 100 + i);
            Assert.True(db.TryGetField(kind.Field, out int stored));
            Assert.Equal(100 + i, stored);
            Assert.Equal(100 + i, kind.Count(db));
            Assert.Equal(kind.Field == "relicsEnchant" ? 50 : 30, kind.Cap);
        }
    }

    [Theory]
    [InlineData(false, "Max30", "Max50")]
    [InlineData(true, "최대30", "최대50")]
    public void The_list_shows_each_count_and_max_for_a_capped_relic_in_the_device_language(bool korean, string max30, string max50)
    {
        var s = new RelicStall(korean);
        // Index i here is the label numbered i + 1: index 0 at its cap of 30 shows the max text
        // under number 1, while index 3 shows a plain 29 under number 4.
        s.SetCounts((i, cap) => i switch { 0 => cap, 9 => cap, 3 => 29, 12 => 1, _ => 0 });
        // Replaces the cap of 50 just given to index 9, so that label 10 is first seen one below
        // its maximum.
        s.Db.RelicsEnchant = 49;
        s.List.TextUpdate();
        Assert.Equal("49", s.Text(RelicsBuilder.CountPrefix + 10));
        Assert.Equal(max30, s.Text(RelicsBuilder.CountPrefix + 1));
        Assert.Equal("29", s.Text(RelicsBuilder.CountPrefix + 4));
        Assert.Equal("1", s.Text(RelicsBuilder.CountPrefix + 13));
        Assert.Equal("0", s.Text(RelicsBuilder.CountPrefix + 2));

        // No direct update this time: the open list has to pick up the new count within one frame.
        s.Db.RelicsEnchant = 50;
        s.Frames(1);
        Assert.Equal(max50, s.Text(RelicsBuilder.CountPrefix + 10));
    }

    [Theory]
    [InlineData(0, "0/30")]
    [InlineData(29, "29/30")]
    [InlineData(30, RelicsIdentify.FullPieces)]
    [InlineData(999, RelicsIdentify.FullPieces)]
    public void The_piece_label_counts_to_30_and_turns_green_from_30_on_following_the_record_while_open(int pieces, string text)
    {
        var s = new RelicStall();
        Assert.Equal("0/30", s.Text(RelicsBuilder.PiecesName));
        s.Db.RelicsPiece = pieces;
        s.Frames(1);
        Assert.Equal(text, s.Text(RelicsBuilder.PiecesName));
        Assert.Equal(text, RelicsIdentify.PieceText(pieces));
        // FullPieces differs from the plain text the player sees, so the visible text is compared
        // separately; 999 pieces must still read 30/30.
        if (pieces >= 30) Assert.Equal("30/30", s.Part(RelicsBuilder.PiecesName).Get<UiLabel>()!.VisibleText);
    }

    [Fact]
    public void The_price_turns_red_while_the_coins_fall_short()
    {
        var s = new RelicStall();
        var price = s.Part(RelicsBuilder.PriceName).Get<UiLabel>()!;
        // Taken before any coins are set, so this is the colour of a price that can't be paid.
        Rgba shortColor = price.Color;
        // Exactly the price is the boundary case: it must already count as enough.
        s.Db.Coin = RelicBook.CoinsPerRelic;
        s.Frames(1);
        Assert.NotEqual(shortColor, price.Color);
        Assert.Equal("100,000", s.Text(RelicsBuilder.CoinName));
    }

    [Theory]
    [InlineData(1, false, "Name: Red Soul Stone", "Stat: +1 Atk for each\n (Max30)")]
    [InlineData(6, false, "Name: Swift stone", "Stat: +1% Speed for each\n (Max30)")]
    [InlineData(10, false, "Name: Black crystal", "Stat: +0.1% Enchant for each\n (Max50)")]
    [InlineData(13, false, "Name: Blue cross", "Stat: +1 Mp Regen for each\n (Max30)")]
    [InlineData(3, true, "유물: 피의 결정체", "옵션: 개당 체력+10\n (최대30)")]
    [InlineData(8, true, "유물: 보이지 않는 책", "옵션: 개당 추가경험치+1%\n (최대30)")]
    [InlineData(10, true, "유물: 흑수정", "옵션: 개당 추가강화확률+0.1%\n (최대50)")]
    [InlineData(12, true, "유물: 붉은 십자가", "옵션: 개당 자동체력회복+1\n (최대30)")]
    public void A_relic_button_opens_the_info_pop_up_with_its_picture_name_and_option(int k, bool korean, string name, string option)
    {
        var s = new RelicStall(korean);
        var info = s.Part(RelicsBuilder.InfoName);
        Assert.False(info.ActiveSelf);

        s.Press(RelicsBuilder.ButtonPrefix + k);

        Assert.True(info.ActiveSelf);
        // The box's children are read by position: the picture's holder, then the name, then the
        // option, so reordering them breaks this test.
        var box = info.GetChild(0);
        // The button number k starts at 1 and the picture path at 0, hence k - 1; button 10 shows
        // the picture of index 9.
        Assert.Same(s.World.Pictures.Find(RelicBook.PicturePath(k - 1)), box.GetChild(0).GetChild(0).Get<UiImage>()!.Picture);
        Assert.Same(s.Part(RelicsBuilder.ButtonPrefix + k).GetChild(0).Get<UiImage>()!.Picture, box.GetChild(0).GetChild(0).Get<UiImage>()!.Picture);
        Assert.Equal(name, box.GetChild(1).Get<UiLabel>()!.Text);
        Assert.Equal(option, box.GetChild(2).Get<UiLabel>()!.Text);
        s.Press(RelicsBuilder.InfoCloseName);
        Assert.False(info.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_text_of_the_panel_and_its_pop_ups_fits_its_box(bool korean)
    {
        var s = new RelicStall(korean);
        // Only the pieces from this call last, since the next line replaces the coins with a
        // ten-digit amount to make the coin label wide.
        s.Pay(RelicBook.PiecesPerRelic, RelicBook.CoinsPerRelic);
        s.Db.Coin = 2_099_999_998;
        s.Frames(1);
        foreach (var popup in new[] { RelicsBuilder.SuccessName, RelicsBuilder.NotEnoughName, RelicsBuilder.FullName, RelicsBuilder.InfoName })
            s.Part(popup).SetActive(true);
        for (int i = 0; i < RelicBook.Count; i++)
        {
            var kind = RelicBook.All[i];
            // Each pass puts one relic's texts into the success pop-up, the info pop-up and its
            // count label. No frame runs before the measuring, so the list can't write the
            // record's counts back over the max labels.
            s.Identify.successName!.Text = kind.Title(korean);
            s.Select.RelicsClick(kind.Name(korean), kind.Option(korean));
            s.Part(RelicsBuilder.CountPrefix + (i + 1)).Get<UiLabel>()!.Text = kind.MaxLabel(korean);
            AssertFits(s.Panel);
        }
    }

    /// <summary>
    /// Walks the whole tree below the object without asking whether a part is active. Labels
    /// without text are skipped, and half a unit of overrun is tolerated in each direction: a box
    /// 100 wide accepts text up to 100.5.
    /// </summary>
    static void AssertFits(SceneObject o)
    {
        if (o.Get<UiLabel>() is { Text.Length: > 0 } label)
        {
            var size = o.Get<UiRect>()!.Size;
            Assert.True(label.PreferredWidth <= size.X + 0.5f, $"\"{label.Text}\" is {label.PreferredWidth} wide in {o.Name}, {size.X} wide.");
            Assert.True(label.PreferredHeight <= size.Y + 0.5f, $"\"{label.Text}\" is {label.PreferredHeight} tall in {o.Name}, {size.Y} tall.");
        }
        for (int i = 0; i < o.ChildCount; i++) AssertFits(o.GetChild(i));
    }
}
