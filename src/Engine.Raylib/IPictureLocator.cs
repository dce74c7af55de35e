namespace EmberQuest.Engine.Raylib;

/// <summary>Finds the texture and region that hold a picture's pixels.</summary>
public interface IPictureLocator
{
    bool TryLocate(Picture picture, out PicturePlacement placement);
}
