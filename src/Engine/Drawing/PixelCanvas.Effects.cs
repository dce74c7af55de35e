namespace EmberQuest.Engine;

// Gradients, outlines and noise: the finishing steps that give generated pictures their
// pixel-art look. Gradients may be cut into a few bands, whose borders are dithered with a 4×4
// ordered pattern instead of blended smoothly.
public sealed partial class PixelCanvas
{
    /// <summary>Thresholds of the 4×4 ordered dither pattern, in sixteenths.</summary>
    static ReadOnlySpan<byte> Bayer4 => [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>From <paramref name="top"/> on the first row to <paramref name="bottom"/> on the
    /// last. With <paramref name="bands"/> ≥ 2 only that many colours are used, dithered at
    /// their borders.</summary>
    public PixelCanvas VerticalGradient(int x, int y, int width, int height, Rgba top, Rgba bottom, int bands = 0)
    {
        for (int py = Math.Max(0, y); py < Math.Min(Height, y + height); py++)
        for (int px = Math.Max(0, x); px < Math.Min(Width, x + width); px++)
        {
            float t = height <= 1 ? 0f : (py - y) / (float)(height - 1);
            Blend(IndexOf(px, py), new Ink(RgbaMix.Lerp(top, bottom, Band(t, bands, px, py))));
        }
        return this;
    }

    /// <summary>From <paramref name="left"/> on the first column to <paramref name="right"/> on
    /// the last (bands as for <see cref="VerticalGradient"/>).</summary>
    public PixelCanvas HorizontalGradient(int x, int y, int width, int height, Rgba left, Rgba right, int bands = 0)
    {
        for (int py = Math.Max(0, y); py < Math.Min(Height, y + height); py++)
        for (int px = Math.Max(0, x); px < Math.Min(Width, x + width); px++)
        {
            float t = width <= 1 ? 0f : (px - x) / (float)(width - 1);
            Blend(IndexOf(px, py), new Ink(RgbaMix.Lerp(left, right, Band(t, bands, px, py))));
        }
        return this;
    }

    /// <summary>A disc from <paramref name="inner"/> at the centre to <paramref name="outer"/> at
    /// the rim: glows, orbs, spell flashes (bands as for <see cref="VerticalGradient"/>).</summary>
    public PixelCanvas RadialGradient(float centerX, float centerY, float radius, Rgba inner, Rgba outer, int bands = 0)
    {
        if (radius <= 0f) return this;
        int x0 = Math.Max(0, (int)MathF.Floor(centerX - radius)), x1 = Math.Min(Width, (int)MathF.Ceiling(centerX + radius) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(centerY - radius)), y1 = Math.Min(Height, (int)MathF.Ceiling(centerY + radius) + 1);
        for (int py = y0; py < y1; py++)
        for (int px = x0; px < x1; px++)
        {
            float dx = px + 0.5f - centerX, dy = py + 0.5f - centerY;
            float d = MathF.Sqrt(dx * dx + dy * dy) / radius;
            if (d > 1f) continue;
            Blend(IndexOf(px, py), new Ink(RgbaMix.Lerp(inner, outer, Band(d, bands, px, py))));
        }
        return this;
    }

    static float Band(float t, int bands, int px, int py)
    {
        if (bands < 2) return t;
        float scaled = Math.Clamp(t, 0f, 1f) * (bands - 1);
        int lower = (int)MathF.Floor(scaled);
        float frac = scaled - lower;
        float threshold = (Bayer4[(px & 3) + (py & 3) * 4] + 0.5f) / 16f;
        int band = frac > threshold ? lower + 1 : lower;
        return Math.Min(band, bands - 1) / (float)(bands - 1);
    }

    /// <summary>Rings the opaque shape (pixels of at least <paramref name="alphaThreshold"/>
    /// opacity) with <paramref name="thickness"/> pixels of colour, on the transparent side.
    /// Leave a margin of that many pixels around the shape for it.</summary>
    public PixelCanvas Outline(Rgba color, int thickness = 1, bool diagonals = false, byte alphaThreshold = 128)
    {
        var ink = new Ink(color);
        var solid = new bool[Width * Height];
        for (int pass = 0; pass < thickness; pass++)
        {
            for (int i = 0; i < solid.Length; i++) solid[i] = Pixels[i * 4 + 3] >= alphaThreshold;
            for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (solid[y * Width + x]) continue;
                if (Touches(solid, x, y, diagonals)) Write(IndexOf(x, y), ink);
            }
        }
        return this;
    }

    bool Touches(bool[] solid, int x, int y, bool diagonals)
    {
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
        {
            if (dx == 0 && dy == 0) continue;
            if (!diagonals && dx != 0 && dy != 0) continue;
            int nx = x + dx, ny = y + dy;
            if (Inside(nx, ny) && solid[ny * Width + nx]) return true;
        }
        return false;
    }

    /// <summary>Roughens flat colour: every visible pixel gets brighter or darker by up to
    /// <paramref name="amount"/> (0.1 = 10 %), the same way for the same seed.</summary>
    public PixelCanvas Dither(float amount, int seed)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            int i = IndexOf(x, y);
            if (Pixels[i + 3] == 0) continue;
            float f = 1f + (Noise(x, y, seed) * 2f - 1f) * amount;
            Pixels[i] = Scale(Pixels[i], f);
            Pixels[i + 1] = Scale(Pixels[i + 1], f);
            Pixels[i + 2] = Scale(Pixels[i + 2], f);
        }
        return this;
    }

    /// <summary>Sprinkles single pixels of colour over the visible pixels of an area, a
    /// <paramref name="density"/> share of them (0 to 1), the same ones for the same seed.</summary>
    public PixelCanvas Speckle(int x, int y, int width, int height, Rgba color, float density, int seed)
    {
        var ink = new Ink(color);
        for (int py = Math.Max(0, y); py < Math.Min(Height, y + height); py++)
        for (int px = Math.Max(0, x); px < Math.Min(Width, x + width); px++)
        {
            int i = IndexOf(px, py);
            if (Pixels[i + 3] != 0 && Noise(px, py, seed ^ 0x5bd1e995) < density) Blend(i, ink);
        }
        return this;
    }

    public PixelCanvas Speckle(Rgba color, float density, int seed) => Speckle(0, 0, Width, Height, color, density, seed);

    /// <summary>A repeatable value from 0 to 1 for a pixel.</summary>
    static float Noise(int x, int y, int seed)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
