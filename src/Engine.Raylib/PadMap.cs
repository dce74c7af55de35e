/*
 * Pairs the game's pad buttons with raylib's codes in one fixed list, which InputReader walks each
 * frame, setting every listed button as up when no gamepad is available.
 */
using Raylib_cs;

namespace EmberQuest.Engine.Raylib;

/// <summary>Which raylib gamepad button stands for each of our pad buttons.</summary>
public static class PadMap
{
    /// <summary>
    /// Face buttons are matched by position, not by printed letter. In raylib's names, 1 is the
    /// shoulder and 2 the trigger, so LeftTrigger1 belongs to LeftShoulder.
    /// </summary>
    public static IReadOnlyList<(PadButton Button, GamepadButton Code)> Pairs { get; } = new[]
    {
        (PadButton.South, GamepadButton.RightFaceDown),
        (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft),
        (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2),
        (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Select, GamepadButton.MiddleLeft),
    };
}
