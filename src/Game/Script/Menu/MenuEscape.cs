using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The Esc key on a computer: it closes the topmost open panel of the menu family (the help, the
/// quit question, the key panel, the settings, the potion panel, the menu itself, the aura and
/// status panels opened from it), then any other open panel by its own close, cancel or no button
/// (a stall, the first-time help, an advertisement card), and with none open it opens the menu, as a press on the menu
/// button would (refused while something covers that button, such as the title screen or a
/// stall). While the key panel waits for a key, Esc is that panel's; while a text field has the
/// keyboard, Esc only ends the typing. Phones use their back key for the quit question instead.
/// </summary>
public sealed class MenuEscape : Component
{
    public MenuButton? menuButton;
    public UiButton? openButton;
    public KeyBindingsPanel? keys;

    readonly List<(Func<bool> IsOpen, Action Close)> _layers = new();

    /// <summary>Adds a panel Esc closes; the first added is closed first.</summary>
    public void AddLayer(Func<bool> isOpen, Action close) => _layers.Add((isOpen, close));

    protected override void Frame()
    {
        if (World.Device.IsAndroid || !World.Input.WasPressed(Key.Escape)) return;
        if (keys != null && keys.TookEscape) return;
        if (World.Ui.IsTyping)
        {
            World.Ui.Focused = null;
            return;
        }
        foreach (var (isOpen, close) in _layers)
        {
            if (!isOpen()) continue;
            close();
            return;
        }
        // Any other open panel (a stall, the first-time help, an advertisement card, a pop-up)
        // closes by its own way back, as the pad's East would.
        if (World.Ui.PadNavigation.BackOut()) return;
        if (menuButton != null && openButton != null && PointerReach.Reaches(openButton)) menuButton.Click();
    }
}
