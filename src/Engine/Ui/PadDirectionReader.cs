using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// Turns the direction pad and the left stick into single steps for moving a focus: one step
/// when a direction is first pushed, then, while it is held, a step after
/// <see cref="RepeatDelay"/> and every <see cref="RepeatInterval"/> after that. The stick counts
/// once pushed past <see cref="StickEngage"/> along one axis and is free again below
/// <see cref="StickRelease"/>, so it does not flicker near the edge.
/// </summary>
public sealed class PadDirectionReader
{
    public const float RepeatDelay = 0.45f;
    public const float RepeatInterval = 0.15f;
    public const float StickEngage = 0.6f;
    public const float StickRelease = 0.35f;

    Vector2 _held;
    float _heldFor;
    float _nextRepeat;

    /// <summary>The screen direction to step this frame (y down), or zero. D-pad presses used
    /// are reported in <paramref name="padButton"/> so that the caller can take them.</summary>
    public Vector2 Read(InputState input, float frameTime, out PadButton? padButton)
    {
        padButton = null;
        // A fresh d-pad press always steps at once.
        foreach (var (button, direction) in DpadDirections)
        {
            if (!input.WasPressed(button)) continue;
            padButton = button;
            Hold(direction);
            return direction;
        }

        Vector2 now = HeldDirection(input, out padButton);
        if (now == Vector2.Zero)
        {
            _held = Vector2.Zero;
            return Vector2.Zero;
        }
        if (now != _held)
        {
            Hold(now);
            return now;
        }
        _heldFor += MathF.Max(0f, frameTime);
        if (_heldFor < _nextRepeat) return Vector2.Zero;
        _nextRepeat += RepeatInterval;
        return now;
    }

    void Hold(Vector2 direction)
    {
        _held = direction;
        _heldFor = 0f;
        _nextRepeat = RepeatDelay;
    }

    Vector2 HeldDirection(InputState input, out PadButton? padButton)
    {
        padButton = null;
        foreach (var (button, direction) in DpadDirections)
        {
            if (!input.IsDown(button)) continue;
            padButton = button;
            return direction;
        }
        if (!input.GamepadConnected) return Vector2.Zero;
        var stick = input.LeftStick;
        float threshold = _held != Vector2.Zero ? StickRelease : StickEngage;
        // The stick reads y upward; the screen's y grows downward.
        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y))
        {
            if (MathF.Abs(stick.X) < threshold) return Vector2.Zero;
            return stick.X > 0f ? FocusGeometry.Right : FocusGeometry.Left;
        }
        if (MathF.Abs(stick.Y) < threshold) return Vector2.Zero;
        return stick.Y > 0f ? FocusGeometry.Up : FocusGeometry.Down;
    }

    static readonly (PadButton Button, Vector2 Direction)[] DpadDirections =
    {
        (PadButton.DpadUp, FocusGeometry.Up),
        (PadButton.DpadDown, FocusGeometry.Down),
        (PadButton.DpadLeft, FocusGeometry.Left),
        (PadButton.DpadRight, FocusGeometry.Right),
    };
}
