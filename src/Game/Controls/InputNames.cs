/*
 * Turns keys, pad buttons and chords into short labels through fixed switches, falling back to the
 * enum name for anything not listed. DesktopControls uses the key labels as button prompts, and
 * HelpOverlay joins key and chord labels into its rows.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Short names of keys and gamepad buttons, as printed on buttons and in the help.</summary>
public static class InputNames
{
    /// <summary>
    /// Digits are computed from their distance to D0, so D7 gives "7" and not the enum name "D7";
    /// this needs D0 to D9 to be consecutive and in order.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.LeftControl => "Ctrl",
        Key.RightControl => "R-Ctrl",
        Key.LeftShift => "Shift",
        Key.RightShift => "R-Shift",
        Key.LeftAlt => "Alt",
        Key.RightAlt => "R-Alt",
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        Key.Delete => "Del",
        _ => key.ToString(),
    };

    /// <summary>Pad buttons by the labels most pads print on them; the d-pad in words.</summary>
    public static string Of(PadButton button, bool korean = false) => button switch
    {
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.DpadUp => korean ? "방향패드 위" : "D-pad up",
        PadButton.DpadDown => korean ? "방향패드 아래" : "D-pad down",
        PadButton.DpadLeft => korean ? "방향패드 왼쪽" : "D-pad left",
        PadButton.DpadRight => korean ? "방향패드 오른쪽" : "D-pad right",
        PadButton.Start => "Start",
        PadButton.Select => "Back",
        _ => button.ToString(),
    };

    /// <summary>
    /// The modifier comes first, as it is held first: South with LeftTrigger gives "LT+A", and
    /// South alone gives "A".
    /// </summary>
    public static string Of(PadChord chord, bool korean = false) =>
        chord.With is { } with ? Of(with, korean) + "+" + Of(chord.Button, korean) : Of(chord.Button, korean);
}
