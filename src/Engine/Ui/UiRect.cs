using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// The rectangle of a widget inside its parent's rectangle, in the parent's units with y up.
/// The two anchor points pick spots of the parent's rectangle (0..1 across each side); the
/// lower-left and upper-right corner offsets are added to them; the object's local position
/// then shifts the whole rectangle. The pivot is the point (0..1 of the rectangle) about which
/// the object's scale applies and which <see cref="CanvasPivot"/> reports.
/// A panel keeps clear of a banner by setting <see cref="UpperRightOffset"/> to (0, −inset).
/// Objects without a rectangle fill their parent's.
/// </summary>
public sealed class UiRect : Component
{
    static readonly Vector2 Half = new(0.5f, 0.5f);
    /// <summary>A new rectangle is this size, centred in its parent.</summary>
    public static readonly Vector2 DefaultSize = new(100f, 100f);

    public Vector2 AnchorLowerLeft { get; set; } = Half;
    public Vector2 AnchorUpperRight { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 LowerLeftOffset { get; set; } = -DefaultSize / 2f;
    public Vector2 UpperRightOffset { get; set; } = DefaultSize / 2f;

    /// <summary>How much larger than the span between its anchors the rectangle is. Setting it
    /// resizes about the pivot.</summary>
    public Vector2 SizeDelta
    {
        get => UpperRightOffset - LowerLeftOffset;
        set
        {
            Vector2 grow = value - SizeDelta;
            LowerLeftOffset -= grow * Pivot;
            UpperRightOffset += grow * (Vector2.One - Pivot);
        }
    }

    /// <summary>A rectangle of a fixed size whose pivot sits on one anchor point of the parent.</summary>
    public UiRect Place(Vector2 anchor, Vector2 size, Vector2? pivot = null)
    {
        Pivot = pivot ?? Half;
        AnchorLowerLeft = AnchorUpperRight = anchor;
        LowerLeftOffset = -size * Pivot;
        UpperRightOffset = size * (Vector2.One - Pivot);
        return this;
    }

    /// <summary>Fills the parent, inset by the given offsets (positive lower-left moves in,
    /// negative upper-right moves in).</summary>
    public UiRect Stretch(Vector2 lowerLeftOffset = default, Vector2 upperRightOffset = default)
    {
        AnchorLowerLeft = Vector2.Zero;
        AnchorUpperRight = Vector2.One;
        LowerLeftOffset = lowerLeftOffset;
        UpperRightOffset = upperRightOffset;
        return this;
    }

    /// <summary>Width and height in the object's own units (before its scale).</summary>
    public Vector2 Size
    {
        get
        {
            var f = UiLayout.FrameOf(Object);
            return new Vector2(f.LocalWidth, f.LocalHeight);
        }
    }

    /// <summary>The rectangle in canvas units: origin at the canvas's lower-left corner, y up.</summary>
    public RectF CanvasRect => UiLayout.FrameOf(Object).Rect;

    /// <summary>The rectangle in reference pixels (origin top left, y down) where its canvas
    /// puts it; a world canvas reports where it was last drawn.</summary>
    public RectF ScreenRect
    {
        get
        {
            var canvas = UiLayout.CanvasOf(Object);
            var rect = CanvasRect;
            return canvas != null ? canvas.Mapping.ToScreen(rect) : CanvasMapping.Screen.ToScreen(rect);
        }
    }

    /// <summary>The pivot point in canvas units (the space of joystick drag positions).</summary>
    public Vector2 CanvasPivot
    {
        get
        {
            var r = CanvasRect;
            return new Vector2(r.X + Pivot.X * r.Width, r.Y + Pivot.Y * r.Height);
        }
    }

    /// <summary>Moves the object (through its local position) so that its pivot lands on a
    /// point given in canvas units.</summary>
    public void MoveCanvasPivotTo(Vector2 canvasPoint)
    {
        Vector2 delta = canvasPoint - CanvasPivot;
        Vector2 parentScale = Object.Parent != null ? UiLayout.FrameOf(Object.Parent).Scale : Vector2.One;
        float dx = parentScale.X == 0f ? 0f : delta.X / parentScale.X;
        float dy = parentScale.Y == 0f ? 0f : delta.Y / parentScale.Y;
        var p = Object.LocalPosition;
        Object.LocalPosition = new Vector3(p.X + dx, p.Y + dy, p.Z);
    }
}
