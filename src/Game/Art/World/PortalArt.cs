using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// The field portal, "Image/World/Portal/{frame}": a swirling gate of light between two rune
/// stones, six frames of a turning vortex, placed by the middle of its ground line.
/// </summary>
public static class PortalArt
{
    public const string Root = "Image/World/Portal";
    public const int Width = 40, Height = 56, Frames = 6;

    public static void AddTo(ArtBook book) =>
        book.AddFrames(Root, Frames, Width, Height, Width / 2f, Height, (c, i) => Paint(c, i / (float)Frames));

    static void Paint(PixelCanvas c, float t)
    {
        float cx = Width / 2f, cy = 27f, rx = 12f, ry = 21f;
        c.GlowEllipse(cx, cy, rx + 8f, ry + 8f, Palette.Mint.WithAlpha(0.45f), 4);
        c.Oval(cx, cy, rx + 1f, ry + 1f, Palette.BlueDeep);
        c.Oval(cx, cy, rx, ry, Palette.TealDark);
        c.Oval(cx, cy, rx * 0.7f, ry * 0.7f, Palette.Teal);
        // Spiral arms turning inward, squashed to the gate's oval.
        var vortex = new PixelCanvas(Width, Height);
        for (int arm = 0; arm < 3; arm++)
        {
            float turn = t * 360f + arm * 120f;
            vortex.ArcBand(cx, cy, 2f, 12f, turn, turn + 100f, Palette.TealLight.WithAlpha(0f), Palette.MintLight);
            vortex.ArcBand(cx, cy, 5f, 9f, turn + 40f, turn + 100f, Palette.MintLight.WithAlpha(0f), Palette.White);
        }
        for (int py = 0; py < Height; py++)
        for (int px = 0; px < Width; px++)
        {
            // Stretch the round swirl to the tall oval by sampling rows closer to the centre.
            int sy = (int)(cy + (py - cy) * (rx / ry));
            var col = vortex.Get(px, sy);
            float dx = (px + 0.5f - cx) / rx, dy = (py + 0.5f - cy) / ry;
            if (col.A > 0f && dx * dx + dy * dy <= 1f) c.Plot(px, py, col);
        }
        c.Oval(cx, cy, 3.5f, 6f, Palette.GlowWhite);
        c.EllipseOutline(cx, cy, rx + 1f, ry + 1f, Palette.MintLight, 1f);
        // Rune stones at the foot of the gate.
        foreach (float sx in new[] { cx - rx - 2f, cx + rx + 2f })
        {
            c.RoundedRect((int)sx - 4, Height - 16, 8, 16, 3, Palette.Ink);
            c.RoundedRect((int)sx - 3, Height - 15, 6, 14, 2, Palette.Stone);
            c.Rect((int)sx - 3, Height - 15, 2, 13, Palette.StoneLight);
            c.Rect((int)sx - 1, Height - 12, 2, 1, Palette.MintLight).Rect((int)sx - 1, Height - 9, 1, 4, Palette.MintLight);
        }
        c.Rect(4, Height - 2, Width - 8, 2, Palette.StoneDark);
        Fx.Sparks(c, cx, cy, ry, 4, Fx.Wind, (int)(t * 12f));
    }
}
