using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// A rectangle that takes one pointer press and then follows that pointer, wherever it goes,
/// until it is let go. <see cref="Dragged"/> receives the pointer's position on the press and
/// on every move after; <see cref="DragEnded"/> comes on the release. Positions are canvas
/// units of the area's canvas (origin lower left, y up), the space of
/// <see cref="UiRect.CanvasPivot"/>, so a knob can be compared with and moved to them.
/// Further pointers landing on a held area are taken and ignored.
/// </summary>
public sealed class UiJoystickArea : UiElement
{
    const int NoPointer = int.MinValue;

    int _pointer = NoPointer;
    Vector2 _last;

    public UiJoystickArea() : base(blocksPointer: true) { }

    public UiEvent<Vector2> Dragged { get; } = new();
    public UiEvent DragEnded { get; } = new();

    public bool IsHeld => _pointer != NoPointer;

    /// <summary>The latest pointer position delivered (canvas units).</summary>
    public Vector2 PointerPosition => _last;

    internal override bool HandlesPointer => true;

    internal override bool PointerDown(int pointerId, Vector2 canvasPosition)
    {
        if (_pointer != NoPointer || !IsShown) return false;
        _pointer = pointerId;
        _last = canvasPosition;
        Dragged.Invoke(this, canvasPosition);
        return true;
    }

    internal override void PointerMoved(int pointerId, Vector2 canvasPosition)
    {
        if (pointerId != _pointer || canvasPosition == _last) return;
        _last = canvasPosition;
        if (IsShown) Dragged.Invoke(this, canvasPosition);
    }

    internal override void PointerUp(int pointerId, Vector2 canvasPosition, bool over) => End(pointerId);

    internal override void PointerLost(int pointerId) => End(pointerId);

    void End(int pointerId)
    {
        if (pointerId != _pointer) return;
        _pointer = NoPointer;
        if (IsShown) DragEnded.Invoke(this);
    }

    protected internal override void Deactivated() => _pointer = NoPointer;
}
