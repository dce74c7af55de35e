using System.Runtime.CompilerServices;
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Fills runs of pixels of one row straight in a canvas's pixel array, blending like the canvas
/// itself (source over, straight colours). The shapes of the art go through here: compiled
/// fully optimized from the start, it keeps painting fast while the game is still starting.
/// </summary>
public static class SpanFill
{
    public static void Row(PixelCanvas c, int y, int x0, int x1, Rgba colour)
    {
        var (r, g, b, a) = colour.ToBytes();
        Row(c, y, x0, x1, r, g, b, a);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Row(PixelCanvas c, int y, int x0, int x1, byte r, byte g, byte b, byte a)
    {
        if ((uint)y >= (uint)c.Height) return;
        x0 = Math.Max(0, x0);
        x1 = Math.Min(c.Width - 1, x1);
        if (x1 < x0 || a == 0) return;
        var px = c.Pixels;
        int i = (y * c.Width + x0) * 4, end = (y * c.Width + x1) * 4;
        if (a == 255)
        {
            for (; i <= end; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = 255; }
            return;
        }
        float sa = a / 255f;
        for (; i <= end; i += 4)
        {
            byte da = px[i + 3];
            if (da == 0) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; continue; }
            float dA = da / 255f * (1f - sa), outA = sa + dA;
            px[i] = Mix(r, px[i], sa, dA, outA);
            px[i + 1] = Mix(g, px[i + 1], sa, dA, outA);
            px[i + 2] = Mix(b, px[i + 2], sa, dA, outA);
            px[i + 3] = (byte)Math.Clamp((int)MathF.Round(outA * 255f), 0, 255);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static byte Mix(byte s, byte d, float sa, float dA, float outA) =>
        (byte)Math.Clamp((int)MathF.Round((s * sa + d * dA) / outA), 0, 255);

    /// <summary>Thresholds of the canvas's 4×4 ordered dither, in sixteenths.</summary>
    static ReadOnlySpan<byte> Bayer4 => [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>A vertical gradient over a rectangle, the same as the canvas's own: with
    /// <paramref name="bands"/> ≥ 2 only that many colours, dithered at their borders.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Gradient(PixelCanvas c, int x, int y, int width, int height, Rgba top, Rgba bottom, int bands)
    {
        int x0 = Math.Max(0, x), x1 = Math.Min(c.Width, x + width);
        int y0 = Math.Max(0, y), y1 = Math.Min(c.Height, y + height);
        if (x1 <= x0 || y1 <= y0) return;
        int count = Math.Max(2, bands);
        Span<byte> steps = stackalloc byte[count * 4];
        for (int k = 0; k < count; k++)
        {
            var (r, g, b, a) = RgbaMix.Lerp(top, bottom, k / (float)(count - 1)).ToBytes();
            steps[4 * k] = r; steps[4 * k + 1] = g; steps[4 * k + 2] = b; steps[4 * k + 3] = a;
        }
        for (int py = y0; py < y1; py++)
        {
            float t = height <= 1 ? 0f : (py - y) / (float)(height - 1);
            if (bands < 2)
            {
                Row(c, py, x0, x1 - 1, RgbaMix.Lerp(top, bottom, t));
                continue;
            }
            float scaled = Math.Clamp(t, 0f, 1f) * (bands - 1);
            int lower = (int)MathF.Floor(scaled);
            float frac = scaled - lower;
            for (int px = x0; px < x1; px++)
            {
                float threshold = (Bayer4[(px & 3) + (py & 3) * 4] + 0.5f) / 16f;
                int band = 4 * Math.Min(frac > threshold ? lower + 1 : lower, bands - 1);
                Row(c, py, px, px, steps[band], steps[band + 1], steps[band + 2], steps[band + 3]);
            }
        }
    }
}
