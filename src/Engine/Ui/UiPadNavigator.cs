using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// Gamepad use of the interface's panels. A panel is open when something that takes pointer
/// presses covers nearly the whole screen (a panel's shade, a full-screen picture): then its
/// usable buttons that a finger could press now can be focused. A panel that leaves the game
/// around it in play (no shade) counts as open while its way back (by <see cref="BackButtonRule"/>,
/// its close button) is shown: its buttons are those beside the way back in the nearest part of
/// the hierarchy that holds any. The d-pad (on a shaded panel also the left stick) moves the
/// focus to the nearest button in that direction, the south button presses the focused button,
/// the east button presses the panel's way back when it has one. A ring is drawn round the
/// focused button while a gamepad is connected. The pad buttons used here are taken from the
/// input until let go, so that the same press does not also jump or attack once the panel has
/// closed. With no panel open nothing is focused and the pad plays the game as usual.
/// </summary>
public sealed class UiPadNavigator
{
    /// <summary>Share of the screen a pointer-taking part must cover to make a panel.</summary>
    public const float PanelCoverage = 0.8f;
    const float RingGap = 4f;
    const float RingWidth = 3f;
    const float RingShadowWidth = 2f;
    const int ForgetAfterLayers = 16;
    static readonly Rgba RingColor = new(1f, 0.84f, 0.3f);
    static readonly Rgba RingShadow = new(0f, 0f, 0f, 0.7f);
    static readonly float ScreenArea = IRenderer.ReferenceWidth * IRenderer.ReferenceHeight;

    readonly List<FocusCandidate> _candidates = new();
    readonly Dictionary<UiElement, UiButton> _lastFocusOfLayer = new();
    readonly PadDirectionReader _directions = new();
    UiElement? _layer;
    Vector2 _lastCentre;
    bool _ringShown;

    /// <summary>Whether a button is its panel's way back (pressed by the east button). The
    /// default takes the buttons marked <see cref="UiButton.BacksOut"/>.</summary>
    public Func<UiButton, bool> BackButtonRule { get; set; } = b => b.BacksOut;

    /// <summary>The focused button, or null when no panel is open or it has no usable button.</summary>
    public UiButton? Current { get; private set; }

    /// <summary>A panel is open: the pad moves a focus instead of playing.</summary>
    public bool IsActive => _layer != null;

    /// <summary>The buttons that can be focused this frame, in drawing order.</summary>
    public IReadOnlyList<FocusCandidate> Candidates => _candidates;

    internal void Update(InputState input, List<UiHitEntry> hits, float frameTime)
    {
        var layer = OpenLayer(hits, out bool shaded);
        if (layer == null)
        {
            Leave();
            return;
        }
        if (layer != _layer) Enter(layer);
        KeepFocusOnACandidate();
        _ringShown = input.GamepadConnected;

        // Beside a panel without a shade the stick still walks; only the d-pad moves the focus.
        var step = _directions.Read(input, frameTime, out var dpad);
        if (!shaded && dpad == null) step = Vector2.Zero;
        if (step != Vector2.Zero && Current != null)
        {
            if (dpad is { } used) input.Consume(used);
            int next = FocusGeometry.Next(RectOf(Current), step, _candidates);
            if (next >= 0) Focus(_candidates[next].Button);
        }

        if (input.WasPressed(PadButton.South) && Current != null)
        {
            input.Consume(PadButton.South);
            Current.SimulateClick();
        }
        else if (input.WasPressed(PadButton.East) && BackButton() is { } back)
        {
            input.Consume(PadButton.East);
            back.SimulateClick();
        }
    }

    /// <summary>Finds the open panel and fills the candidates with its buttons: the topmost
    /// screen-covering target and the buttons over it, else the topmost shown way back and the
    /// buttons beside it. Returns what stands for the panel (to remember its focus by), or null.</summary>
    UiElement? OpenLayer(List<UiHitEntry> hits, out bool shaded)
    {
        int panel = TopPanel(hits);
        shaded = panel >= 0;
        CollectCandidates(hits, panel + 1);
        if (shaded) return hits[panel].Target;

        // No shade: the topmost way back shown, and the part of the interface it belongs to.
        UiButton? back = null;
        for (int i = _candidates.Count - 1; i >= 0 && back == null; i--)
            if (BackButtonRule(_candidates[i].Button)) back = _candidates[i].Button;
        if (back == null)
        {
            _candidates.Clear();
            return null;
        }
        var scope = ScopeOf(back);
        for (int i = _candidates.Count - 1; i >= 0; i--)
            if (!IsWithin(_candidates[i].Button.Object, scope)) _candidates.RemoveAt(i);
        return back;
    }

    /// <summary>The nearest object above the way back that holds another candidate (the panel
    /// it closes); the way back's own object when there is none.</summary>
    SceneObject ScopeOf(UiButton back)
    {
        for (var o = back.Object.Parent; o != null && o.Get<UiCanvas>() == null; o = o.Parent)
            for (int i = 0; i < _candidates.Count; i++)
                if (_candidates[i].Button != back && IsWithin(_candidates[i].Button.Object, o)) return o;
        return back.Object;
    }

