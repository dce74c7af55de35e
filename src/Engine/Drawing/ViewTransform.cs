using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>How world units map to reference pixels for one frame: the camera's centre and
/// scale. Screen y grows downward, world y upward.</summary>
public readonly struct ViewTransform
{
    public ViewTransform(Vector2 center, float pixelsPerUnit)
    {
        Center = center;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The world point at the middle of the view.</summary>
    public Vector2 Center { get; }
    public float PixelsPerUnit { get; }

    public Vector2 WorldToScreen(Vector3 world) => new(
        IRenderer.ReferenceWidth / 2f + (world.X - Center.X) * PixelsPerUnit,
        IRenderer.ReferenceHeight / 2f - (world.Y - Center.Y) * PixelsPerUnit);

    public Vector3 ScreenToWorld(Vector2 screen) => new(
        Center.X + (screen.X - IRenderer.ReferenceWidth / 2f) / PixelsPerUnit,
        Center.Y - (screen.Y - IRenderer.ReferenceHeight / 2f) / PixelsPerUnit,
        0f);
}
