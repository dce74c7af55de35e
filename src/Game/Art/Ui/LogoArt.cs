using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// The title logo, "Image/Ui/Logo": "EMBER QUEST" in the large pixel font, three dots a stroke,
/// filled from gold to ember red, ringed in ink over a dark red shadow, with a sword beneath and embers
/// rising. Placed by its centre.
/// </summary>
public static class LogoArt
{
    public const string Path = "Image/Ui/Logo";
    public const string Title = "EMBER QUEST";
    const int Dot = 3;
    public const int Width = 216, Height = 58;

    public static void AddTo(ArtBook book) => book.Add(Path, Width, Height, Paint);

    static void Paint(PixelCanvas c)
    {
        int textWidth = PixelFont.Large.Measure(Title, Dot);
        int x = (Width - textWidth) / 2, y = 10, h = 7 * Dot;
        c.GlowEllipse(Width / 2f, y + h / 2f, Width * 0.5f, h * 1.3f, Palette.Ember.WithAlpha(0.35f), 5);

        // A sword laid under the letters.
        c.Stroke(24, y + h + 9, Width - 30, y + h + 9, Palette.Ink, 5);
        c.Stroke(26, y + h + 9, Width - 34, y + h + 9, Palette.Steel, 3);
        c.Stroke(30, y + h + 8, Width - 40, y + h + 8, Palette.SteelLight, 1);
        c.FillPolygon(Palette.Ink, [Width - 34, y + h + 5, Width - 20, y + h + 9, Width - 34, y + h + 13]);
        c.FillPolygon(Palette.Steel, [Width - 34, y + h + 7, Width - 23, y + h + 9, Width - 34, y + h + 11]);
        c.Rect(16, y + h + 3, 5, 13, Palette.Ink).Rect(17, y + h + 4, 3, 11, Palette.Gold);
        c.Rect(6, y + h + 7, 11, 5, Palette.Ink).Rect(7, y + h + 8, 9, 3, Palette.WoodDark);
        c.Oval(5, y + h + 9.5f, 2.5f, 2.5f, Palette.Gold);

        var text = new PixelCanvas(Width, Height);
        PixelFont.Large.Draw(text, Title, x, y, Palette.White, Dot);
        text.RecolourVertical(y, h, Palette.GoldLight, Palette.Red, 5);
        // A light rim along the top of every stroke.
        for (int py = y; py < y + h; py++)
        for (int px = x; px < x + textWidth; px++)
            if (text.AlphaAt(px, py) > 0 && text.AlphaAt(px, py - 1) == 0) text.Set(px, py, Palette.White);
        text.Outline(Palette.Ink);
        // A deep red shadow under the letters lifts them off the page.
        var shadow = text.Copy().Tint(Palette.RedDark);
        shadow.Outline(Palette.Ink);
        c.Draw(shadow, 0, 3);
        c.Draw(text, 0, 0);

        // Embers rising from the letters.
        var ember = new[] { (18, 6), (60, 3), (97, 5), (140, 2), (178, 6), (205, 9), (8, 14), (120, 8) };
        foreach (var (ex, ey) in ember) c.Twinkle(ex, ey, 1, Palette.EmberLight);
        c.Star(x + 4, y - 2, 4f, 1.6f, 4, Palette.GoldLight);
    }
}
