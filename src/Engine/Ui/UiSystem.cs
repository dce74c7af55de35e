using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// The interface of one world: its canvases, pointer delivery and drawing.
/// <see cref="HandleInput"/> runs once a frame before any component step: every pointer
/// (the mouse, id 0, and each touch) on its own presses the topmost target under it, in
/// drawing order (higher canvas order first, later in the hierarchy first); the widget that
/// took a press gets that pointer's moves and its release. A press that lands on the interface
/// never reaches the world: see <see cref="IsPointerCaptured"/>. After the pointers the
/// gamepad may move a focus over an open panel's buttons: see <see cref="PadNavigation"/>.
/// Screen canvases are drawn by <see cref="Draw"/>; world canvases by
/// <see cref="DrawWorldCanvases"/> (or one by one through <see cref="UiCanvas.DrawInWorld"/>),
/// which the world renderer calls with the camera's view.
/// </summary>
public sealed class UiSystem
{
    public static readonly ITextMetrics DefaultMetrics = new HeadlessTextMetrics();

    readonly GameWorld _world;
    readonly List<UiCanvas> _screen = new();
    // World canvases are kept in the order they came (a hit's numbers come and go by the dozen,
    // and nothing each frame needs them sorted: the drawing list orders their drawing) and put
    // in drawing order only when asked for.
    readonly List<UiCanvas> _worldCanvases = new();
    readonly List<UiCanvas> _worldInOrder = new();
    bool _worldInOrderValid;
    readonly List<UiHitEntry> _hits = new();
    readonly List<UiPointerTrack> _tracks = new();
    readonly UiPainter _painter = new();
    UiElement? _focused;

    internal UiSystem(GameWorld world) => _world = world;

    /// <summary>Measures used to wrap and size labels. The window backend may swap in its font's.</summary>
    public ITextMetrics TextMetrics { get; set; } = DefaultMetrics;

    /// <summary>The screen canvases are put out of sight (a clean picture of the world, for
    /// screenshots): none is drawn and no pointer press lands on them; keys still press their
    /// buttons, so the game plays on as it was.</summary>
    public bool Hidden { get; set; }

    /// <summary>Screen canvases in drawing order.</summary>
    public IReadOnlyList<UiCanvas> ScreenCanvases => _screen;

    /// <summary>World canvases in drawing order.</summary>
    public IReadOnlyList<UiCanvas> WorldCanvases
    {
        get
        {
            if (!_worldInOrderValid)
            {
                _worldInOrder.Clear();
                _worldInOrder.AddRange(_worldCanvases);
                _worldInOrder.Sort(ByPlace);
                _worldInOrderValid = true;
            }
            return _worldInOrder;
        }
    }

    /// <summary>The widget that takes the keyboard (an input field), if any.</summary>
    public UiElement? Focused
    {
        get => _focused is { IsShown: true } ? _focused : null;
        set => _focused = value;
    }

    /// <summary>An input field has the keyboard: typed keys belong to it, not to the game.</summary>
    public bool IsTyping => Focused is UiInputField;

    /// <summary>Gamepad focus over the buttons of an open panel.</summary>
    public UiPadNavigator PadNavigation { get; } = new();

    /// <summary>The pointer handler under the mouse this frame.</summary>
    public UiElement? Hovered { get; private set; }

    // ------------------------------------------------------------ canvases

    // The screen list stays sorted by (order, object serial): a canvas whose order or space
    // changes is taken out and put back, so its place is found by halving, not by a walk.
    internal void Register(UiCanvas canvas)
    {
        if (canvas.Listed) return;
        canvas.Listed = true;
        if (canvas.Space == CanvasSpace.Screen)
        {
            _screen.Insert(PlaceOf(_screen, canvas), canvas);
            return;
        }
        canvas.WorldIndex = _worldCanvases.Count;
        _worldCanvases.Add(canvas);
        _worldInOrderValid = false;
    }

    internal bool Unregister(UiCanvas canvas)
    {
        if (!canvas.Listed) return false;
        canvas.Listed = false;
        if (canvas.Space == CanvasSpace.Screen)
        {
            int at = PlaceOf(_screen, canvas) - 1;
            if (at >= 0 && ReferenceEquals(_screen[at], canvas)) _screen.RemoveAt(at);
            else _screen.Remove(canvas);
            return true;
        }
        // The last canvas takes the leaving one's place.
        int index = canvas.WorldIndex, last = _worldCanvases.Count - 1;
        if (index > last || !ReferenceEquals(_worldCanvases[index], canvas)) index = _worldCanvases.IndexOf(canvas);
        if (index >= 0)
        {
            var moved = _worldCanvases[last];
            _worldCanvases[index] = moved;
            moved.WorldIndex = index;
            _worldCanvases.RemoveAt(last);
        }
        _worldInOrderValid = false;
        return true;
    }

    /// <summary>Where the canvas goes: after every canvas that does not come after it.</summary>
    static int PlaceOf(List<UiCanvas> list, UiCanvas canvas) => SortedPlace.After(list, canvas, ByPlace);

    static readonly Comparison<UiCanvas> ByPlace = static (a, b) => Before(a, b) ? -1 : Before(b, a) ? 1 : 0;

    static bool Before(UiCanvas a, UiCanvas b) =>
        a.Order < b.Order || (a.Order == b.Order && a.Object.Serial < b.Object.Serial);

    // ------------------------------------------------------------ pointers

