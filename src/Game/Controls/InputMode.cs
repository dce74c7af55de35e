using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Follows the device the player last used and decides whether the touch controls are shown:
/// a key makes it the keyboard and a gamepad button (or the stick leant over) the gamepad, both
/// of which fade the touch controls out; a touch, or a mouse press anywhere on the view, makes it
/// touch, which brings them back. <see cref="shown"/> (the settings entry) can pin them on or off.
/// A phone always shows them. Nothing here presses or changes a control: it only decides.
/// </summary>
public sealed class InputMode : Singleton<InputMode>
{
    /// <summary>How far the stick must lean to count as using the gamepad.</summary>
    const float StickUse = 0.5f;

    public OnScreenControls shown = OnScreenControls.Automatic;
    public MovementControl movement = MovementControl.Joystick;

    InputDevice _device = InputDevice.Keyboard;
    bool _started;

    /// <summary>The device used last (the keyboard until something is used on a computer).</summary>
    public InputDevice Device => _device;

    /// <summary>The touch controls are meant to be shown (they fade toward it).</summary>
    public bool TouchShown => IsPhone || shown switch
    {
        OnScreenControls.Always => true,
        OnScreenControls.Never => false,
        _ => _device == InputDevice.Touch,
    };

    /// <summary>The desktop layout is in use: the touch controls are off and the action bar on.</summary>
    public bool Desktop => !TouchShown;

    bool IsPhone => Object?.World is { } w && w.Device.IsAndroid;

    /// <summary>Raised when <see cref="Device"/> or <see cref="TouchShown"/> changes.</summary>
    public event Action? Changed;

    protected override void Created()
    {
        base.Created();
        if (World.Device.IsAndroid) _device = InputDevice.Touch;
    }

    protected override void Frame()
    {
        var input = World.Input;
        var used = _device;
        for (int i = 0; i < input.Pointers.Count; i++)
            if (input.Pointers[i].Pressed) used = InputDevice.Touch;
        if (input.AnyKeyPressed && !World.Ui.IsTyping) used = InputDevice.Keyboard;
        if (input.GamepadConnected && (input.AnyPadPressed || input.LeftStick.Length() > StickUse)) used = InputDevice.Gamepad;
        Use(used);
        if (!_started)
        {
            _started = true;
            Changed?.Invoke();
        }
    }

    /// <summary>Takes <paramref name="device"/> as the one used last.</summary>
    public void Use(InputDevice device)
    {
        if (device == _device) return;
        bool wasShown = TouchShown;
        _device = device;
        if (IsPhone) _device = InputDevice.Touch;
        if (_device != device && wasShown == TouchShown) return;
        Changed?.Invoke();
    }

    /// <summary>Takes the settings entries; listeners hear of it when what is shown changes.</summary>
    public void Take(OnScreenControls onScreen, MovementControl move)
    {
        bool changed = onScreen != shown || move != movement;
        shown = onScreen;
        movement = move;
        if (changed) Changed?.Invoke();
    }
}
