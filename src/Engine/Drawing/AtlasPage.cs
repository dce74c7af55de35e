namespace EmberQuest.Engine;

/// <summary>
/// One atlas texture: RGBA8 pixels (row by row from the top) that a backend uploads whole. The
/// page is <see cref="Width"/> wide and grows downward as pictures arrive (its height doubles up
/// to the atlas's page size), so a backend must re-create its texture when the size changes.
/// A page planned for a known set of pictures (<see cref="PictureAtlas.PackAll"/>) is made once
/// at the height they need and grows by whole steps of <see cref="PlannedGrowthRows"/> rows after;
/// or, when that is little more, at the next power of two, growing by doubling after.
/// <see cref="Version"/> moves on with every change.
/// <para>A page makes its pixels only when they are first asked for (<see cref="Pixels"/>): then
/// its pictures that have none of their own are painted, side by side, and let go of them again.
/// A backend that has uploaded a page may let the page drop its pixels too
/// (<see cref="ReleasePixels"/>); they are made again the same way if ever asked for. So a page
/// nothing draws never takes memory, and one that is drawn takes it once, on the graphics card.</para>
/// </summary>
public sealed class AtlasPage
{
    /// <summary>A planned page grows by whole steps of this many rows for pictures added later.</summary>
    public const int PlannedGrowthRows = 64;
    /// <summary>A planned page is made a power of two tall when that adds at most this share
    /// (1/4) of its height.</summary>
    const int PowerOfTwoSlackShare = 4;

    readonly PictureAtlas _atlas;
    readonly List<Shelf> _shelves = new();
    readonly List<Picture> _pictures = new();
    readonly object _gate = new();
    byte[]? _pixels;
    readonly int _maxHeight;
    readonly int _padding;
    /// <summary>Being planned: places are handed out and the height follows them, but no pixels
    /// exist until <see cref="Materialise"/>.</summary>
    bool _planning;
    /// <summary>Made by a plan at its exact height: later growth is in small steps, not doubling.</summary>
    bool _planned;

    /// <summary>A row of pictures of at most <see cref="Height"/> pixels, filled left to right.</summary>
    struct Shelf
    {
        public int Y;
        public int Height;
        public int NextX;
    }

    internal AtlasPage(PictureAtlas atlas, int index, int width, int initialHeight, int maxHeight, int padding, bool planning = false, int block = 1)
    {
        _atlas = atlas;
        Block = Math.Max(1, block);
        Index = index;
        Width = width;
        Height = planning ? 0 : Math.Min(initialHeight, maxHeight);
        _maxHeight = maxHeight;
        _padding = padding;
        _planning = planning;
        _planned = planning;
    }

    internal bool IsPlanning => _planning;

