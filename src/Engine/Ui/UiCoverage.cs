namespace EmberQuest.Engine;

/// <summary>
/// How much of the 1280×720 view the screen-space interface covers: a renderer that, instead of
/// drawing, lays each drawing's opacity over an opacity map of the view (pictures by their own
/// pixels' alpha, rectangles and outlines by their colour, a text by the box of its line), and
/// counts the pixels whose opacity ends above one half. World canvases (labels and bars over
/// monsters, damage numbers, speech bubbles) are not drawn through it, so they never count.
/// The same figure comes out with or without a window, since it is worked out from the
/// interface's drawing calls rather than read back from the screen.
/// </summary>
public sealed class UiCoverage : IRenderer
{
    const int Width = IRenderer.ReferenceWidth;
    const int Height = IRenderer.ReferenceHeight;

    readonly float[] _opacity = new float[Width * Height];
    readonly Stack<RectF> _clips = new();
    readonly ITextMetrics _metrics;

    public UiCoverage(ITextMetrics? metrics = null) => _metrics = metrics ?? UiSystem.DefaultMetrics;

    /// <summary>Draws the world's screen canvases as they stand now and returns the share of the
    /// view they cover, in percent.</summary>
    public static float Measure(GameWorld world)
    {
        var coverage = new UiCoverage(world.Ui.TextMetrics);
        coverage.Begin(default);
        world.Ui.Draw(coverage);
        coverage.End();
        return coverage.Percent;
    }

    /// <summary>The share of the view whose opacity is above one half, in percent.</summary>
    public float Percent
    {
        get
        {
            int covered = 0;
            foreach (float o in _opacity)
                if (o > 0.5f) covered++;
            return covered * 100f / (Width * Height);
        }
    }

    /// <summary>The opacity laid over one pixel of the view (0 to 1).</summary>
    public float OpacityAt(int x, int y) => (uint)x < Width && (uint)y < Height ? _opacity[y * Width + x] : 0f;

    public void Begin(Rgba clear)
    {
        Array.Clear(_opacity);
        _clips.Clear();
    }

    public void End() { }

    public void DrawPicture(Picture picture, RectF source, RectF dest, Rgba tint, float rotationDegrees = 0f, bool flipX = false, bool flipY = false)
    {
        if (tint.A <= 0f || !Bounds(dest, out int x0, out int y0, out int x1, out int y1)) return;
        var pixels = picture.Pixels;
        int pw = picture.Width, ph = picture.Height;
        if (pw <= 0 || ph <= 0 || dest.Width <= 0f || dest.Height <= 0f) return;
        float kx = source.Width / dest.Width, ky = source.Height / dest.Height;
        for (int y = y0; y < y1; y++)
        {
            float v = (y + 0.5f - dest.Y) * ky;
            int sy = Math.Clamp((int)(source.Y + (flipY ? source.Height - v : v)), 0, ph - 1);
            for (int x = x0; x < x1; x++)
            {
                float u = (x + 0.5f - dest.X) * kx;
                int sx = Math.Clamp((int)(source.X + (flipX ? source.Width - u : u)), 0, pw - 1);
                Lay(x, y, tint.A * pixels[(sy * pw + sx) * 4 + 3] / 255f);
            }
        }
    }

    public void FillRect(RectF dest, Rgba color) => Fill(dest, color.A);

    public void OutlineRect(RectF dest, float thickness, Rgba color)
    {
        if (color.A <= 0f || thickness <= 0f) return;
        float t = MathF.Min(thickness, MathF.Min(dest.Width, dest.Height) / 2f);
        Fill(new RectF(dest.X, dest.Y, dest.Width, t), color.A);
        Fill(new RectF(dest.X, dest.Bottom - t, dest.Width, t), color.A);
        Fill(new RectF(dest.X, dest.Y + t, t, dest.Height - 2f * t), color.A);
        Fill(new RectF(dest.Right - t, dest.Y + t, t, dest.Height - 2f * t), color.A);
    }

    public void DrawText(ReadOnlySpan<char> text, float x, float y, float size, Rgba color) =>
        Fill(new RectF(x, y, MeasureText(text, size), size), color.A);

    public void DrawTextOutline(ReadOnlySpan<char> text, float x, float y, float size, float distance, Rgba color) =>
        Fill(new RectF(x - distance, y - distance, MeasureText(text, size) + 2f * distance, size + 2f * distance), color.A);

    public float MeasureText(ReadOnlySpan<char> text, float size) => _metrics.Measure(text, size);

    public void PushClip(RectF area)
    {
        if (_clips.TryPeek(out var outer)) area = Intersect(area, outer);
        _clips.Push(area);
    }

    public void PopClip() => _clips.TryPop(out _);

    void Fill(RectF dest, float alpha)
    {
        if (alpha <= 0f || !Bounds(dest, out int x0, out int y0, out int x1, out int y1)) return;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                Lay(x, y, alpha);
    }

    /// <summary>Lays a drawing of opacity <paramref name="alpha"/> over a pixel ("over" blending).</summary>
    void Lay(int x, int y, float alpha)
    {
        if (alpha <= 0f) return;
        ref float o = ref _opacity[y * Width + x];
        o += MathF.Min(alpha, 1f) * (1f - o);
    }

    /// <summary>The pixels whose centres lie in <paramref name="r"/>, the clip and the view.</summary>
    bool Bounds(RectF r, out int x0, out int y0, out int x1, out int y1)
    {
        if (_clips.TryPeek(out var clip)) r = Intersect(r, clip);
        x0 = Math.Max(0, (int)MathF.Round(r.X));
        y0 = Math.Max(0, (int)MathF.Round(r.Y));
        x1 = Math.Min(Width, (int)MathF.Round(r.Right));
        y1 = Math.Min(Height, (int)MathF.Round(r.Bottom));
        return x1 > x0 && y1 > y0;
    }

    static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.Right, b.Right), y1 = MathF.Min(a.Bottom, b.Bottom);
        return new RectF(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
