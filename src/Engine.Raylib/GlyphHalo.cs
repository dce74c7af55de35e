using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// Grown copies of the font's printable ASCII glyphs (digits, letters, signs): each glyph's
/// shape as eight copies of it moved <see cref="Radius"/> pixels every way (at the font's base
/// size) cover it, white, in rows added below the font's own atlas, so that outlines and text
/// come from one texture. One quad of it draws what eight moved copies of the glyph draw as an
/// outline (a damage number's dark rim), for an eighth of the pixels. A second, slightly grown
/// set of the digits and number signs (<see cref="BoldRadius"/>) is the bold face of the damage
/// numbers. Made on a worker with the font's atlas (pure computation).
/// </summary>
public sealed unsafe class GlyphHalo
{
    /// <summary>How far the shapes are grown, in pixels of the font's base size (0.08 of it).</summary>
    public const float Radius = 0.08f * FontFace.BaseSize;
    /// <summary>How far the bold face's glyphs are grown (0.03 of the base size: a stroke about
    /// half as thick again).</summary>
    public const float BoldRadius = 0.03f * FontFace.BaseSize;
    /// <summary>Room round each grown glyph, so that smoothing never reaches a neighbour.</summary>
    const int Margin = (int)(Radius + 0.999f) + 2;
    const int FirstCodepoint = 33, LastCodepoint = 126;
    /// <summary>What the bold face covers: what a number shows.</summary>
    const string BoldCharacters = "0123456789,.+-%";

    public readonly record struct Cell(Rectangle Source, float OffsetX, float OffsetY);

    readonly Dictionary<int, Cell> _cells;

    GlyphHalo(Dictionary<int, Cell> cells) => _cells = cells;

    /// <summary>Pixels round a glyph's own box that its cell adds on every side.</summary>
    public static int CellMargin => Margin;

    /// <summary>The outline's grown glyphs and the bold face's, appended to the atlas in turn.</summary>
    public static (GlyphHalo? Outline, GlyphHalo? Bold) AppendBothTo(ref Image atlas, GlyphInfo* glyphs, int count) =>
        (AppendTo(ref atlas, glyphs, count),
         AppendTo(ref atlas, glyphs, count, BoldRadius, static c => BoldCharacters.Contains((char)c)));

    public bool TryGet(int codepoint, out Cell cell) => _cells.TryGetValue(codepoint, out cell);

    /// <summary>Grows the printable ASCII glyphs among <paramref name="glyphs"/> (grey images as the
    /// font loader makes them) into rows added below <paramref name="atlas"/> (grey and alpha, as
    /// the loader packs it; replaced by the taller image); null, and the atlas unchanged, when
    /// there are none.</summary>
    public static GlyphHalo? AppendTo(ref Image atlas, GlyphInfo* glyphs, int count, float radius = Radius, Func<int, bool>? wanted = null)
    {
        int width = atlas.Width, top = atlas.Height;
        var cells = new Dictionary<int, Cell>();
        var placed = new List<(int Index, int X, int Y)>();
        int x = 0, y = 0, rowHeight = 0;
        for (int i = 0; i < count; i++)
        {
            var g = glyphs[i];
            if (g.Value < FirstCodepoint || g.Value > LastCodepoint || g.Image.Data == null || g.Image.Width <= 0) continue;
            if (wanted != null && !wanted(g.Value)) continue;
            int w = g.Image.Width + 2 * Margin, h = g.Image.Height + 2 * Margin;
            if (w > width) continue;
            if (x + w > width) { x = 0; y += rowHeight; rowHeight = 0; }
            placed.Add((i, x, y));
            cells[g.Value] = new Cell(new Rectangle(x, top + y, w, h), g.OffsetX - Margin, g.OffsetY - Margin);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        if (placed.Count == 0) return null;
        int rows = y + rowHeight;

        var alpha = new byte[width * rows];
        foreach (var (index, px, py) in placed)
        {
            var image = glyphs[index].Image;
            Grow(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height), image.Width, image.Height,
                alpha.AsSpan(), width, px + Margin, py + Margin, radius);
        }

        var old = atlas;
        if (old.Format != PixelFormat.UncompressedGrayAlpha) ImageFormat(&old, PixelFormat.UncompressedGrayAlpha);
        var taller = GenImageColor(width, top + rows, new Color(255, 255, 255, 0));
        ImageFormat(&taller, PixelFormat.UncompressedGrayAlpha);
        var into = new Span<byte>(taller.Data, width * (top + rows) * 2);
        new ReadOnlySpan<byte>(old.Data, width * top * 2).CopyTo(into);
        for (int i = 0; i < alpha.Length; i++)
        {
            into[(width * top + i) * 2] = 255;
            into[(width * top + i) * 2 + 1] = alpha[i];
        }
        UnloadImage(old);
        atlas = taller;
        return new GlyphHalo(cells);
    }

    /// <summary>Writes the grown shape of a grey glyph into <paramref name="target"/> with its box's
    /// corner at (left, top): what eight copies of the glyph moved <see cref="Radius"/> every way
    /// cover when laid over each other (each pixel 1 − the product of what each copy leaves
    /// through), so that one quad of it looks like the eight copies drawn one over another.</summary>
    public static void Grow(ReadOnlySpan<byte> glyph, int width, int height, Span<byte> target, int stride, int left, int top,
        float radius = Radius)
    {
        int reach = (int)MathF.Ceiling(radius);
        Span<float> ox = stackalloc float[IRenderer.OutlineCopies], oy = stackalloc float[IRenderer.OutlineCopies];
        for (int i = 0; i < ox.Length; i++)
        {
            float angle = i * MathF.Tau / ox.Length;
            ox[i] = radius * MathF.Cos(angle);
            oy[i] = radius * MathF.Sin(angle);
        }
        for (int ty = -reach; ty < height + reach; ty++)
        for (int tx = -reach; tx < width + reach; tx++)
        {
            float through = 1f;
            for (int i = 0; i < ox.Length; i++)
                through *= 1f - Sample(glyph, width, height, tx - ox[i], ty - oy[i]) / 255f;
            target[(top + ty) * stride + left + tx] = (byte)MathF.Round((1f - through) * 255f);
        }
    }

    /// <summary>The glyph's grey at a point between pixel centres, smoothly; 0 outside it.</summary>
    static float Sample(ReadOnlySpan<byte> glyph, int width, int height, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float topRow = At(glyph, width, height, x0, y0) * (1f - fx) + At(glyph, width, height, x0 + 1, y0) * fx;
        float bottomRow = At(glyph, width, height, x0, y0 + 1) * (1f - fx) + At(glyph, width, height, x0 + 1, y0 + 1) * fx;
        return topRow * (1f - fy) + bottomRow * fy;
    }

    static float At(ReadOnlySpan<byte> glyph, int width, int height, int x, int y) =>
        (uint)x < (uint)width && (uint)y < (uint)height ? glyph[y * width + x] : 0f;
}