    /// <summary>Ends the planning: the page takes the height the planned places need (its pixels
    /// are made when first asked for).</summary>
    internal void Materialise()
    {
        if (!_planning) return;
        _planning = false;
        // A power-of-two height keeps texture coordinates (row / height) exact, so stretched
        // pictures sample the same texels as on a page that grew by doubling; it is taken where it
        // costs little, the exact height where it would waste much of the page.
        int roundedUp = (int)Math.Min(System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, Height)), _maxHeight);
        if (roundedUp - Height <= Height / PowerOfTwoSlackShare)
        {
            // And it grows as such a page would: by doubling, keeping them exact.
            Height = roundedUp;
            _planned = false;
        }
        Changed();
    }

    /// <summary>The sheet whose pictures the page holds (see <see cref="PictureAtlas.Pack"/>).</summary>
    public int Sheet { get; internal init; }

    /// <summary>Page pixels per texel along each side: a page of pictures stored as blocks of
    /// <c>Block × Block</c> like pixels (art enlarged whole-number times) places them, and their
    /// padding, on whole blocks, so it can be shown from <see cref="BlockPixels"/>, a texture
    /// <c>Block²</c> times smaller, sampled to the nearest texel; 1 for a page shown as it is.</summary>
    public int Block { get; }

    /// <summary>Width of the texture that shows the page (<see cref="Width"/> / <see cref="Block"/>, rounded up).</summary>
    public int BlockWidth => (Width + Block - 1) / Block;

    /// <summary>Height of the texture that shows the page.</summary>
    public int BlockHeight => (Height + Block - 1) / Block;

    /// <summary>The page one texel per block (the block's top-left pixel): a new array of
    /// <see cref="BlockWidth"/> × <see cref="BlockHeight"/> × 4 bytes; the pixels themselves when
    /// <see cref="Block"/> is 1.</summary>
    public byte[] BlockPixels()
    {
        var pixels = Pixels;
        if (Block == 1) return pixels;
        int w = BlockWidth, h = BlockHeight;
        var small = new byte[w * h * 4];
        var from = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        var to = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(small.AsSpan());
        for (int y = 0; y < h; y++)
        {
            var row = from.Slice(y * Block * Width, Width);
            var texels = to.Slice(y * w, w);
            for (int x = 0; x < w; x++) texels[x] = row[x * Block];
        }
        return small;
    }

    /// <summary>Position of the page in <see cref="PictureAtlas.Pages"/>.</summary>
    public int Index { get; }
    public int Width { get; }
    public int Height { get; private set; }
    /// <summary>Width × Height × 4 bytes, made (its pictures painted) when first asked for.</summary>
    public byte[] Pixels
    {
        get
        {
            var pixels = Volatile.Read(ref _pixels);
            if (pixels != null) return pixels;
            lock (_gate) return _pixels ??= Make();
        }
    }

    /// <summary>Whether the pixels are made now.</summary>
    public bool HasPixels => Volatile.Read(ref _pixels) != null;

    /// <summary>Bytes the pixels take once made.</summary>
    public long SizeInBytes => (long)Width * Height * 4;

    /// <summary>Lets go of the pixels (a backend holds them on the graphics card now); they are
    /// made again, the same, if asked for.</summary>
    public void ReleasePixels()
    {
        lock (_gate) _pixels = null;
    }

    public int Version { get; private set; } = 1;

    /// <summary>One opaque white pixel in the middle of a white block: a backend fills solid
    /// rectangles from it without switching textures.</summary>
    public PixelRect WhitePixel { get; internal set; }

    /// <summary>Finds room for a picture of the given size; best fitting shelf first, then a new
    /// shelf below the last one (growing the page when needed).</summary>
    internal bool TryPlace(int width, int height, out PixelRect region)
    {
        region = default;
        if (width + 2 * _padding > Width) return false;
        // On a page of blocks every place starts on a whole block (the padding is whole blocks).
        int placedWidth = RoundToBlock(width), placedHeight = RoundToBlock(height);

        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            if (s.Height < placedHeight || s.NextX + placedWidth + _padding > Width) continue;
            if (best < 0 || s.Height < _shelves[best].Height) best = i;
        }

        if (best < 0)
        {
            int top = _padding;
            if (_shelves.Count > 0)
            {
                var last = _shelves[^1];
                top = last.Y + last.Height + _padding;
            }
            if (top + placedHeight + _padding > _maxHeight) return false;
            GrowTo(top + placedHeight + _padding);
            _shelves.Add(new Shelf { Y = top, Height = placedHeight, NextX = _padding });
            best = _shelves.Count - 1;
        }

        var shelf = _shelves[best];
        region = new PixelRect(shelf.NextX, shelf.Y, width, height);
        shelf.NextX += placedWidth + _padding;
        _shelves[best] = shelf;
        return true;
    }

    int RoundToBlock(int size) => (size + Block - 1) / Block * Block;

    void GrowTo(int neededHeight)
    {
        if (neededHeight <= Height) return;
        if (_planning)
        {
            Height = neededHeight;
            return;
        }
        lock (_gate) GrowPixels(neededHeight);
    }

    void GrowPixels(int neededHeight)
    {
        int height = Math.Max(1, Height);
        if (_planned) height += (neededHeight - height + PlannedGrowthRows - 1) / PlannedGrowthRows * PlannedGrowthRows;
        else while (height < neededHeight) height *= 2;
        height = Math.Min(height, _maxHeight);
        if (_pixels != null)
        {
            var grown = new byte[Width * height * 4];
            _pixels.AsSpan().CopyTo(grown);
            _pixels = grown;
        }
        Height = height;
        Changed();
    }

    /// <summary>Copies a picture's pixels into its region and repeats its edge pixels one pixel
    /// outward, so that filtered sampling at the border never picks up a neighbour; the picture
    /// then lets go of its own copy. A page whose pixels are not made yet only notes the picture,
    /// which it paints when they are.</summary>
    internal void Write(Picture picture)
    {
        if (_planning) throw new InvalidOperationException("A planned atlas page has no pixels to write to yet.");
        lock (_gate)
        {
            if (!_pictures.Contains(picture)) _pictures.Add(picture);
            picture.Coverage = null;
            if (_pixels != null)
            {
                Put(picture, _pixels);
                picture.ReleasePixels();
            }
        }
        Changed();
    }

    /// <summary>Copies a picture's region of the page into <paramref name="pixels"/> (its size).</summary>
    internal void ReadBack(Picture picture, byte[] pixels)
    {
        var r = picture.Region;
        int rowBytes = picture.Width * 4;
        var page = Pixels;
        for (int y = 0; y < picture.Height; y++)
            page.AsSpan(((r.Y + y) * Width + r.X) * 4, rowBytes).CopyTo(pixels.AsSpan(y * rowBytes, rowBytes));
    }

    /// <summary>Makes the page's pixels: the white block, then every picture (painted side by side
    /// where they have no pixels of their own), each then letting go of its own.</summary>
    byte[] Make()
    {
        var pixels = new byte[Width * Height * 4];
        // The white block (3×3 round the white pixel) with its edge repeated outward, as a picture's.
        var white = WhitePixel;
        int left = Math.Max(0, white.X - 2), right = Math.Min(Width - 1, white.X + 2);
        for (int y = Math.Max(0, white.Y - 2); y <= Math.Min(Height - 1, white.Y + 2); y++)
            pixels.AsSpan((y * Width + left) * 4, (right - left + 1) * 4).Fill(255);
        var pictures = _pictures.ToArray();
        // Pictures fill regions of their own (their padding included), so they may be put on the
        // page at the same time.
        Parallel.For(0, pictures.Length, new ParallelOptions { TaskScheduler = TaskScheduler.Current },
            i => Put(pictures[i], pixels));
        foreach (var picture in pictures) picture.ReleasePixels();
        return pixels;
    }

    /// <summary>Puts a picture's pixels in its region: its own copied, else painted straight
    /// there; then its edges are repeated outward and its coverage worked out.</summary>
    void Put(Picture picture, byte[] dst)
    {
        if (picture.OwnPixels is { } own)
        {
            Copy(picture, own, dst);
            return;
        }
        var r = picture.Region;
        int w = picture.Width, h = picture.Height;
        picture.PaintInto(dst.AsSpan((r.Y * Width + r.X) * 4), Width);
        picture.Coverage = PixelCoverage.Of(dst, Width, r.X, r.Y, w, h);
        if (Math.Min(1, _padding / 2) == 0) return;
        int rowBytes = w * 4;
        if (r.Y > 0) dst.AsSpan((r.Y * Width + r.X) * 4, rowBytes).CopyTo(dst.AsSpan(((r.Y - 1) * Width + r.X) * 4, rowBytes));
        if (r.Y + h < Height) dst.AsSpan(((r.Y + h - 1) * Width + r.X) * 4, rowBytes).CopyTo(dst.AsSpan(((r.Y + h) * Width + r.X) * 4, rowBytes));
        for (int y = Math.Max(0, r.Y - 1); y < Math.Min(Height, r.Y + h + 1); y++)
        {
            int row = (y * Width + r.X) * 4;
            if (r.X > 0) dst.AsSpan(row, 4).CopyTo(dst.AsSpan(row - 4, 4));
            if (r.X + w < Width) dst.AsSpan(row + (w - 1) * 4, 4).CopyTo(dst.AsSpan(row + w * 4, 4));
        }
    }

    void Copy(Picture picture, byte[] src, byte[] dst)
    {
        var r = picture.Region;
        int w = picture.Width, h = picture.Height;
        picture.Coverage = PixelCoverage.Of(src, w, 0, 0, w, h);
        int extrude = Math.Min(1, _padding / 2);
        for (int y = -extrude; y < h + extrude; y++)
        {
            int sy = Math.Clamp(y, 0, h - 1);
            int dy = r.Y + y;
            if (dy < 0 || dy >= Height) continue;
            int rowStart = (dy * Width + r.X) * 4;
            src.AsSpan(sy * w * 4, w * 4).CopyTo(dst.AsSpan(rowStart, w * 4));
            if (extrude == 0) continue;
            if (r.X > 0) src.AsSpan(sy * w * 4, 4).CopyTo(dst.AsSpan(rowStart - 4, 4));
            if (r.X + w < Width) src.AsSpan((sy * w + w - 1) * 4, 4).CopyTo(dst.AsSpan(rowStart + w * 4, 4));
        }
    }

    void Changed()
    {
        Version++;
        _atlas.PageChanged();
    }
}
