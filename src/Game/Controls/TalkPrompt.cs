using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The desktop layout's stand-in for the talk button, over the action bar: while the talk button
/// is up (the player stands at a stall or portal) it says which key or pad button talks
/// ("Press E to talk"); otherwise it shows nothing. It reads the talk button and the bindings only.
/// </summary>
public sealed class TalkPrompt : Component
{
    public DesktopControls? desktop;
    public InputMode? mode;
    public UiLabel? label;
    public UiImage? backing;

    InputDevice? _device;
    string _keys = "";

    protected override void Frame()
    {
        if (desktop == null || label == null) return;
        bool near = desktop.ButtonOf(ControlAction.Talk)?.Object.ActiveSelf == true;
        label.Enabled = near;
        if (backing != null) backing.Enabled = near;
        if (!near) return;
        var device = mode?.Device ?? InputDevice.Keyboard;
        string keys = device == InputDevice.Gamepad ? "" : HelpOverlay.KeysText(desktop.bindings, ControlAction.Talk);
        if (device == _device && keys == _keys) return;
        _device = device;
        _keys = keys;
        label.Text = Text(desktop.bindings, device, World.Device.IsKorean);
    }

    public static string Text(KeyBindings bindings, InputDevice device, bool korean) => DeviceText.Fill(
        korean ? (device == InputDevice.Gamepad ? "{Talk} 버튼: 대화 / 입장" : "{Talk} 키: 대화 / 입장") : "Press {Talk} to talk / enter",
        bindings, device, korean);
}
