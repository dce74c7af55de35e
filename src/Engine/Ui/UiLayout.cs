using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>Computes widget frames from the hierarchy: a child's frame from its parent's frame,
/// its <see cref="UiRect"/> (a full-size rectangle when it has none), its local position and
/// its scale (the absolute value, so interface pieces are never mirrored).</summary>
public static class UiLayout
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    public static UiFrame ChildFrame(in UiFrame parent, SceneObject child)
    {
        var rect = child.Get<UiRect>();
        Vector2 anchorLow = rect?.AnchorLowerLeft ?? Vector2.Zero;
        Vector2 anchorHigh = rect?.AnchorUpperRight ?? Vector2.One;
        Vector2 offsetLow = rect?.LowerLeftOffset ?? Vector2.Zero;
        Vector2 offsetHigh = rect?.UpperRightOffset ?? Vector2.Zero;
        Vector2 pivot = rect?.Pivot ?? Half;

        Vector2 parentSize = new(parent.LocalWidth, parent.LocalHeight);
        Vector2 move = new(child.LocalPosition.X, child.LocalPosition.Y);
        Vector2 low = anchorLow * parentSize + offsetLow + move;
        Vector2 high = anchorHigh * parentSize + offsetHigh + move;
        Vector2 size = Vector2.Max(high - low, Vector2.Zero);
        Vector2 pivotPoint = low + pivot * size;

        Vector2 scale = new(MathF.Abs(child.LocalScale.X), MathF.Abs(child.LocalScale.Y));
        Vector2 origin = new(parent.Rect.X, parent.Rect.Y);
        Vector2 canvasLow = origin + parent.Scale * (pivotPoint - scale * pivot * size);
        Vector2 canvasScale = parent.Scale * scale;
        Vector2 canvasSize = size * canvasScale;
        return new UiFrame(new RectF(canvasLow.X, canvasLow.Y, canvasSize.X, canvasSize.Y), canvasScale);
    }

    /// <summary>The frame of any object under a canvas, computed up the hierarchy. An object
    /// under no canvas is laid out in a full reference-size screen.</summary>
    public static UiFrame FrameOf(SceneObject obj)
    {
        var canvas = obj.Get<UiCanvas>();
        if (canvas != null) return canvas.RootFrame;
        if (obj.Parent == null) return UiCanvas.ScreenFrame;
        return ChildFrame(FrameOf(obj.Parent), obj);
    }

    /// <summary>The canvas an object is drawn by: the nearest one on it or above it.</summary>
    public static UiCanvas? CanvasOf(SceneObject obj) => obj.GetInParents<UiCanvas>();
}
