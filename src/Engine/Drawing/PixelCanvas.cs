namespace EmberQuest.Engine;

/// <summary>
/// A sheet of RGBA8 pixels to paint the game's pictures on in code. Coordinates are whole
/// pixels from the top-left corner, y growing downward; anything outside the sheet is clipped.
/// Shapes and copies are laid over what is there (alpha blending); <see cref="Set"/>,
/// <see cref="Fill"/> and <see cref="Clear"/> replace. Every painting call returns the canvas, so
/// a picture reads as one chain of steps.
/// </summary>
public sealed partial class PixelCanvas
{
    /// <summary>A transparent sheet of the given size (at least one pixel each way).</summary>
    public PixelCanvas(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new byte[Width * Height * 4];
    }

    PixelCanvas(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>A canvas painting straight onto an existing pixel array (a picture's own).</summary>
    internal static PixelCanvas Over(int width, int height, byte[] pixels) => new(width, height, pixels);

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA8, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>A colour as the four bytes written to a pixel.</summary>
    readonly struct Ink
    {
        public readonly byte R, G, B, A;
        public Ink(Rgba c) => (R, G, B, A) = c.ToBytes();
        public Ink(byte r, byte g, byte b, byte a) { R = r; G = g; B = b; A = a; }
    }

    bool Inside(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    int IndexOf(int x, int y) => (y * Width + x) * 4;

    // ------------------------------------------------------------ single pixels

    public Rgba Get(int x, int y)
    {
        if (!Inside(x, y)) return Rgba.Clear;
        int i = IndexOf(x, y);
        return Rgba.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Opacity of a pixel, 0 to 255 (0 outside the sheet).</summary>
    public byte AlphaAt(int x, int y) => Inside(x, y) ? Pixels[IndexOf(x, y) + 3] : (byte)0;

    /// <summary>Replaces one pixel.</summary>
    public PixelCanvas Set(int x, int y, Rgba color)
    {
        if (Inside(x, y)) Write(IndexOf(x, y), new Ink(color));
        return this;
    }

    /// <summary>Lays a colour over one pixel.</summary>
    public PixelCanvas Plot(int x, int y, Rgba color)
    {
        if (Inside(x, y)) Blend(IndexOf(x, y), new Ink(color));
        return this;
    }

    void Write(int i, Ink ink)
    {
        Pixels[i] = ink.R; Pixels[i + 1] = ink.G; Pixels[i + 2] = ink.B; Pixels[i + 3] = ink.A;
    }

    /// <summary>Source-over blending of straight (not premultiplied) colours.</summary>
    void Blend(int i, Ink ink)
    {
        if (ink.A == 0) return;
        byte da = Pixels[i + 3];
        if (ink.A == 255 || da == 0) { Write(i, ink); return; }
        float sa = ink.A / 255f, dA = da / 255f * (1f - sa);
        float outA = sa + dA;
        Pixels[i] = Mix(ink.R, Pixels[i], sa, dA, outA);
        Pixels[i + 1] = Mix(ink.G, Pixels[i + 1], sa, dA, outA);
        Pixels[i + 2] = Mix(ink.B, Pixels[i + 2], sa, dA, outA);
        Pixels[i + 3] = (byte)Math.Clamp((int)MathF.Round(outA * 255f), 0, 255);
    }

    static byte Mix(byte s, byte d, float sa, float dA, float outA) =>
        (byte)Math.Clamp((int)MathF.Round((s * sa + d * dA) / outA), 0, 255);

    void PlotInk(int x, int y, Ink ink)
    {
        if (Inside(x, y)) Blend(IndexOf(x, y), ink);
    }

    // ------------------------------------------------------------ whole sheet

    /// <summary>Replaces every pixel with the colour.</summary>
    public PixelCanvas Fill(Rgba color)
    {
        var ink = new Ink(color);
        for (int i = 0; i < Pixels.Length; i += 4) Write(i, ink);
        return this;
    }

    /// <summary>Makes every pixel transparent.</summary>
    public PixelCanvas Clear()
    {
        Array.Clear(Pixels);
        return this;
    }

    /// <summary>Multiplies every pixel by the colour (alpha included).</summary>
    public PixelCanvas Tint(Rgba color)
    {
        for (int i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = Scale(Pixels[i], color.R);
            Pixels[i + 1] = Scale(Pixels[i + 1], color.G);
            Pixels[i + 2] = Scale(Pixels[i + 2], color.B);
            Pixels[i + 3] = Scale(Pixels[i + 3], color.A);
        }
        return this;
    }

    static byte Scale(byte v, float f) => (byte)Math.Clamp((int)MathF.Round(v * f), 0, 255);

    /// <summary>Replaces every pixel exactly of colour <paramref name="from"/> (compared as bytes).</summary>
    public PixelCanvas Replace(Rgba from, Rgba to)
    {
        var f = new Ink(from);
        var t = new Ink(to);
        for (int i = 0; i < Pixels.Length; i += 4)
            if (Pixels[i] == f.R && Pixels[i + 1] == f.G && Pixels[i + 2] == f.B && Pixels[i + 3] == f.A) Write(i, t);
        return this;
    }

    // ------------------------------------------------------------ copies and flips

    public PixelCanvas Copy()
    {
        var copy = new PixelCanvas(Width, Height);
        Pixels.AsSpan().CopyTo(copy.Pixels);
        return copy;
    }

    /// <summary>A new canvas holding a part of this one (outside parts transparent).</summary>
    public PixelCanvas Crop(int x, int y, int width, int height)
    {
        var part = new PixelCanvas(width, height);
        for (int py = 0; py < height; py++)
        for (int px = 0; px < width; px++)
        {
            if (!Inside(x + px, y + py)) continue;
            int s = IndexOf(x + px, y + py), d = (py * width + px) * 4;
            Pixels.AsSpan(s, 4).CopyTo(part.Pixels.AsSpan(d, 4));
        }
        return part;
    }

    /// <summary>Lays another canvas over this one with its top-left corner at (x, y).</summary>
    public PixelCanvas Draw(PixelCanvas source, int x, int y, bool flipX = false, bool flipY = false) =>
        DrawPixels(source.Pixels, source.Width, source.Height, x, y, flipX, flipY);

    /// <summary>Lays a picture over this canvas with its top-left corner at (x, y).</summary>
    public PixelCanvas Draw(Picture source, int x, int y, bool flipX = false, bool flipY = false) =>
        DrawPixels(source.Pixels, source.Width, source.Height, x, y, flipX, flipY);

    PixelCanvas DrawPixels(byte[] src, int w, int h, int x, int y, bool flipX, bool flipY)
    {
        for (int sy = 0; sy < h; sy++)
        for (int sx = 0; sx < w; sx++)
        {
            int dx = x + (flipX ? w - 1 - sx : sx), dy = y + (flipY ? h - 1 - sy : sy);
            if (!Inside(dx, dy)) continue;
            int s = (sy * w + sx) * 4;
            Blend(IndexOf(dx, dy), new Ink(src[s], src[s + 1], src[s + 2], src[s + 3]));
        }
        return this;
    }

    /// <summary>Mirrors the sheet left to right in place.</summary>
    public PixelCanvas FlipX()
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width / 2; x++)
            Swap(IndexOf(x, y), IndexOf(Width - 1 - x, y));
        return this;
    }

    /// <summary>Mirrors the sheet top to bottom in place.</summary>
    public PixelCanvas FlipY()
    {
        for (int y = 0; y < Height / 2; y++)
        for (int x = 0; x < Width; x++)
            Swap(IndexOf(x, y), IndexOf(x, Height - 1 - y));
        return this;
    }

    /// <summary>Copies the left half, mirrored, over the right half: paint one side of a
    /// symmetric thing and get the other.</summary>
    public PixelCanvas MirrorLeftToRight()
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width / 2; x++)
            Pixels.AsSpan(IndexOf(x, y), 4).CopyTo(Pixels.AsSpan(IndexOf(Width - 1 - x, y), 4));
        return this;
    }

    void Swap(int a, int b)
    {
        for (int k = 0; k < 4; k++) (Pixels[a + k], Pixels[b + k]) = (Pixels[b + k], Pixels[a + k]);
    }

    /// <summary>A new canvas <paramref name="factor"/> times larger, each pixel a square block:
    /// paint small, show chunky.</summary>
    public PixelCanvas Scaled(int factor)
    {
        factor = Math.Max(1, factor);
        var big = new PixelCanvas(Width * factor, Height * factor);
        for (int y = 0; y < big.Height; y++)
        for (int x = 0; x < big.Width; x++)
            Pixels.AsSpan(IndexOf(x / factor, y / factor), 4).CopyTo(big.Pixels.AsSpan((y * big.Width + x) * 4, 4));
        return big;
    }

    /// <summary>A picture holding a copy of these pixels.</summary>
    public Picture ToPicture(string path) => new(path, this);
}
