namespace EmberQuest.Engine.Raylib;

/// <summary>
/// What of each picture can be seen: the box round its pixels that are not fully transparent,
/// and whether every pixel is fully opaque. Read from the pixels the picture is drawn from (its
/// region of its texture source) when it is first drawn and again after that source changes. The renderer draws only the box (a software renderer
/// pays for every pixel a quad covers, transparent or not) and draws fully opaque pictures
/// without blending.
/// </summary>
public sealed class PictureCoverage
{
    readonly record struct Entry(ITextureSource Source, int Version, RectF Region, PixelRect Visible, bool Opaque, int OpaqueBottomRows);

    readonly Dictionary<Picture, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>The box of the picture's pixels with any alpha (empty for a picture that is
    /// all transparent), whether all of its pixels are fully opaque, and how many of its bottom
    /// rows are fully opaque from side to side.</summary>
    public (PixelRect Visible, bool Opaque, int OpaqueBottomRows) Of(Picture picture, in PicturePlacement placement)
    {
        var source = placement.Page;
        if (!_entries.TryGetValue(picture, out var entry) || !ReferenceEquals(entry.Source, source) ||
            entry.Version != source.Version || entry.Region != placement.Region)
        {
            var r = placement.Region;
            // A packed picture knows its coverage from when its pixels were put on the page (whose
            // own pixels may be gone once uploaded); anything else is measured on its source.
            var c = picture.IsPacked && picture.Region.ToRectF() == r && picture.Coverage is { } known
                ? known
                : PixelCoverage.Of(source.Rgba, source.Width, (int)r.X, (int)r.Y, picture.Width, picture.Height);
            _entries[picture] = entry = new Entry(source, source.Version, r, c.Visible, c.Opaque, c.OpaqueBottomRows);
        }
        return (entry.Visible, entry.Opaque, entry.OpaqueBottomRows);
    }

    /// <summary>See <see cref="PixelCoverage.Measure"/>.</summary>
    public static (PixelRect Visible, bool Opaque) Measure(ReadOnlySpan<byte> rgba, int stride, int left, int top, int width, int height) =>
        PixelCoverage.Measure(rgba, stride, left, top, width, height);
}
