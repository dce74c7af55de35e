/*
 * Holds the colours of an image file in managed memory, so that tests can look at single pixels,
 * count colours or compare two captures. Load is the way in: it reads the file through raylib,
 * copies the colours and frees raylib's memory, so an instance needs no disposal.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Tests.Backend;

/// <summary>The pixels of a PNG file, read back for checking.</summary>
public sealed unsafe class ScreenPixels
{
    /// <summary>
    /// Row by row from the top left; pixel (x, y) is at y * Width + x. Alpha is not kept.
    /// </summary>
    readonly (byte R, byte G, byte B)[] _pixels;

    ScreenPixels(int width, int height, (byte, byte, byte)[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte R, byte G, byte B) At(int x, int y) => _pixels[y * Width + x];

    public int DistinctColours() => _pixels.Distinct().Count();

    /// <summary>Pixels in a rectangle whose colour is near <paramref name="colour"/>.</summary>
    public int CountNear(int x0, int y0, int x1, int y1, (byte R, byte G, byte B) colour, int tolerance = 40)
    {
        // x1 and y1 are exclusive, and each channel has to be within the tolerance by itself.
        int n = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            var p = At(x, y);
            if (Math.Abs(p.R - colour.R) <= tolerance && Math.Abs(p.G - colour.G) <= tolerance && Math.Abs(p.B - colour.B) <= tolerance) n++;
        }
        return n;
    }

    /// <summary>Pixels whose colour differs from the other picture's by more than the tolerance.</summary>
    public int CountDiffering(ScreenPixels other, int tolerance = 0)
    {
        // Pixels are paired by index, so both pictures must have the same width and height.
        int n = 0;
        for (int i = 0; i < _pixels.Length; i++)
        {
            var (a, b) = (_pixels[i], other._pixels[i]);
            if (Math.Abs(a.R - b.R) > tolerance || Math.Abs(a.G - b.G) > tolerance || Math.Abs(a.B - b.B) > tolerance) n++;
        }
        return n;
    }

    public static ScreenPixels Load(string path)
    {
        var image = LoadImage(path);
        // raylib reports a failed load with an empty image, not an exception.
        if (image.Width == 0) throw new InvalidOperationException($"Could not read {path}.");
        var colours = LoadImageColors(image);
        try
        {
            var pixels = new (byte, byte, byte)[image.Width * image.Height];
            for (int i = 0; i < pixels.Length; i++) pixels[i] = (colours[i].R, colours[i].G, colours[i].B);
            return new ScreenPixels(image.Width, image.Height, pixels);
        }
        finally
        {
            // Both blocks are native memory that the garbage collector does not free, so they are
            // released even when the copy throws.
            UnloadImageColors(colours);
            UnloadImage(image);
        }
    }
}
