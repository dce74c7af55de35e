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

    /// <summary>For a world canvas: its labels' outlines are drawn apart from the rest of it, as
    /// a drawing of their own at this order, so that the outlines of all canvases sharing the
    /// order lie under all of their faces (floating numbers that overlap). Null: drawn together.</summary>
    public int? OutlineOrder
    {
        get => _outlines?.Order;
        set
        {
            if (OutlineOrder == value) return;
            var drawing = IsActivatedNow ? World.Drawing : null;
            if (_outlines != null) drawing?.Remove(_outlines);
            if (value is not { } order)
            {
                _outlines = null;
                return;
            }
            _outlines ??= new OutlinePass(this);
            _outlines.Order = order;
            drawing?.Add(_outlines);
        }
    }
    OutlinePass? _outlines;

    /// <summary>The outlines' own drawing, among the world's drawables at their order.</summary>
    sealed class OutlinePass(UiCanvas canvas) : IWorldDrawable
    {
        public int Order { get; set; }

        public void DrawInWorld(IRenderer renderer, in ViewTransform view) => canvas.Draw(renderer, view, UiPass.OutlinesOnly);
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
    public void DrawInWorld(IRenderer renderer, in ViewTransform view) =>
        Draw(renderer, view, _outlines != null ? UiPass.AllButOutlines : UiPass.All);

    void Draw(IRenderer renderer, in ViewTransform view, UiPass pass)
    {
        if (_space != CanvasSpace.World || _system == null || !IsActiveAndEnabled) return;
        Mapping = MappingThrough(view);
        _system.Paint(this, renderer, Mapping, pass);
    }

    protected internal override void Activated()
    {
        _system = World.Ui;
        _system.Register(this);
        // World canvases are drawn among the sprites, by order (screen ones return at once there).
        World.Drawing.Add(this);
        if (_outlines != null) World.Drawing.Add(_outlines);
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
        if (Object.World is not { } world) return;
        world.Drawing.Remove(this);
        if (_outlines != null) world.Drawing.Remove(_outlines);
    }
}