    static bool IsWithin(SceneObject obj, SceneObject scope)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == scope) return true;
        return false;
    }

    /// <summary>Draws the ring round the focused button (over every canvas).</summary>
    internal void Draw(IRenderer renderer)
    {
        if (!_ringShown || Current is not { IsShown: true } button) return;
        if (button.Canvas is not { Space: CanvasSpace.Screen }) return;
        var r = button.Object.Get<UiRect>()?.ScreenRect ?? RectOf(button);
        var ring = new RectF(r.X - RingGap, r.Y - RingGap, r.Width + 2f * RingGap, r.Height + 2f * RingGap);
        var shadow = new RectF(ring.X - RingShadowWidth, ring.Y - RingShadowWidth,
            ring.Width + 2f * RingShadowWidth, ring.Height + 2f * RingShadowWidth);
        renderer.OutlineRect(shadow, RingShadowWidth, RingShadow);
        renderer.OutlineRect(ring, RingWidth, RingColor);
    }

    /// <summary>Moves the focus to a button of the open panel; false when it is not one of its
    /// usable buttons.</summary>
    public bool Focus(UiButton button)
    {
        if (IndexOf(button) < 0) return false;
        Current = button;
        _lastCentre = Centre(RectOf(button));
        if (_layer != null) _lastFocusOfLayer[_layer] = button;
        return true;
    }

    void Enter(UiElement layer)
    {
        _layer = layer;
        if (_lastFocusOfLayer.Count > ForgetAfterLayers) ForgetDeadLayers();
        // Back on a panel left for a pop-up: the focus returns where it was.
        if (_lastFocusOfLayer.TryGetValue(layer, out var remembered) && Focus(remembered)) return;
        Current = null;
        int first = FocusGeometry.First(_candidates, BackButtonRule);
        if (first >= 0) Focus(_candidates[first].Button);
    }

    void Leave()
    {
        if (_layer == null) return;
        _layer = null;
        Current = null;
        _ringShown = false;
        _candidates.Clear();
    }

    /// <summary>A focused button that went away (hidden, made unusable) hands the focus to the
    /// button nearest to where it was.</summary>
    void KeepFocusOnACandidate()
    {
        if (Current != null && IndexOf(Current) >= 0)
        {
            _lastCentre = Centre(RectOf(Current));
            return;
        }
        Current = null;
        int nearest = FocusGeometry.Nearest(_lastCentre, _candidates);
        if (nearest >= 0) Focus(_candidates[nearest].Button);
    }

    /// <summary>Presses the open panel's way back (its close, cancel or no button), as the pad's
    /// East does; false when no panel is open or it has none. The keyboard's Esc uses it too.</summary>
    public bool BackOut()
    {
        if (!IsActive || BackButton() is not { } back) return false;
        back.SimulateClick();
        return true;
    }

    UiButton? BackButton()
    {
        for (int i = 0; i < _candidates.Count; i++)
            if (BackButtonRule(_candidates[i].Button)) return _candidates[i].Button;
        return null;
    }

    /// <summary>The topmost pointer target covering nearly the whole screen, or −1.</summary>
    static int TopPanel(List<UiHitEntry> hits)
    {
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            if (hits[i].Silent) continue;
            var r = hits[i].ScreenRect;
            float w = MathF.Min(r.Right, IRenderer.ReferenceWidth) - MathF.Max(r.X, 0f);
            float h = MathF.Min(r.Bottom, IRenderer.ReferenceHeight) - MathF.Max(r.Y, 0f);
            if (w > 0f && h > 0f && w * h >= PanelCoverage * ScreenArea) return i;
        }
        return -1;
    }

    /// <summary>The usable buttons drawn from target <paramref name="from"/> on that a press at
    /// their centre would reach.</summary>
    void CollectCandidates(List<UiHitEntry> hits, int from)
    {
        _candidates.Clear();
        for (int i = from; i < hits.Count; i++)
        {
            if (hits[i].Silent || hits[i].Handler is not UiButton { Usable: true, Enabled: true } button || !button.IsShown) continue;
            if (IndexOf(button) >= 0) continue;
            var rect = ButtonRect(hits, i, button);
            if (TopHandlerAt(hits, Centre(rect)) != button) continue;
            _candidates.Add(new FocusCandidate(button, rect));
        }
    }

    /// <summary>The button's own rectangle when it has one among the targets, else the first
    /// target it handles.</summary>
    static RectF ButtonRect(List<UiHitEntry> hits, int from, UiButton button)
    {
        for (int i = from; i < hits.Count; i++)
            if (hits[i].Handler == button && hits[i].Target.Object == button.Object) return hits[i].ScreenRect;
        return hits[from].ScreenRect;
    }

    static UiElement? TopHandlerAt(List<UiHitEntry> hits, Vector2 point)
    {
        for (int i = hits.Count - 1; i >= 0; i--)
            if (!hits[i].Silent && hits[i].ScreenRect.Contains(point.X, point.Y)) return hits[i].Handler;
        return null;
    }

    int IndexOf(UiButton button)
    {
        for (int i = 0; i < _candidates.Count; i++)
            if (_candidates[i].Button == button) return i;
        return -1;
    }

    RectF RectOf(UiButton button)
    {
        int i = IndexOf(button);
        return i >= 0 ? _candidates[i].ScreenRect : default;
    }

    void ForgetDeadLayers()
    {
        foreach (var layer in _lastFocusOfLayer.Keys.ToArray())
            if (!layer.IsAlive || !_lastFocusOfLayer[layer].IsAlive) _lastFocusOfLayer.Remove(layer);
    }

    static Vector2 Centre(RectF r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);
}
