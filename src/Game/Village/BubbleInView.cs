using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Keeps a speech bubble's frame inside the view: while the bubble shows, a frame that would
/// reach past an edge of the screen (a villager at the edge of the view) slides back in, and the
/// tail stays over the villager. Only the frame's place changes.
/// </summary>
public sealed class BubbleInView : Component
{
    /// <summary>Room kept between the frame and the screen's edge, in reference pixels.</summary>
    public const float Margin = 6f;

    public SceneObject? frame;
    Vector3? _rest;

    protected override void Frame()
    {
        if (frame == null || Get<UiCanvas>() is not { Enabled: true } canvas || World.Drawing.ActiveCamera is not { } camera) return;
        _rest ??= frame.LocalPosition;
        var mapping = canvas.MappingThrough(camera.View);
        if (mapping.ScaleX <= 0f || mapping.ScaleY <= 0f) return;
        frame.LocalPosition = _rest.Value;
        RectF r = mapping.ToScreen(UiLayout.FrameOf(frame).Rect);
        float dx = Push(r.X, r.Right, IRenderer.ReferenceWidth);
        float dy = Push(r.Y, r.Bottom, IRenderer.ReferenceHeight);
        if (dx != 0f || dy != 0f)
            frame.LocalPosition = _rest.Value + new Vector3(dx / mapping.ScaleX, -dy / mapping.ScaleY, 0f);
    }

    /// <summary>How far (in pixels) a span from <paramref name="low"/> to <paramref name="high"/>
    /// must move to lie within 0..<paramref name="size"/> less the margin.</summary>
    public static float Push(float low, float high, float size)
    {
        if (low < Margin) return Margin - low;
        if (high > size - Margin) return MathF.Max(Margin - low, size - Margin - high);
        return 0f;
    }
}
