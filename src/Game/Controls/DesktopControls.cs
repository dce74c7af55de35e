using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Keyboard and gamepad play. Each frame it turns the bound keys and pad buttons into presses and
/// releases of the on-screen buttons themselves, so a key does exactly what a finger on the
/// button would: the same operation, refused the same way (a hidden, disabled or covered button
/// takes no press), and every rule behind it (the teleport pacing, the cooldowns) holds. Each
/// button shows its first key as a small prompt. The help action toggles the help overlay.
/// Keys are ignored while an input field has the keyboard.
/// </summary>
public sealed class DesktopControls : Component
{
    public KeyBindings bindings = KeyBindings.Default();
    public HelpOverlay? help;
    /// <summary>With a gamepad in hand the prompts name its buttons.</summary>
    public InputMode? mode;

    readonly Dictionary<ControlAction, UiButton> _buttons = new();
    readonly HashSet<ControlAction> _pressedThroughButton = new();
    readonly bool[] _held = new bool[KeyBindings.Actions.Count];
    readonly StickDirections _stick = new();
    bool _padPrompts;

    /// <summary>The on-screen button an action presses.</summary>
    public void Bind(ControlAction action, UiButton button) => _buttons[action] = button;

    public UiButton? ButtonOf(ControlAction action) => _buttons.GetValueOrDefault(action);

    protected override void Started() => ShowPrompts();

    /// <summary>Writes each button's first key on it (none on a phone), or with a gamepad its first
    /// pad buttons (the walking arrows then show none: the stick walks), large enough to read and
    /// on a dark chip, so it stands out from any face or world behind it.</summary>
    public void ShowPrompts()
    {
        bool touchOnly = World.Device.Platform == PlatformKind.Android;
        _padPrompts = mode?.Device == InputDevice.Gamepad;
        foreach (var (action, button) in _buttons)
        {
            button.KeyPrompt = touchOnly ? null : PromptOf(action);
            button.KeyPromptSize = ControlsStyle.PromptSize;
            button.KeyPromptColor = ControlsStyle.PromptText;
            // The help button's face is dark already, and a chip there would lie over its "?".
            button.KeyPromptBacking = action == ControlAction.Help ? default : ControlsStyle.PromptChip;
        }
    }

    string? PromptOf(ControlAction action)
    {
        if (!_padPrompts) return bindings.KeysOf(action) is { Count: > 0 } keys ? InputNames.Of(keys[0]) : null;
        if (action is ControlAction.Left or ControlAction.Right or ControlAction.Up or ControlAction.Down) return null;
        return bindings.PadOf(action) is { Count: > 0 } chords ? InputNames.Of(chords[0]) : null;
    }

    protected override void Frame()
    {
        if ((mode?.Device == InputDevice.Gamepad) != _padPrompts) ShowPrompts();
        var input = World.Input;
        bool typing = World.Ui.IsTyping;
        if (input.GamepadConnected) _stick.Read(input.LeftStick);
        else _stick.Clear();

        var actions = KeyBindings.Actions;
        for (int a = 0; a < actions.Count; a++)
        {
            var action = actions[a];
            bool tapped = false;
            bool down = !typing && bindings.KeyHeld(action, input, out tapped);
            if (input.GamepadConnected) down |= bindings.PadHeld(action, input) || _stick.Holds(action);

            int i = (int)action;
            bool was = _held[i];
            _held[i] = down;
            if (down && !was) Press(action);
            else if (!down && was) Release(action);
            else if (!down && tapped)
            {
                // Pressed and let go within one frame.
                Press(action);
                Release(action);
            }
        }
    }

    /// <summary>Presses and lets go of the action's button at once, as a tapped key does (the
    /// action bar's clicks).</summary>
    public void Tap(ControlAction action)
    {
        Press(action);
        Release(action);
    }

    void Press(ControlAction action)
    {
        if (action == ControlAction.Help)
        {
            help?.Toggle();
            return;
        }
        if (!_buttons.TryGetValue(action, out var button) || !PointerReach.Reaches(button)) return;
        if (button.SimulatePress()) _pressedThroughButton.Add(action);
    }

    void Release(ControlAction action)
    {
        if (_pressedThroughButton.Remove(action)) _buttons[action].SimulateRelease();
    }
}
