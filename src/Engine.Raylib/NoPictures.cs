namespace EmberQuest.Engine.Raylib;

/// <summary>A locator that knows no picture (every picture draws as the missing-picture box).</summary>
public sealed class NoPictures : IPictureLocator
{
    public bool TryLocate(Picture picture, out PicturePlacement placement)
    {
        placement = default;
        return false;
    }
}
