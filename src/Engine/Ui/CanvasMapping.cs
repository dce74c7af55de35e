using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>How canvas units (origin lower left, y up) land on reference pixels (origin top
/// left, y down): screen x = OriginX + x × ScaleX, screen y = OriginY − y × ScaleY.</summary>
public readonly record struct CanvasMapping(float OriginX, float OriginY, float ScaleX, float ScaleY)
{
    /// <summary>A screen canvas: one canvas unit is one reference pixel.</summary>
    public static readonly CanvasMapping Screen = new(0f, IRenderer.ReferenceHeight, 1f, 1f);

    public Vector2 ToScreen(Vector2 canvas) => new(OriginX + canvas.X * ScaleX, OriginY - canvas.Y * ScaleY);

    public RectF ToScreen(RectF canvas) => new(
        OriginX + canvas.X * ScaleX,
        OriginY - (canvas.Y + canvas.Height) * ScaleY,
        canvas.Width * ScaleX,
        canvas.Height * ScaleY);

    public Vector2 ToCanvas(Vector2 screen) => new(
        ScaleX == 0f ? 0f : (screen.X - OriginX) / ScaleX,
        ScaleY == 0f ? 0f : (OriginY - screen.Y) / ScaleY);
}
