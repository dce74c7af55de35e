using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// Base of the widgets: something drawn in its object's rectangle and, when
/// <see cref="BlocksPointer"/> is set, a target that takes the pointer presses landing on it
/// (nothing under it receives them). A press goes to the nearest widget on the target's object
/// or above it that handles pointers (a button, a joystick area, an input field).
/// </summary>
public abstract class UiElement : Component
{
    protected UiElement(bool blocksPointer) => BlocksPointer = blocksPointer;

    public bool BlocksPointer { get; set; }

    /// <summary>The object's frame in its canvas, computed up the hierarchy.</summary>
    public UiFrame CanvasFrame => UiLayout.FrameOf(Object);

    /// <summary>The canvas this widget is drawn by.</summary>
    public UiCanvas? Canvas => UiLayout.CanvasOf(Object);

    /// <summary>Active, enabled and under an active screen or world canvas.</summary>
    public bool IsShown => IsActiveAndEnabled && Canvas is { IsActiveAndEnabled: true };

    internal virtual void Paint(UiPainter painter, in UiFrame frame) { }

    /// <summary>Drawn once the object's children are drawn (prompts and overlays).</summary>
    internal virtual bool PaintsOverChildren => false;
    internal virtual void PaintOver(UiPainter painter, in UiFrame frame) { }

    // ------------------------------------------------------------ pointer handling

    internal virtual bool HandlesPointer => false;

    /// <summary>A pointer went down on this widget; true when the widget took it (it then gets
    /// the pointer's moves and its release).</summary>
    internal virtual bool PointerDown(int pointerId, Vector2 canvasPosition) => false;
    internal virtual void PointerMoved(int pointerId, Vector2 canvasPosition) { }
    /// <summary>The pointer was let go; <paramref name="over"/> when still over this widget.</summary>
    internal virtual void PointerUp(int pointerId, Vector2 canvasPosition, bool over) { }
    /// <summary>The pointer vanished without a release.</summary>
    internal virtual void PointerLost(int pointerId) { }
}
