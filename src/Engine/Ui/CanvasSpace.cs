namespace EmberQuest.Engine;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasSpace
{
    /// <summary>Over the world, in the 1280×720 reference, sorted by the canvas order.</summary>
    Screen,
    /// <summary>At its object's place in the world, seen through the camera.</summary>
    World,
}
