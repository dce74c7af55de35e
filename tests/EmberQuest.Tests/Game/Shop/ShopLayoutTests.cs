/*
 * Measures the laid-out shop panel: label text must fit its box, boxes must stay within their
 * window and the screen, and goods buttons must not cover each other or the purses. The text test
 * first calls Crowd to load the record with long values, then opens confirmations and result
 * panels and hands the panel to AssertTextsFit, which walks the visible labels and returns how
 * many it measured. Inside and Overlap do the rectangle arithmetic, and a last test checks the
 * panel's starting state and its wiring.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Shop;

public class ShopLayoutTests
{
    const float ScreenWidth = 1280f, ScreenHeight = 720f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_text_of_every_good_and_panel_fits_its_box_inside_its_window(bool korean)
    {
        var game = new ShopGame(korean);
        // Must come before the loop, because it marks pet 1 as owned and so decides which good the
        // loop has to skip.
        Crowd(game);
        int checkedLabels = 0;

        for (int i = 0; i < ShopGoods.All.Count; i++)
        {
            var good = ShopGoods.All[i];
            if (good.Pet == 1) continue;                                  // sold out: its button takes no press
            Assert.True(game.Click(good.ButtonName), good.ButtonName);
            // Sets the widest three-digit count directly; the frame after it lets labels that
            // depend on the count refresh before they are measured.
            game.Count.Text = "999";
            game.Game.Frames(1);
            checkedLabels += AssertTextsFit(game.Panel);
            // Closes the confirmation so the next round measures only what its own good opens.
            game.Shop.YesNoClose();
        }

        // The result panels, each with its longest message.
        var why = Enum.GetValues<ShopRefusal>().Select(r => ShopTexts.Refusal(r, korean)).Append(ShopTexts.StockFull(998, korean));
        // Switches the four panels on directly instead of buying, so they are visible together for
        // the measurements below.
        foreach (var panel in new[] { ShopBuilder.BuySuccessName, ShopBuilder.NotEnoughName, ShopBuilder.FullName, ShopBuilder.GetAuraName })
            game.Part(panel).SetActive(true);
        foreach (var text in why)
        {
            // Both refusal labels take the same text, so a message has to fit either box,
            // whichever panel shows it.
            game.Shop.notEnoughText!.Text = game.Shop.fullText!.Text = text;
            checkedLabels += AssertTextsFit(game.Panel);
        }
        foreach (var c in AuraDraw.Classes)
        {
            game.Shop.getAuraText!.Text = c.Label(korean);
            checkedLabels += AssertTextsFit(game.Panel);
        }
        // Hidden labels are skipped without failing, so a panel that never opened would pass
        // unnoticed; the minimum count rules that out.
        Assert.True(checkedLabels > 400, $"only {checkedLabels} labels checked");
    }

    [Fact]
    public void The_goods_buttons_lie_inside_the_window_apart_from_each_other_and_the_purses()
    {
        var game = new ShopGame();
        var window = game.Panel.FindDescendant(StallPanelBuilder.WindowName)!.Get<UiRect>()!.CanvasRect;
        var parts = ShopGoods.All.Select(g => g.ButtonName).Concat(["Text_CoinPurse", "Text_CashPurse", "Shop" + StallPanelBuilder.CloseSuffix])
            .ToDictionary(n => n, n => game.Part(n).Get<UiRect>()!.CanvasRect);

        // Compares each part with the others in both directions; the name check leaves out a part
        // against itself, which would count as an overlap.
        foreach (var (name, rect) in parts)
        {
            Assert.True(Inside(rect, window), $"{name} {rect} leaves the window {window}");
            foreach (var (other, otherRect) in parts)
                Assert.True(name == other || !Overlap(rect, otherRect), $"{name} covers {other}");
        }
    }

    [Fact]
    public void The_panel_starts_hidden_below_the_banner_and_each_pet_shows_until_sold()
    {
        var game = new ShopGame(open: false);
        Assert.False(game.Panel.ActiveSelf);
        float inset = BannerInset.For(game.World.Device, game.Db);
        Assert.Equal(new Vector2(0f, inset), game.Panel.GetChild(0).Get<UiRect>()!.UpperRightOffset);
        Assert.Same(game.Part("CashItem4"), game.Shop.petSoldout1);
        Assert.Same(game.Part("CashItem5"), game.Shop.petSoldout2);
        Assert.Same(game.Part("CashItem6"), game.Shop.petSoldout3);
        Assert.Equal(ShopGoods.All.Count, ShopLooks.All.Count);
        Assert.All(ShopLooks.All, l => Assert.NotNull(game.World.Pictures.Find(l.Picture)));
        Assert.All(game.Shop.auraImage, Assert.NotNull);
    }

    /// <summary>The most every label shows: the largest coins, gems and stocks, a sold-out pet.</summary>
    static void Crowd(ShopGame game)
    {
        var db = game.Db;
        (db.Coin, db.Cash) = (2099999998, 999999);
        foreach (var good in ShopGoods.All.Where(g => g.IsCounted)) game.SetField(good.Field, 999);
        for (int i = 1; i <= PlayerAura.Count; i++) game.SetField(AuraDraw.FieldName(i), 1);
        db.Pet1 = 1;
        game.Game.Frames(2);
    }

    /// <summary>Checks every shown label under <paramref name="root"/>; returns how many.</summary>
    static int AssertTextsFit(SceneObject root)
    {
        int count = 0;
        root.Visit(o =>
        {
            // Hidden and empty labels are neither measured nor counted.
            if (o.Get<UiLabel>() is not { IsShown: true } label || label.VisibleText.Length == 0) return;
            RectF box = label.CanvasFrame.Rect;
            string what = $"{o.Name} \"{label.VisibleText}\" in {box}";
            // A label that does not wrap must hold one line; the width and height checks below
            // apply to wrapped text too.
            if (!label.WordWrap) Assert.True(label.LineCount == 1, what);
            Assert.True(label.PreferredWidth <= box.Width + 0.01f, $"{what} is {label.PreferredWidth} wide");
            Assert.True(label.PreferredHeight <= box.Height + 0.01f, $"{what} is {label.PreferredHeight} high");
            Assert.True(box.X >= 0f && box.Right <= ScreenWidth && box.Y >= 0f && box.Y + box.Height <= ScreenHeight, what);
            var frame = Framing(o);
            Assert.True(frame == null || Inside(box, frame.Get<UiRect>()!.CanvasRect), $"{what} leaves {frame?.Name}");
            count++;
        });
        return count;
    }

    /// <summary>The framed window or box a part sits in.</summary>
    static SceneObject? Framing(SceneObject obj)
    {
        // Starts at the parent, so an object is never its own frame, and the nearest enclosing box
        // wins over the window around it. Null means there is no frame to stay inside.
        for (var p = obj.Parent; p != null; p = p.Parent)
            if (p.Name is "Box" or StallPanelBuilder.WindowName) return p;
        return null;
    }

    /// <summary>
    /// Allows 0.01 on each side, so rounding in the layout does not fail a part that lies exactly
    /// on the edge.
    /// </summary>
    static bool Inside(RectF a, RectF b) =>
        a.X >= b.X - 0.01f && a.Y >= b.Y - 0.01f && a.Right <= b.Right + 0.01f && a.Y + a.Height <= b.Y + b.Height + 0.01f;

    /// <summary>
    /// Strict comparisons let parts touch: one ending at X 100 and another starting at 100 do not
    /// overlap.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
