using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// Looks at the world from its object's position: a view <see cref="ViewHeight"/> world units
/// tall over the 1280×720 reference screen (10 units: 72 pixels a unit), centred on the object.
/// Converts between world points, viewport points (0 to 1 across the view, origin bottom left,
/// z the depth in front of the camera) and reference pixels. The world is drawn through the
/// first created camera that is enabled on an active object.
/// </summary>
public sealed class Camera : Component
{
    public const float DefaultViewHeight = 10f;
    /// <summary>Width over height of the reference screen.</summary>
    public const float Aspect = (float)IRenderer.ReferenceWidth / IRenderer.ReferenceHeight;

    float _viewHeight = DefaultViewHeight;
    DrawingSystem? _drawing;

    /// <summary>World units from the bottom to the top of the view.</summary>
    public float ViewHeight
    {
        get => _viewHeight;
        set => _viewHeight = value > 0f && float.IsFinite(value) ? value : DefaultViewHeight;
    }

    public float ViewWidth => _viewHeight * Aspect;

    /// <summary>Reference pixels per world unit.</summary>
    public float PixelsPerUnit => IRenderer.ReferenceHeight / _viewHeight;

    /// <summary>What the screen is cleared to before the world is drawn.</summary>
    public Rgba Background { get; set; } = Rgba.Black;

    /// <summary>Moves what is drawn, in world units, without moving the camera (a screen shake):
    /// only the view is moved, not the viewport conversions that follow the camera's place.</summary>
    public Vector2 Shake { get; set; }

    /// <summary>The world to screen mapping of the current placement (and shake).</summary>
    public ViewTransform View
    {
        get
        {
            var p = Object.Position;
            return new ViewTransform(new Vector2(p.X, p.Y) + Shake, PixelsPerUnit);
        }
    }

    /// <summary>The part of the world in view: X, Y is the bottom-left corner.</summary>
    public RectF VisibleArea
    {
        get
        {
            var p = Object.Position;
            float w = ViewWidth;
            return new RectF(p.X - w / 2f, p.Y - _viewHeight / 2f, w, _viewHeight);
        }
    }

    public Vector3 WorldToViewport(Vector3 world)
    {
        var p = Object.Position;
        return new Vector3(
            (world.X - p.X) / ViewWidth + 0.5f,
            (world.Y - p.Y) / _viewHeight + 0.5f,
            world.Z - p.Z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var p = Object.Position;
        return new Vector3(
            p.X + (viewport.X - 0.5f) * ViewWidth,
            p.Y + (viewport.Y - 0.5f) * _viewHeight,
            p.Z + viewport.Z);
    }

    /// <summary>Reference pixels, origin top left.</summary>
    public Vector2 WorldToScreen(Vector3 world) => View.WorldToScreen(world);

    /// <summary>The world point under a reference pixel, at depth 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => View.ScreenToWorld(screen);

    protected internal override void Created()
    {
        _drawing = World.Drawing;
        _drawing.AddCamera(this);
    }

    protected internal override void Destroyed()
    {
        _drawing?.RemoveCamera(this);
        _drawing = null;
    }

    internal override void Kept() => Destroyed();

    internal override void Rejoined() => Created();
}
