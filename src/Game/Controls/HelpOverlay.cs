using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The help sheet listing what every key and gamepad button does. It fills its rows from the
/// current bindings each time it opens, in Korean when the device is Korean.
/// </summary>
public sealed class HelpOverlay : Component
{
    public SceneObject? panel;
    public KeyBindings? bindings;
    public bool korean;
    /// <summary>Per action: the label of its keys and the label of its pad buttons.</summary>
    public readonly Dictionary<ControlAction, (UiLabel keys, UiLabel pad)> rows = new();
    /// <summary>The line about touch play at the foot, which names the keys that close the sheet.</summary>
    public UiLabel? touchLine;

    public bool IsShown => panel is { ActiveSelf: true };

    public void Toggle()
    {
        if (IsShown) Hide();
        else Show();
    }

    public void Show()
    {
        Refresh();
        panel?.SetActive(true);
    }

    public void Hide() => panel?.SetActive(false);

    public void Refresh()
    {
        if (bindings == null) return;
        foreach (var (action, (keys, pad)) in rows)
        {
            keys.Text = KeysText(bindings, action);
            pad.Text = PadText(bindings, action, korean);
        }
        if (touchLine != null) touchLine.Text = TouchText(bindings, korean);
    }

    public static string TouchText(KeyBindings bindings, bool korean)
    {
        string keys = string.Join(korean ? " 또는 " : " or ", bindings.KeysOf(ControlAction.Help).Select(InputNames.Of));
        return korean
            ? "터치: 화면의 버튼을 누르고, 왼쪽 아래 스틱을 끌어 움직입니다." + (keys.Length > 0 ? $" {keys}로 닫습니다." : "")
            : "Touch: tap the buttons on the screen, drag the stick at the lower left to move." + (keys.Length > 0 ? $" {keys} closes this." : "");
    }

    public static string KeysText(KeyBindings bindings, ControlAction action) =>
        string.Join(" / ", bindings.KeysOf(action).Select(InputNames.Of));

    public static string PadText(KeyBindings bindings, ControlAction action, bool korean)
    {
        var parts = bindings.PadOf(action).Select(c => InputNames.Of(c, korean)).ToList();
        if (action is ControlAction.Left or ControlAction.Right or ControlAction.Up or ControlAction.Down)
            parts.Add(korean ? "왼쪽 스틱" : "Left stick");
        return string.Join(" / ", parts);
    }
}
