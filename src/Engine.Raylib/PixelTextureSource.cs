/*
 * Holds an image in memory, four bytes per pixel, for upload as a texture. Writes through SetPixel
 * or Pixels leave Version alone, so a group of edits needs just one Touch at the end.
 */
namespace EmberQuest.Engine.Raylib;

/// <summary>A texture source over a plain RGBA byte array. Call <see cref="Touch"/> after
/// changing the pixels so the next draw uploads them again.</summary>
public sealed class PixelTextureSource : ITextureSource
{
    readonly byte[] _pixels;

    public PixelTextureSource(int key, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        pixels ??= new byte[width * height * 4];
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}×{height} RGBA, got {pixels.Length}.", nameof(pixels));
        Key = key;
        Width = width;
        Height = height;
        // Kept without copying, so later writes to the caller's array show here too and also need
        // Touch.
        _pixels = pixels;
    }

    public int Key { get; }
    public int Width { get; }
    public int Height { get; }
    public int Version { get; private set; }
    public ReadOnlySpan<byte> Rgba => _pixels;
    public Span<byte> Pixels => _pixels;

    public void Touch() => Version++;

    public void SetPixel(int x, int y, Rgba color)
    {
        var (r, g, b, a) = color.ToBytes();
        // With Width 4, pixel (2, 1) starts at byte (1 × 4 + 2) × 4 = 24. Callers keep x below
        // Width, or the index falls in a later row.
        int i = (y * Width + x) * 4;
        _pixels[i] = r;
        _pixels[i + 1] = g;
        _pixels[i + 2] = b;
        _pixels[i + 3] = a;
    }
}
