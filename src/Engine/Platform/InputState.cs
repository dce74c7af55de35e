using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>One pointer: the mouse (id 0) or a touch point (ids from 1). Position in reference
/// pixels (0–1280 × 0–720, origin top left).</summary>
public struct PointerState
{
    public int Id;
    public Vector2 Position;
    public bool Down;
    /// <summary>Went down this frame.</summary>
    public bool Pressed;
    /// <summary>Went up this frame.</summary>
    public bool Released;
}

/// <summary>
/// The input of the current frame, filled by the backend (or a script) before the frame runs:
/// pointers, keys held / pressed / released this frame, typed characters and the gamepad.
/// Everything "this frame" is cleared at the end of the frame.
/// </summary>
public sealed class InputState
{
    readonly List<PointerState> _pointers = new();
    readonly HashSet<Key> _down = new();
    readonly HashSet<Key> _pressed = new();
    readonly HashSet<Key> _released = new();
    readonly HashSet<PadButton> _padDown = new();
    readonly HashSet<PadButton> _padPressed = new();
    readonly HashSet<Key> _consumedKeys = new();
    readonly HashSet<PadButton> _consumedPad = new();
    readonly List<char> _typed = new();

    public IReadOnlyList<PointerState> Pointers => _pointers;
    public IReadOnlyList<char> Typed => _typed;
    public Vector2 LeftStick { get; set; }
    public bool GamepadConnected { get; set; }

    public bool IsDown(Key key) => _down.Contains(key);
    public bool WasPressed(Key key) => _pressed.Contains(key);
    public bool WasReleased(Key key) => _released.Contains(key);
    public bool IsDown(PadButton b) => _padDown.Contains(b);
    public bool WasPressed(PadButton b) => _padPressed.Contains(b);
    public IEnumerable<Key> KeysDown => _down;
    /// <summary>A key taken away by <see cref="Consume(Key)"/> and not yet let go.</summary>
    public bool IsConsumed(Key key) => _consumedKeys.Contains(key);
    public bool IsConsumed(PadButton b) => _consumedPad.Contains(b);
    /// <summary>Some key went down this frame, even one taken away since (<see cref="Consume(Key)"/>).</summary>
    public bool AnyKeyPressed { get; private set; }
    /// <summary>Some gamepad button went down this frame, even one taken away since.</summary>
    public bool AnyPadPressed { get; private set; }

    /// <summary>Sets a key's state; a change is recorded as pressed or released this frame.
    /// A consumed key stays up until it is really let go.</summary>
    public void SetKey(Key key, bool down)
    {
        if (_consumedKeys.Contains(key))
        {
            if (!down) _consumedKeys.Remove(key);
            return;
        }
        if (down) { if (_down.Add(key)) { _pressed.Add(key); AnyKeyPressed = true; } }
        else if (_down.Remove(key)) _released.Add(key);
    }

    public void SetPad(PadButton button, bool down)
    {
        if (_consumedPad.Contains(button))
        {
            if (!down) _consumedPad.Remove(button);
            return;
        }
        if (down) { if (_padDown.Add(button)) { _padPressed.Add(button); AnyPadPressed = true; } }
        else _padDown.Remove(button);
    }

    /// <summary>Takes a held key away from everyone else: from now until it is let go it reads as
    /// up (no press, no release), so a key that did one thing (toggled the window, closed a panel)
    /// does not also do what the game binds to it once that thing is done.</summary>
    public void Consume(Key key)
    {
        if (!_down.Remove(key)) return;
        _pressed.Remove(key);
        _consumedKeys.Add(key);
    }

    /// <summary>Takes a held pad button away until it is let go, as <see cref="Consume(Key)"/>.</summary>
    public void Consume(PadButton button)
    {
        if (!_padDown.Remove(button)) return;
        _padPressed.Remove(button);
        _consumedPad.Add(button);
    }

    public void Type(char c) => _typed.Add(c);

    /// <summary>Sets a pointer's position and whether it is down; press and release follow from
    /// the change since the last frame.</summary>
    public void SetPointer(int id, Vector2 position, bool down)
    {
        for (int i = 0; i < _pointers.Count; i++)
        {
            if (_pointers[i].Id != id) continue;
            var p = _pointers[i];
            p.Pressed |= down && !p.Down;
            p.Released |= !down && p.Down;
            p.Down = down;
            p.Position = position;
            _pointers[i] = p;
            return;
        }
        _pointers.Add(new PointerState { Id = id, Position = position, Down = down, Pressed = down });
    }

    /// <summary>A pointer that is neither down nor changed this frame may be forgotten (touches that ended).</summary>
    public void ForgetPointer(int id)
    {
        for (int i = 0; i < _pointers.Count; i++)
            if (_pointers[i].Id == id) { _pointers.RemoveAt(i); return; }
    }

    internal void EndFrame()
    {
        AnyKeyPressed = AnyPadPressed = false;
        _pressed.Clear();
        _released.Clear();
        _padPressed.Clear();
        _typed.Clear();
        for (int i = _pointers.Count - 1; i >= 0; i--)
        {
            var p = _pointers[i];
            if (!p.Down && p.Id != 0) { _pointers.RemoveAt(i); continue; }
            p.Pressed = false;
            p.Released = false;
            _pointers[i] = p;
        }
    }
}