    /// <summary>The pointer is over an interface target this frame.</summary>
    public bool IsPointerOverUi(int pointerId)
    {
        int i = TrackIndex(pointerId);
        return i >= 0 && _tracks[i].OverUi;
    }

    /// <summary>The pointer's current press landed on the interface: the world must ignore
    /// that press and its drag (true from the press to the frame of its release).</summary>
    public bool IsPointerCaptured(int pointerId)
    {
        int i = TrackIndex(pointerId);
        return i >= 0 && _tracks[i].Captured;
    }

    /// <summary>The topmost target under a reference-pixel point, as of now; with
    /// <paramref name="includeSilent"/> also in groups that take no pointer (what would take the
    /// press were every part of the interface taking presses).</summary>
    public UiElement? TargetAt(Vector2 screen, bool includeSilent = false)
    {
        CollectTargets();
        int hit = HitIndex(screen, includeSilent);
        return hit >= 0 ? _hits[hit].Target : null;
    }

    internal void HandleInput(InputState input)
    {
        CollectTargets();
        Hovered = null;
        for (int i = 0; i < _tracks.Count; i++)
        {
            var t = _tracks[i];
            t.Seen = false;
            _tracks[i] = t;
        }

        var pointers = input.Pointers;
        for (int p = 0; p < pointers.Count; p++) HandlePointer(pointers[p]);

        for (int i = _tracks.Count - 1; i >= 0; i--)
        {
            if (_tracks[i].Seen) continue;
            _tracks[i].Holder?.PointerLost(_tracks[i].Id);
            _tracks.RemoveAt(i);
        }

        if (Focused is UiInputField field) field.TakeKeyboard(input);
        PadNavigation.Update(input, _hits, _world.Clock.UnscaledFrameTime);
    }

    void HandlePointer(in PointerState pointer)
    {
        int index = TrackIndex(pointer.Id);
        if (index < 0)
        {
            _tracks.Add(new UiPointerTrack { Id = pointer.Id, LastPosition = pointer.Position });
            index = _tracks.Count - 1;
        }
        var track = _tracks[index];
        track.Seen = true;

        int hit = Hidden ? -1 : HitIndex(pointer.Position);
        UiElement? handlerHere = hit >= 0 ? _hits[hit].Handler : null;
        track.OverUi = hit >= 0;
        if (pointer.Id == 0) Hovered = handlerHere;
        if (!pointer.Down && !pointer.Pressed && !pointer.Released) track.Captured = false;

        if (pointer.Pressed)
        {
            track.Captured = hit >= 0;
            track.Holder = null;
            if (_focused != null && _focused != handlerHere) _focused = null;
            if (handlerHere != null && handlerHere.IsAlive)
            {
                var canvas = _hits[hit].Canvas;
                if (handlerHere.PointerDown(pointer.Id, canvas.ScreenToCanvas(pointer.Position)))
                {
                    track.Holder = handlerHere;
                    track.HolderCanvas = canvas;
                }
            }
        }
        else if (pointer.Down && track.Holder != null && pointer.Position != track.LastPosition)
        {
            track.Holder.PointerMoved(pointer.Id, track.HolderCanvas!.ScreenToCanvas(pointer.Position));
        }

        if (pointer.Released && track.Holder != null)
        {
            var holder = track.Holder;
            track.Holder = null;
            holder.PointerUp(pointer.Id, track.HolderCanvas!.ScreenToCanvas(pointer.Position), handlerHere == holder);
        }

        track.LastPosition = pointer.Position;
        _tracks[index] = track;
    }

    int TrackIndex(int id)
    {
        for (int i = 0; i < _tracks.Count; i++)
            if (_tracks[i].Id == id) return i;
        return -1;
    }

    void CollectTargets()
    {
        _hits.Clear();
        var collector = new UiHitCollector { Entries = _hits };
        for (int i = 0; i < _screen.Count; i++)
        {
            var canvas = _screen[i];
            if (!canvas.IsActiveAndEnabled) continue;
            collector.Canvas = canvas;
            UiTreeWalker.Walk(canvas, ref collector);
        }
    }

    int HitIndex(Vector2 screen, bool includeSilent = false)
    {
        for (int i = _hits.Count - 1; i >= 0; i--)
            if ((includeSilent || !_hits[i].Silent) && _hits[i].ScreenRect.Contains(screen.X, screen.Y)) return i;
        return -1;
    }

    // ------------------------------------------------------------ drawing

    /// <summary>Draws the screen canvases in order, over whatever was drawn before.</summary>
    public void Draw(IRenderer renderer)
    {
        if (Hidden) return;
        for (int i = 0; i < _screen.Count; i++)
        {
            var canvas = _screen[i];
            if (canvas.IsActiveAndEnabled) Paint(canvas, renderer, CanvasMapping.Screen);
        }
        PadNavigation.Draw(renderer);
    }

    /// <summary>Draws every world canvas through the camera's view, in order. Call it after the
    /// world's sprites so world labels and bars lie over them.</summary>
    public void DrawWorldCanvases(IRenderer renderer, in ViewTransform view)
    {
        var inOrder = WorldCanvases;
        for (int i = 0; i < inOrder.Count; i++) inOrder[i].DrawInWorld(renderer, view);
    }

    internal void Paint(UiCanvas canvas, IRenderer renderer, in CanvasMapping mapping)
    {
        _painter.Begin(renderer, mapping, TextMetrics);
        var visitor = new UiPaintVisitor { Painter = _painter };
        try { UiTreeWalker.Walk(canvas, ref visitor); }
        finally { _painter.End(); }
    }
}
