using System.Text;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A help text that follows the device in hand: one variant for touch ("Tap …"), one for the
/// keyboard and one for the gamepad ("Press …"), each in English and Korean (line breaks marked as
/// <see cref="Language"/> reads them). In the keyboard and gamepad variants "{Attack}" becomes the
/// first key or pad buttons bound to that action and "{Attack+}" all of them, so the text follows
/// rebinding. An empty variant hides the text and its backing.
/// </summary>
public sealed class DeviceText : Component
{
    public string[] english = new string[3];
    public string[] korean = new string[3];

    string? _shown;
    InputMode? _mode;
    DesktopSettings? _settings;
    KeyBindings? _defaults;

    protected override void Started() => Refresh();

    // Runs only while the help is open (its pages are hidden otherwise).
    protected override void Frame() => Refresh();

    void Refresh()
    {
        if (_mode is not { IsAlive: true }) _mode = World.FindActive<InputMode>();
        if (_settings is not { IsAlive: true }) _settings = World.FindActive<DesktopSettings>();
        var mode = _mode;
        var device = mode?.Device ?? (World.Device.IsAndroid ? InputDevice.Touch : InputDevice.Keyboard);
        var bindings = _settings?.Keys ?? (_defaults ??= KeyBindings.Default());
        int i = (int)device;
        bool korean = World.Device.IsKorean;
        string text = Fill((korean ? korean_(i) : english_(i)), bindings, device, korean);
        if (text == _shown) return;
        _shown = text;
        if (Get<Language>() is { } language)
        {
            // The language component turns the line marks into breaks.
            language.english = language.korean = text;
            language.Talks();
        }
        foreach (var element in Object.Components)
            if (element is UiImage or UiLabel) ((UiElement)element).Enabled = text.Length > 0;
    }

    string english_(int i) => english[i] ?? "";
    string korean_(int i) => korean[i] ?? "";

    /// <summary>The text with its "{Action}" marks replaced by the bindings of the device.</summary>
    public static string Fill(string text, KeyBindings bindings, InputDevice device, bool korean)
    {
        if (text.IndexOf('{') < 0) return text;
        var sb = new StringBuilder();
        int at = 0;
        while (at < text.Length)
        {
            int open = text.IndexOf('{', at), close = open < 0 ? -1 : text.IndexOf('}', open);
            if (open < 0 || close < 0) { sb.Append(text, at, text.Length - at); break; }
            sb.Append(text, at, open - at);
            string name = text.Substring(open + 1, close - open - 1);
            bool all = name.EndsWith('+');
            if (all) name = name[..^1];
            sb.Append(Enum.TryParse<ControlAction>(name, out var action) ? Names(bindings, action, device, korean, all) : text.Substring(open, close - open + 1));
            at = close + 1;
        }
        return sb.ToString();
    }

    static string Names(KeyBindings bindings, ControlAction action, InputDevice device, bool korean, bool all)
    {
        List<string> names = device == InputDevice.Gamepad
            ? bindings.PadOf(action).Select(c => InputNames.Of(c, korean)).ToList()
            : bindings.KeysOf(action).Select(InputNames.Of).ToList();
        if (names.Count == 0) return korean ? "(없음)" : "(none)";
        return all ? string.Join(" / ", names) : names[0];
    }
}
