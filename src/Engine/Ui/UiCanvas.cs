using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// The root of a piece of interface: the widgets on its object and below it (up to another
/// canvas) are laid out in its rectangle and drawn together, in hierarchy order.
/// A screen canvas covers the 1280×720 reference and is drawn over the world; canvases with a
/// higher <see cref="Order"/> cover lower ones (equal orders: the older canvas first).
/// A world canvas is a <see cref="Size"/> rectangle whose <see cref="Pivot"/> sits at its
/// object's world position; one canvas unit is the object's world scale in world units (the
/// sign ignored: world labels never mirror). World canvases take no pointer input.
/// </summary>
public sealed class UiCanvas : Component, IWorldDrawable
{
    public static readonly UiFrame ScreenFrame =
        new(new RectF(0f, 0f, IRenderer.ReferenceWidth, IRenderer.ReferenceHeight), Vector2.One);

    CanvasSpace _space = CanvasSpace.Screen;
    int _order;
    UiSystem? _system;
    /// <summary>In its interface's list of canvases (kept by <see cref="UiSystem"/>).</summary>
    [KeptOnReuse] internal bool Listed;
    /// <summary>Where a listed world canvas is in the interface's list of them.</summary>
    [KeptOnReuse] internal int WorldIndex;

    public CanvasSpace Space
    {
        get => _space;
        set
        {
            if (_space == value) return;
            bool registered = _system?.Unregister(this) ?? false;
            _space = value;
            if (registered) _system!.Register(this);
        }
    }

    public int Order
    {
        get => _order;
        set
        {
            if (_order == value) return;
            bool registered = _system?.Unregister(this) ?? false;
            _order = value;
            if (registered) _system!.Register(this);
        }
    }

    /// <summary>Size of a world canvas in canvas units.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The point of a world canvas (0..1 of its size) placed at the object's position.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Canvas units to reference pixels; for a world canvas, as of its last drawing.</summary>
    public CanvasMapping Mapping { get; private set; } = CanvasMapping.Screen;

    internal UiFrame RootFrame => _space == CanvasSpace.Screen
        ? ScreenFrame
        : new UiFrame(new RectF(0f, 0f, MathF.Max(0f, Size.X), MathF.Max(0f, Size.Y)), Vector2.One);

    /// <summary>A reference-pixel point in this canvas's units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => Mapping.ToCanvas(screen);

    /// <summary>Where the canvas lands on the screen through <paramref name="view"/>.</summary>
    public CanvasMapping MappingThrough(in ViewTransform view)
    {
        if (_space == CanvasSpace.Screen) return CanvasMapping.Screen;
        Vector3 pos = Object.Position;
        Vector3 scale = Object.WorldScale;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        var lowerLeft = new Vector3(pos.X - sx * Pivot.X * Size.X, pos.Y - sy * Pivot.Y * Size.Y, pos.Z);
        Vector2 origin = view.WorldToScreen(lowerLeft);
        return new CanvasMapping(origin.X, origin.Y, sx * view.PixelsPerUnit, sy * view.PixelsPerUnit);
    }

    /// <summary>Draws a world canvas through the camera's view (a screen canvas draws nothing here).</summary>
    public void DrawInWorld(IRenderer renderer, in ViewTransform view)
    {
        if (_space != CanvasSpace.World || _system == null || !IsActiveAndEnabled) return;
        Mapping = MappingThrough(view);
        _system.Paint(this, renderer, Mapping);
    }

    protected internal override void Activated()
    {
        _system = World.Ui;
        _system.Register(this);
        // World canvases are drawn among the sprites, by order (screen ones return at once there).
        World.Drawing.Add(this);
    }

    protected internal override void Deactivated() => Leave();

    protected internal override void Destroyed()
    {
        Leave();
        _system = null;
    }

    void Leave()
    {
        _system?.Unregister(this);
        Object.World?.Drawing.Remove(this);
    }
}
