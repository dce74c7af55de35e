namespace EmberQuest.Engine.Raylib;

/// <summary>A picture locator filled by hand: each picture placed on a texture source.</summary>
public sealed class PictureTable : IPictureLocator
{
    readonly Dictionary<Picture, PicturePlacement> _placements = new(ReferenceEqualityComparer.Instance);

    public void Place(Picture picture, ITextureSource page, RectF region) => _placements[picture] = new PicturePlacement(page, region);

    /// <summary>Places a picture that covers the whole of <paramref name="page"/>.</summary>
    public void Place(Picture picture, ITextureSource page) => Place(picture, page, new RectF(0, 0, page.Width, page.Height));

    public bool TryLocate(Picture picture, out PicturePlacement placement) => _placements.TryGetValue(picture, out placement);
}
