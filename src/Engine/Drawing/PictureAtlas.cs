namespace EmberQuest.Engine;

/// <summary>
/// Packs pictures into atlas pages with shelf packing, <see cref="Padding"/> pixels apart, so a
/// backend can draw most of the game from a few textures. Pages are added as they fill, also
/// after start-up; <see cref="Version"/> moves on whenever a page is added or changed, and each
/// page carries its own version: a backend compares them and uploads what is new.
/// <para>For a backend: keep one texture per <see cref="AtlasPage"/>; before drawing from a page
/// whose version differs from the one uploaded, upload its pixels again (re-creating the texture
/// when its size changed). <see cref="IRenderer.DrawPicture"/> names a part of the picture in the
/// picture's own pixels: <see cref="Picture.ToPageSource"/> turns it into page pixels. Solid
/// fills can sample <see cref="AtlasPage.WhitePixel"/> of the page in use, so they never switch
/// textures.</para>
/// </summary>
public sealed class PictureAtlas
{
    public const int PageSize = 4096;
    /// <summary>Pixels between two pictures (and from the page edge): one holds each picture's
    /// repeated border, so filtered sampling stays inside the picture.</summary>
    public const int Padding = 2;
    /// <summary>A new page starts this tall and doubles as it fills, so small sets stay small.</summary>
    public const int InitialPageHeight = 256;
    /// <summary>Side of the white block every page reserves for solid fills.</summary>
    const int WhiteBlockSize = 3;

    readonly List<AtlasPage> _pages = new();

    public IReadOnlyList<AtlasPage> Pages => _pages;

    /// <summary>Moves on when any page is added, grows or changes.</summary>
    public int Version { get; private set; }

    internal void PageChanged() => Version++;

    /// <summary>Places a picture on a page and copies its pixels there. A picture already packed
    /// stays where it is. One larger than a page gets a page of its own size.</summary>
    /// <param name="sheet">Pictures of one sheet share pages with no other sheet's, so that what
    /// is drawn together (a place's backdrop and ground, the actors and their effects, the
    /// interface) comes from few textures; 0 for all by default.</param>
    public void Pack(Picture picture, int sheet = 0)
    {
        if (picture.Page != null) return;
        Place(picture, sheet, planning: false);
        picture.Page!.Write(picture);
    }

    /// <summary>Packs a set of pictures of one sheet, in the order given, exactly where
    /// <see cref="Pack"/> one by one would put them; but the pages this adds are planned first and
    /// made once at the height their pictures need (rather than doubling as they fill, up to the
    /// full page size), so the set takes little more memory than its pictures and nothing is
    /// copied while it is packed.</summary>
    /// <param name="pageWidth">How wide the pages this adds are (see <see cref="PageWidthFor"/>):
    /// a small set on a page as wide as the largest would leave most of it empty.</param>
    /// <param name="block">Pages this adds keep their pictures on whole blocks of this many
    /// pixels a side (see <see cref="AtlasPage.Block"/>): for art whose pixels are all enlarged
    /// that many times.</param>
    public void PackAll(IReadOnlyList<Picture> pictures, int sheet = 0, int pageWidth = PageSize, int block = 1)
    {
        int firstNew = _pages.Count;
        var planned = new List<Picture>();
        foreach (var picture in pictures)
        {
            if (picture.Page != null) continue;
            var page = Place(picture, sheet, planning: true, Math.Clamp(pageWidth, MinimumPageWidth, PageSize), block);
            if (page.IsPlanning) planned.Add(picture);
            else page.Write(picture);
        }
        for (int i = firstNew; i < _pages.Count; i++)
            if (_pages[i].IsPlanning) _pages[i].Materialise();
        foreach (var picture in planned) picture.Page!.Write(picture);
    }

    /// <summary>The narrowest width of a power of two for pages that hold a set of pictures about
    /// as tall as wide (and at least as wide as the widest of them), up to <see cref="PageSize"/>.</summary>
    public static int PageWidthFor(IReadOnlyCollection<Picture> pictures)
    {
        if (pictures.Count == 0) return MinimumPageWidth;
        long area = 0;
        int widest = 0;
        foreach (var p in pictures)
        {
            area += (long)(p.Width + Padding) * (p.Height + Padding);
            widest = Math.Max(widest, p.Width + 2 * Padding);
        }
        int side = (int)Math.Ceiling(Math.Sqrt(area * PackingSlack));
        int width = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(Math.Max(side, widest), MinimumPageWidth));
        return Math.Min(width, PageSize);
    }

    /// <summary>Narrowest page made for a set.</summary>
    public const int MinimumPageWidth = 256;
    /// <summary>Room allowed for what shelf packing leaves empty, when a page's width is chosen.</summary>
    const double PackingSlack = 1.3;

    /// <summary>Finds the picture its page and region (a new page when none of its sheet has
    /// room; planned when <paramref name="planning"/>), without copying its pixels.</summary>
    AtlasPage Place(Picture picture, int sheet, bool planning, int pageWidth = PageSize, int block = 1)
    {
        int w = picture.Width, h = picture.Height;
        PixelRect region = default;
        AtlasPage? page = null;
        for (int i = 0; i < _pages.Count && page == null; i++)
            if (_pages[i].Sheet == sheet && _pages[i].TryPlace(w, h, out region)) page = _pages[i];

        if (page == null)
        {
            bool oversized = w + 2 * Padding > PageSize || h + 2 * Padding + WhiteBlockSize + Padding > PageSize;
            page = oversized
                ? AddPage(Math.Max(w, WhiteBlockSize) + 2 * Padding, h + 3 * Padding + WhiteBlockSize, exact: true, sheet, planning)
                : AddPage(w + 2 * Padding > pageWidth ? PageSize : pageWidth, PageSize, exact: false, sheet, planning, block);
            if (!page.TryPlace(w, h, out region))
                throw new InvalidOperationException($"Picture {picture.Path} does not fit a fresh atlas page.");
        }

        picture.Page = page;
        picture.Region = region;
        return page;
    }

    AtlasPage AddPage(int width, int maxHeight, bool exact, int sheet, bool planning, int block = 1)
    {
        block = Math.Max(1, block);
        int padding = (Padding + block - 1) / block * block;
        var page = new AtlasPage(this, _pages.Count, width, exact ? maxHeight : InitialPageHeight, maxHeight, padding, planning, block) { Sheet = sheet };
        _pages.Add(page);
        Version++;
        ReserveWhite(page);
        return page;
    }

    /// <summary>Every page's first place is a white block (its pixels are made with the page's).</summary>
    void ReserveWhite(AtlasPage page)
    {
        if (!page.TryPlace(WhiteBlockSize, WhiteBlockSize, out var region))
            throw new InvalidOperationException("An atlas page has no room for its white block.");
        page.WhitePixel = new PixelRect(region.X + 1, region.Y + 1, 1, 1);
    }
}
