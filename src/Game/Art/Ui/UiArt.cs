/*
 * Registers the frames, bars and touch controls of the interface, each with its own small painter.
 * Painters stack filled shapes from the outside in, so each layer leaves a rim of the one before
 * it. Panels, buttons, bubbles and bar frames keep their corner detail inside the border
 * constants, so the middle can stretch without distorting it. Bar frame and bar fills are tied
 * together by BarWidth, BarHeight and BarBorder, which must change as a set with the drawing.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Interface frames, all placed by their centre. The nine-slice borders, in picture pixels:
/// "Image/Ui/Panel" 24 (wood and gold frame round a deep blue field), "Image/Ui/Button" and
/// "Image/Ui/ButtonPressed" 15, "Image/Ui/Bubble" 18 (its tail is "Image/Ui/BubbleTail"),
/// "Image/Ui/BarFrame" 6. The bar fills "Image/Ui/BarHp|BarMp|BarExp" are the frame's inside:
/// lay them 6 pixels in from its top-left corner. Round touch buttons and the joystick have no
/// slices: "Image/Ui/RoundButton", "Image/Ui/JoyBase", "Image/Ui/JoyKnob".
/// </summary>
public static class UiArt
{
    public const string Root = "Image/Ui";
    /// <summary>
    /// Counted in painted pixels; the summary's figures are three times larger: 8 is 24, 5 is 15, 6
    /// is 18 and 2 is 6. A painter whose corners grow needs a larger border here.
    /// </summary>
    public const int PanelBorder = 8, ButtonBorder = 5, BubbleBorder = 6, BarBorder = 2;
    public const int BarWidth = 64, BarHeight = 8;

    public static void AddTo(ArtBook book)
    {
        book.Add($"{Root}/Panel", 32, 32, Panel);
        book.Add($"{Root}/Button", 32, 14, c => Button(c, pressed: false));
        book.Add($"{Root}/ButtonPressed", 32, 14, c => Button(c, pressed: true));
        book.Add($"{Root}/RoundButton", 26, 26, RoundButton);
        book.Add($"{Root}/Bubble", 24, 20, Bubble);
        // Given an explicit point, (4, 0): the middle of its top edge, the wide side that meets
        // the bubble.
        book.Add($"{Root}/BubbleTail", 8, 7, 4f, 0f, BubbleTail);
        book.Add($"{Root}/BarFrame", BarWidth, BarHeight, BarFrame);
        // The fill is the frame less its border on both sides: 64 - 4 = 60 wide and 8 - 4 = 4
        // high.
        book.Add($"{Root}/BarHp", BarWidth - 2 * BarBorder, BarHeight - 2 * BarBorder, c => BarFill(c, Ramps.Red));
        book.Add($"{Root}/BarMp", BarWidth - 2 * BarBorder, BarHeight - 2 * BarBorder, c => BarFill(c, Ramps.Blue));
        book.Add($"{Root}/BarExp", BarWidth - 2 * BarBorder, BarHeight - 2 * BarBorder, c => BarFill(c, Ramps.Gold));
        book.Add($"{Root}/JoyBase", 48, 48, JoyBase);
        book.Add($"{Root}/JoyKnob", 20, 20, JoyKnob);
    }

    static void Panel(PixelCanvas c)
    {
        int w = c.Width, h = c.Height;
        c.RoundedRect(0, 0, w, h, 4, Palette.Ink);
        c.RoundedRect(1, 1, w - 2, h - 2, 3, Palette.WoodDark);
        // One row shorter than the dark wood, so row 30 of the 32 stays dark as the frame's lower
        // edge.
        c.RoundedRect(1, 1, w - 2, h - 3, 3, Palette.Wood);
        c.Rect(4, 1, w - 8, 1, Palette.WoodLight).Rect(1, 4, 1, h - 8, Palette.WoodLight);
        // The wood ends in an ink line at pixel 5 and the field starts at 6, both inside the
        // 8-pixel border.
        c.Rect(5, 5, w - 10, h - 10, Palette.Ink);
        c.Rect(6, 6, w - 12, h - 12, Palette.Night);
        c.Rect(6, 6, w - 12, 1, Palette.NightDeep);
        // Gold studs in the corners.
        foreach (var (x, y) in new[] { (3, 3), (w - 4, 3), (3, h - 4), (w - 4, h - 4) })
        {
            // Studs cover pixels 2 to 4 from each corner, so they stay in the corner slices and
            // keep their shape at any panel size.
            c.Rect(x - 1, y - 1, 3, 3, Palette.GoldDark);
            c.Set(x - 1, y - 1, Palette.GoldLight);
        }
    }

    static void Button(PixelCanvas c, bool pressed)
    {
        // A pressed button starts two rows lower on a canvas of the same size, so swapping the two
        // pictures moves only the face and not the layout.
        int w = c.Width, h = c.Height, top = pressed ? 2 : 0;
        c.RoundedRect(0, top, w, h - top, 4, Palette.Ink);
        if (!pressed) c.RoundedRect(1, 1, w - 2, h - 2, 3, Palette.EmberDark);
        var face = pressed ? Palette.EmberDark : Palette.Ember;
        // The face is 10 rows high either way: rows 1 to 10 when up, with a dark lip on 11 and 12,
        // and rows 3 to 12 when pressed, with no lip.
        c.RoundedRect(1, top + 1, w - 2, h - top - (pressed ? 2 : 4), 3, face);
        c.Rect(4, top + 2, w - 8, 1, pressed ? Palette.Ember : Palette.EmberLight);
        c.Rect(3, top + 3, 1, 2, pressed ? Palette.Ember : Palette.EmberLight);
    }

    static void RoundButton(PixelCanvas c)
    {
        // Fixed numbers that fit only the 26-pixel canvas. The layers are translucent, so the
        // scene behind the button shows through.
        c.Oval(13, 13, 13, 13, Palette.Ink.WithAlpha(0.85f));
        c.Oval(13, 13, 12, 12, Palette.StoneLight.WithAlpha(0.55f));
        c.Oval(13, 14, 10.5f, 10.5f, Palette.StoneDark.WithAlpha(0.45f));
        c.Oval(13, 13, 10.5f, 10.5f, Palette.White.WithAlpha(0.35f));
        c.ArcBand(13, 13, 8.5f, 10f, 100f, 170f, Palette.White.WithAlpha(0.7f), Palette.White.WithAlpha(0.7f));
    }

    static void Bubble(PixelCanvas c)
    {
        int w = c.Width, h = c.Height;
        // The corner radius equals BubbleBorder, which keeps the whole curve out of the stretched
        // slices.
        c.RoundedRect(0, 0, w, h, 6, Palette.Ink);
        c.RoundedRect(1, 1, w - 2, h - 2, 5, Palette.White);
        c.RoundedRect(1, h - 4, w - 2, 3, 2, Palette.Cream);
        c.Rect(6, h - 2, w - 12, 1, Palette.BoneDark);
    }

    static void BubbleTail(PixelCanvas c)
    {
        c.FillPolygon(Palette.Ink, [0, 0, 8, 0, 2.5f, 7]);
        c.FillPolygon(Palette.White, [1.5f, 0, 6.5f, 0, 2.8f, 4.8f]);
        // The top row is cream with no ink line across it, so the tail runs into the bubble's
        // cream lower edge.
        c.Rect(1, 0, 6, 1, Palette.Cream);
    }

    static void BarFrame(PixelCanvas c)
    {
        int w = c.Width, h = c.Height;
        c.RoundedRect(0, 0, w, h, 3, Palette.Ink);
        c.RoundedRect(1, 1, w - 2, h - 2, 2, Palette.GoldDark);
        c.Rect(2, 1, w - 4, 1, Palette.GoldLight);
        // Ink takes pixel 0 and gold pixel 1, so the dark field begins at BarBorder and matches
        // the fill pictures exactly.
        c.Rect(BarBorder, BarBorder, w - 2 * BarBorder, h - 2 * BarBorder, Palette.NightDeep);
    }

    static void BarFill(PixelCanvas c, Ramp r)
    {
        int w = c.Width, h = c.Height;
        // Fills everything first, then replaces single rows: of the four, row 0 is light, 1 gloss,
        // 2 plain and 3 dark.
        c.Fill(r.Mid);
        c.Rect(0, 0, w, 1, r.Light);
        c.Rect(0, h - 1, w, 1, r.Dark);
        // A soft gloss band rather than dots: dots read as marks through the bar's own text.
        c.Rect(0, 1, w, 1, RgbaMix.Lighter(r.Mid, 0.25f));
    }

    static void JoyBase(PixelCanvas c)
    {
        c.Oval(24, 24, 24, 24, Palette.Ink.WithAlpha(0.55f));
        c.Oval(24, 24, 22.5f, 22.5f, Palette.NightLight.WithAlpha(0.45f));
        c.EllipseOutline(24, 24, 21f, 21f, Palette.White.WithAlpha(0.5f), 1f);
        c.Oval(24, 24, 12f, 12f, Palette.NightDeep.WithAlpha(0.3f));
        // Arrow marks for the four directions.
        var arrow = Palette.White.WithAlpha(0.75f);
        // The arrows mirror each other about the centre, 24: tips at 4 and 44, bases at 9 and 39.
        // Change them in pairs.
        c.FillPolygon(arrow, [24, 4, 28, 9, 20, 9]).FillPolygon(arrow, [24, 44, 28, 39, 20, 39]);
        c.FillPolygon(arrow, [4, 24, 9, 20, 9, 28]).FillPolygon(arrow, [44, 24, 39, 20, 39, 28]);
    }

    static void JoyKnob(PixelCanvas c)
    {
        c.Oval(10, 10, 10, 10, Palette.Ink);
        c.Oval(10, 10.5f, 9, 9, Palette.StoneDark);
        // Sits a pixel higher than the dark oval and is slightly smaller, leaving a shadow 1.5
        // pixels deep at the bottom; the lighter ovals then step up and left towards the light.
        c.Oval(10, 9.5f, 8.5f, 8.5f, Palette.Stone);
        c.Oval(8.5f, 8, 5, 5, Palette.StoneLight);
        c.Oval(7, 6.5f, 2, 1.5f, Palette.White);
    }
}
