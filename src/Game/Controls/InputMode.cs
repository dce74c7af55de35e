using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Follows the device the player last used and decides whether the touch controls are shown:
/// a key makes it the keyboard and a gamepad button (or the stick leant over) the gamepad, both
/// of which fade the touch controls out; a touch, or a mouse press anywhere on the view, makes it
/// touch, which brings them back. A mouse press on the HUD, a panel or the action bar changes
/// nothing. Until a device is used the touch controls show. <see cref="shown"/> (the settings entry) can pin them on or off.
/// A phone always shows them. Nothing here presses or changes a control: it only decides.
/// </summary>
public sealed class InputMode : Singleton<InputMode>
{
    /// <summary>How far the stick must lean to count as using the gamepad.</summary>
    const float StickUse = 0.5f;

    public OnScreenControls shown = OnScreenControls.Automatic;
    public MovementControl movement = MovementControl.Joystick;

    // Until a device is used the controls show as on a phone.
    InputDevice _device = InputDevice.Touch;

    /// <summary>The device used last (touch until a key or the gamepad is used).</summary>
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

    protected override void Frame()
    {
        var input = World.Input;
        var used = _device;
        for (int i = 0; i < input.Pointers.Count; i++)
            if (input.Pointers[i].Pressed && (input.Pointers[i].Id != 0 || OnControlsOrView(input.Pointers[i].Position)))
                used = InputDevice.Touch;
        if (input.AnyKeyPressed && !World.Ui.IsTyping) used = InputDevice.Keyboard;
        if (input.GamepadConnected && (input.AnyPadPressed || input.LeftStick.Length() > StickUse)) used = InputDevice.Gamepad;
        Use(used);
    }

    /// <summary>A mouse press counts as touch play on the touch controls (faded or not) or on the
    /// view itself, not on the HUD, a panel or the action bar.</summary>
    bool OnControlsOrView(System.Numerics.Vector2 point)
    {
        var target = World.Ui.TargetAt(point);
        if (target == null) return true;
        if (target.Canvas?.Object != Object) return false;
        for (var o = target.Object; o != null && o != Object; o = o.Parent)
            if (o.Name == ActionBarBuilder.BarName) return false;
        return true;
    }

    /// <summary>Takes <paramref name="device"/> as the one used last.</summary>
    public void Use(InputDevice device) => _device = IsPhone ? InputDevice.Touch : device;

    /// <summary>Takes the settings entries.</summary>
    public void Take(OnScreenControls onScreen, MovementControl move)
    {
        shown = onScreen;
        movement = move;
    }
}
