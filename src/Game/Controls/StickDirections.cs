using System.Numerics;

namespace EmberQuest.Game;

/// <summary>
/// Reads the gamepad's left stick as the four pad directions. A direction is taken when the stick
/// leans past <see cref="PressAt"/> that way and let go only below <see cref="ReleaseAt"/>, so a
/// stick resting near the edge does not flicker the button.
/// </summary>
public sealed class StickDirections
{
    public const float PressAt = 0.5f;
    public const float ReleaseAt = 0.35f;

    public bool Left { get; private set; }
    public bool Right { get; private set; }
    public bool Up { get; private set; }
    public bool Down { get; private set; }

    /// <summary>Takes this frame's stick (x right, y up, each −1 to 1).</summary>
    public void Read(Vector2 stick)
    {
        Left = Lean(Left, -stick.X);
        Right = Lean(Right, stick.X);
        Up = Lean(Up, stick.Y);
        Down = Lean(Down, -stick.Y);
    }

    public void Clear() => Left = Right = Up = Down = false;

    public bool Holds(ControlAction action) => action switch
    {
        ControlAction.Left => Left,
        ControlAction.Right => Right,
        ControlAction.Up => Up,
        ControlAction.Down => Down,
        _ => false,
    };

    static bool Lean(bool held, float amount) => held ? amount > ReleaseAt : amount > PressAt;
}
