using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// A picture painted in code: RGBA8 pixels (row by row from the top, 4 bytes a pixel), the point
/// it is placed by, and its size in the world. A picture registered in a
/// <see cref="PictureCatalog"/> is packed into an atlas page: <see cref="Page"/> and
/// <see cref="Region"/> tell where its pixels sit, so that a backend draws many pictures from
/// one texture. Drawing calls name a part of the picture in its own pixels; the backend adds the
/// region's offset (<see cref="ToPageSource"/>). A picture may be made with a painter instead of
/// pixels (art painted in code comes out the same every time): it is painted only when its page
/// is first wanted, and lets go of its pixels once they are on the page, so a picture's pixels are
/// held once, by its page, and not at all while nothing needs them (<see cref="AtlasPage"/>).
/// </summary>
public sealed class Picture
{
    public const float DefaultPixelsPerUnit = 72f;

    float _pixelsPerUnit = DefaultPixelsPerUnit;
    byte[]? _pixels;
    /// <summary>Paints the pixels again when asked (null once the pixels were changed by hand).</summary>
    PixelPainter? _painter;

    /// <summary>A fully transparent picture of the given size (at least one pixel each way).</summary>
    public Picture(string path, int width, int height)
    {
        Path = path;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _pixels = new byte[Width * Height * 4];
    }

    /// <summary>A picture of the given size whose pixels <paramref name="painter"/> paints (the
    /// same every time it is asked) when they are first needed: straight onto its atlas page.</summary>
    public Picture(string path, int width, int height, PixelPainter painter)
    {
        Path = path;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _painter = painter ?? throw new ArgumentNullException(nameof(painter));
    }

    /// <summary>A picture holding a copy of the canvas's pixels.</summary>
    public Picture(string path, PixelCanvas canvas) : this(path, canvas.Width, canvas.Height)
    {
        canvas.Pixels.AsSpan().CopyTo(Pixels);
    }

    /// <summary>The resource path it is known by ("Image/Level/7").</summary>
    public string Path { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA8 pixels, top row first. After changing them call <see cref="Refresh"/>; the
    /// array is the picture's until then. A picture that let go of its pixels gets them back from
    /// its page or its painter when they are asked for.</summary>
    public byte[] Pixels
    {
        get
        {
            var pixels = Volatile.Read(ref _pixels);
            if (pixels != null) return pixels;
            if (Page is { HasPixels: true } page || _painter == null)
            {
                pixels = new byte[Width * Height * 4];
                Page!.ReadBack(this, pixels);
            }
            else pixels = Paint();
            return Interlocked.CompareExchange(ref _pixels, pixels, null) ?? pixels;
        }
    }

    /// <summary>Whether the picture holds a copy of its pixels of its own.</summary>
    public bool HoldsPixels => Volatile.Read(ref _pixels) != null;

    /// <summary>Whether the picture can be painted again (so it need not keep its pixels).</summary>
    public bool CanRepaint => Volatile.Read(ref _painter) != null;

    /// <summary>What of the picture can be seen, worked out when its pixels were last put on its
    /// page (null before, or after a change not yet put there).</summary>
    public PixelCoverage? Coverage { get; internal set; }

    /// <summary>Its own pixels, if it holds them.</summary>
    internal byte[]? OwnPixels => Volatile.Read(ref _pixels);

    /// <summary>Paints the picture into <paramref name="target"/>, whose rows are
    /// <paramref name="stride"/> pixels long, from its top-left corner.</summary>
    internal void PaintInto(Span<byte> target, int stride) => _painter!(target, stride);

    byte[] Paint()
    {
        var pixels = new byte[Width * Height * 4];
        _painter!(pixels, Width);
        return pixels;
    }

    /// <summary>Its pixels are on its page: a picture that can be painted again lets go of its own.</summary>
    internal void ReleasePixels()
    {
        if (Page != null && CanRepaint) Volatile.Write(ref _pixels, null);
    }

    /// <summary>The point of the picture placed at its object's position, normalized:
    /// (0, 0) is the bottom-left corner, (1, 1) the top-right one. Default: the centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>How many of its pixels make one world unit (72: drawn 1:1 at the default view).</summary>
    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set => _pixelsPerUnit = value > 0f && float.IsFinite(value) ? value : DefaultPixelsPerUnit;
    }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / _pixelsPerUnit, Height / _pixelsPerUnit);

    /// <summary>The whole picture as a source rectangle in its own pixels.</summary>
    public RectF Bounds => new(0, 0, Width, Height);

    /// <summary>The atlas page holding the pixels; null until the picture is packed.</summary>
    public AtlasPage? Page { get; internal set; }

    /// <summary>Where the picture sits on <see cref="Page"/>, in page pixels.</summary>
    public PixelRect Region { get; internal set; }

    public bool IsPacked => Page != null;

    /// <summary>Counts changes of the pixels (for a backend that draws an unpacked picture from a
    /// texture of its own).</summary>
    public int Version { get; private set; }

    /// <summary>A part of the picture (in its own pixels) as a rectangle on its page.</summary>
    public RectF ToPageSource(RectF source) => new(source.X + Region.X, source.Y + Region.Y, source.Width, source.Height);

    /// <summary>Paints over the current pixels and publishes the change.</summary>
    public Picture Repaint(Action<PixelCanvas> paint)
    {
        paint(PixelCanvas.Over(Width, Height, Pixels));
        Refresh();
        return this;
    }

    /// <summary>Publishes changed <see cref="Pixels"/>: copies them to the atlas page, whose
    /// version then moves on.</summary>
    public void Refresh()
    {
        Version++;
        // Changed by hand, the pixels are the picture's own from now on.
        if (Volatile.Read(ref _pixels) != null) Volatile.Write(ref _painter, null);
        Page?.Write(this);
    }

    public override string ToString() => Path;
}

/// <summary>Paints a picture's pixels (RGBA8, top row first) into <paramref name="target"/>, from
/// the picture's top-left corner, in rows <paramref name="stride"/> pixels apart; only the
/// picture's own area may be written.</summary>
public delegate void PixelPainter(Span<byte> target, int stride);
