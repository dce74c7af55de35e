using System.Numerics;
using System.Runtime.InteropServices;
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Pictures are painted in art pixels and stored enlarged: each art pixel becomes a block of
/// <see cref="Scale"/> × <see cref="Scale"/> picture pixels, so every picture shares one pixel
/// size on screen (72 picture pixels make a world unit, 24 art pixels do) and stays crisp under
/// filtered sampling.
/// </summary>
public static class ArtPixels
{
    /// <summary>Picture pixels per art pixel along each side.</summary>
    public const int Scale = 3;

    /// <summary>Art pixels per world unit.</summary>
    public const float PerUnit = Picture.DefaultPixelsPerUnit / Scale;

    /// <summary>A picture holding the canvas enlarged by <paramref name="factor"/>, block by block.</summary>
    public static Picture Enlarge(PixelCanvas art, string path, int factor = Scale)
    {
        factor = Math.Max(1, factor);
        var picture = new Picture(path, art.Width * factor, art.Height * factor);
        EnlargeInto(art, factor, picture.Pixels, picture.Width);
        return picture;
    }

    /// <summary>Writes the canvas enlarged by <paramref name="factor"/> into <paramref name="target"/>
    /// (rows <paramref name="stride"/> pixels apart), block by block; fully transparent art pixels
    /// are written as zeros.</summary>
    public static void EnlargeInto(PixelCanvas art, int factor, Span<byte> target, int stride)
    {
        factor = Math.Max(1, factor);
        var source = MemoryMarshal.Cast<byte, uint>(art.Pixels.AsSpan());
        var rows = MemoryMarshal.Cast<byte, uint>(target);
        int bigWidth = art.Width * factor;
        for (int y = 0; y < art.Height; y++)
        {
            var row = rows.Slice(y * factor * stride, bigWidth);
            var from = source.Slice(y * art.Width, art.Width);
            for (int x = 0; x < from.Length; x++) row.Slice(x * factor, factor).Fill(from[x]);
            for (int k = 1; k < factor; k++) row.CopyTo(rows.Slice((y * factor + k) * stride, bigWidth));
        }
    }

    /// <summary>A placing point given in art pixels from the top-left corner, as the
    /// normalized pivot of a picture (from the bottom-left).</summary>
    public static Vector2 Pivot(float x, float y, int width, int height) => new(x / width, 1f - y / height);
}
