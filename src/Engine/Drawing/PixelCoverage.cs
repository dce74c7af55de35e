namespace EmberQuest.Engine;

/// <summary>What of a picture can be seen: the box of its pixels that are not fully transparent
/// (relative to the picture; empty for one all transparent), whether every pixel is fully opaque,
/// and how many of its bottom rows are fully opaque from side to side. A backend draws only the
/// box and draws opaque parts without blending.</summary>
public readonly record struct PixelCoverage(PixelRect Visible, bool Opaque, int OpaqueBottomRows)
{
    /// <summary>The coverage of an area of RGBA8 pixels whose rows are <paramref name="stride"/> pixels long.</summary>
    public static PixelCoverage Of(ReadOnlySpan<byte> rgba, int stride, int left, int top, int width, int height)
    {
        var (visible, opaque) = Measure(rgba, stride, left, top, width, height);
        return new PixelCoverage(visible, opaque, opaque ? height : BottomBand(rgba, stride, left, top, width, height));
    }

    /// <summary>The number of rows at the bottom of an area whose every alpha is 255 (0 for an area
    /// reaching outside the pixels).</summary>
    public static int BottomBand(ReadOnlySpan<byte> rgba, int stride, int left, int top, int width, int height)
    {
        int rows = stride <= 0 ? 0 : rgba.Length / 4 / stride;
        if (left < 0 || top < 0 || left + width > stride || top + height > rows) return 0;
        int band = 0;
        for (int y = height - 1; y >= 0; y--)
        {
            var row = rgba.Slice(((top + y) * stride + left) * 4, width * 4);
            for (int x = 3; x < row.Length; x += 4)
                if (row[x] != 255) return band;
            band++;
        }
        return band;
    }

    /// <summary>The box (relative to the area) of the pixels whose alpha is above zero in an area
    /// of RGBA8 pixels rows <paramref name="stride"/> pixels wide, and whether every alpha is 255.
    /// An area reaching outside the pixels is taken as all visible and not opaque.</summary>
    public static (PixelRect Visible, bool Opaque) Measure(ReadOnlySpan<byte> rgba, int stride, int left, int top, int width, int height)
    {
        int rows = stride <= 0 ? 0 : rgba.Length / 4 / stride;
        if (left < 0 || top < 0 || left + width > stride || top + height > rows) return (new PixelRect(0, 0, width, height), false);
        int minX = width, minY = height, maxX = -1, maxY = -1;
        bool opaque = true;
        for (int y = 0; y < height; y++)
        {
            var row = rgba.Slice(((top + y) * stride + left) * 4, width * 4);
            int first = -1, last = -1;
            for (int x = 0; x < width; x++)
            {
                byte a = row[x * 4 + 3];
                if (a != 255) opaque = false;
                if (a == 0) continue;
                if (first < 0) first = x;
                last = x;
            }
            if (first < 0) continue;
            if (minY == height) minY = y;
            maxY = y;
            if (first < minX) minX = first;
            if (last > maxX) maxX = last;
        }
        return maxX < 0 ? (default, false) : (new PixelRect(minX, minY, maxX - minX + 1, maxY - minY + 1), opaque);
    }
}
