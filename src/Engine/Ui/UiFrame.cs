namespace EmberQuest.Engine;

/// <summary>Where a widget lies in its canvas: its rectangle in canvas units (origin at the
/// canvas's lower-left corner, y up) and how many canvas units one of its own units spans.</summary>
public readonly record struct UiFrame(RectF Rect, System.Numerics.Vector2 Scale)
{
    /// <summary>Width of the rectangle in the widget's own units (before its scale).</summary>
    public float LocalWidth => Scale.X == 0f ? 0f : Rect.Width / Scale.X;
    public float LocalHeight => Scale.Y == 0f ? 0f : Rect.Height / Scale.Y;
    public float Top => Rect.Y + Rect.Height;
}
