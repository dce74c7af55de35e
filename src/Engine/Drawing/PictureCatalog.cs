using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// The world's pictures by resource path ("Image/Level/7"), all packed into one
/// <see cref="PictureAtlas"/>. The game paints its art in code through <see cref="Paint"/>:
/// <code>
/// pictures.Paint("Image/Item/Coin", 12, 12, c => c
///     .Circle(6, 6, 5, gold)
///     .Circle(5, 5, 2, RgbaMix.Lighter(gold, 0.5f))
///     .Outline(ink));
/// </code>
/// </summary>
public sealed class PictureCatalog
{
    /// <summary>The path of the 1×1 white picture.</summary>
    public const string WhitePath = "Engine/White";

    readonly Dictionary<string, Picture> _byPath = new(StringComparer.Ordinal);
    Picture? _white;

    public PictureAtlas Atlas { get; } = new();

    public int Count => _byPath.Count;

    public IEnumerable<string> Paths => _byPath.Keys;

    // A catalog of finished art may be shared by several worlds of one process (tests run them
    // side by side), so lookups and registrations take a lock.
    readonly object _gate = new();

    public Picture? Find(string path)
    {
        lock (_gate) return _byPath.TryGetValue(path, out var p) ? p : null;
    }

    public bool Contains(string path)
    {
        lock (_gate) return _byPath.ContainsKey(path);
    }

    /// <summary>Stores a picture under its path and packs it (on the pages of
    /// <paramref name="sheet"/>, see <see cref="PictureAtlas.Pack"/>). A picture registered again
    /// under the same path replaces the earlier one (whose atlas space stays used).</summary>
    public Picture Register(Picture picture, int sheet = 0)
    {
        lock (_gate)
        {
            Atlas.Pack(picture, sheet);
            _byPath[picture.Path] = picture;
            return picture;
        }
    }

    /// <summary>Stores a set of pictures of one sheet under their paths and packs them together
    /// (see <see cref="PictureAtlas.PackAll"/>: their pages are made once, at the size they need).</summary>
    public void RegisterAll(IReadOnlyList<Picture> pictures, int sheet = 0, int pageWidth = PictureAtlas.PageSize, int block = 1)
    {
        lock (_gate)
        {
            Atlas.PackAll(pictures, sheet, pageWidth, block);
            foreach (var picture in pictures) _byPath[picture.Path] = picture;
        }
    }

    /// <summary>Makes the pixels of the pages holding the pictures whose paths pass
    /// <paramref name="wanted"/> now (painting pictures that wait for their page), so that the
    /// first drawing from them need not wait.</summary>
    public void PreparePages(Func<string, bool> wanted)
    {
        AtlasPage[] pages;
        lock (_gate) pages = _byPath.Where(p => wanted(p.Key) && p.Value.Page != null).Select(p => p.Value.Page!).Distinct().ToArray();
        foreach (var page in pages) _ = page.Pixels;
    }

    /// <summary>Paints a new picture of the given size and registers it.</summary>
    /// <param name="pivot">Normalized placing point, (0, 0) bottom left; default the centre.</param>
    public Picture Paint(string path, int width, int height, Action<PixelCanvas> paint,
        Vector2? pivot = null, float pixelsPerUnit = Picture.DefaultPixelsPerUnit)
    {
        var canvas = new PixelCanvas(width, height);
        paint(canvas);
        return Register(canvas, path, pivot, pixelsPerUnit);
    }

    /// <summary>Registers a copy of a painted canvas.</summary>
    public Picture Register(PixelCanvas canvas, string path, Vector2? pivot = null, float pixelsPerUnit = Picture.DefaultPixelsPerUnit)
    {
        var picture = new Picture(path, canvas) { PixelsPerUnit = pixelsPerUnit };
        if (pivot is { } p) picture.Pivot = p;
        return Register(picture);
    }

    /// <summary>Paints <paramref name="count"/> pictures of one size, the frames of an
    /// animation, registered as "<paramref name="path"/>/0", "/1", …; the painter gets the frame
    /// index.</summary>
    public Picture[] PaintFrames(string path, int count, int width, int height, Action<PixelCanvas, int> paint,
        Vector2? pivot = null, float pixelsPerUnit = Picture.DefaultPixelsPerUnit)
    {
        var frames = new Picture[count];
        for (int i = 0; i < count; i++)
        {
            int index = i;
            frames[i] = Paint($"{path}/{i}", width, height, c => paint(c, index), pivot, pixelsPerUnit);
        }
        return frames;
    }

    /// <summary>A 1×1 opaque white picture: tint it to fill rectangles with any colour.</summary>
    public Picture White
    {
        get
        {
            lock (_gate) return _white ??= Register(new PixelCanvas(1, 1).Fill(Rgba.White), WhitePath);
        }
    }
}
