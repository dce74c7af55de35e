using EmberQuest.Engine;

namespace EmberQuest.Engine.Raylib;

/// <summary>Finds where a picture lives on the GPU: its atlas page, or a texture of its own when
/// it was never packed.</summary>
public sealed class AtlasPictureLocator : IPictureLocator
{
    /// <summary>A page lets go of its pixels once they are uploaded (they live on the graphics
    /// card; the page makes them again if ever asked for): the game's own run, where nothing else
    /// reads them. Off by default, for runs that share their pages with other readers.</summary>
    public bool ReleasesUploadedPages { get; init; }

    const int LooseKeyBase = 1 << 20;   // unpacked pictures get texture keys far above page indices

    readonly Dictionary<AtlasPage, PageSource> _pages = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Picture, LooseSource> _loose = new(ReferenceEqualityComparer.Instance);

    public bool TryLocate(Picture picture, out PicturePlacement placement)
    {
        if (picture.Page is { } page)
        {
            if (!_pages.TryGetValue(page, out var s)) _pages[page] = s = new PageSource(page, ReleasesUploadedPages);
            placement = new(s, picture.Region.ToRectF(), page.WhitePixel.ToRectF(), page.Block);
            return true;
        }
        if (!_loose.TryGetValue(picture, out var l)) _loose[picture] = l = new LooseSource(picture, LooseKeyBase + _loose.Count);
        placement = new(l, picture.Bounds);
        return true;
    }

    sealed class PageSource(AtlasPage p, bool releaseUploaded) : ITextureSource
    {
        public int Key => p.Index;
        // A page of blocks is shown one texel per block (see AtlasPage.Block).
        public int Width => p.BlockWidth;
        public int Height => p.BlockHeight;
        public ReadOnlySpan<byte> Rgba => p.BlockPixels();
        public int Version => p.Version;
        public bool SamplesNearest => p.Block > 1;
        // A page makes its pixels again (the same) when asked for after letting them go.
        public bool MayBeForgotten => true;

        public void Uploaded()
        {
            if (!releaseUploaded || !p.HasPixels) return;
            p.ReleasePixels();
            // A page is megabytes in the large-object heap, which only a full collection gives
            // back; a page is uploaded when a place is first shown, where a pause of a few
            // milliseconds goes unseen.
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
            NativeHeap.Trim();
        }
    }

    sealed class LooseSource(Picture p, int key) : ITextureSource
    {
        public int Key => key;
        public int Width => p.Width;
        public int Height => p.Height;
        public ReadOnlySpan<byte> Rgba => p.Pixels;
        public int Version => p.Version;
    }
}
