using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The two keys for pictures of the game (F10 and F12 unless rebound): one hides the whole
/// interface and shows it again, the other saves the frame as a PNG file in the screenshot
/// folder (the host takes it once the frame is shown and says where in the log). They act on the
/// press, as the other keys do; not while an input field has the keyboard (the key-bindings panel
/// waiting for a key among them).
/// </summary>
public sealed class ScreenshotKeys : Component
{
    public KeyBindings bindings = KeyBindings.Default();

    bool _hideHeld, _shotHeld;

    /// <summary>Hides the interface, or shows it again.</summary>
    public void ToggleInterface() => World.Ui.Hidden = !World.Ui.Hidden;

    /// <summary>Asks for this frame to be saved; returns the file's path, or null (with a log
    /// line) when there is no folder for it.</summary>
    public string? TakeScreenshot()
    {
        if (World.Device.ScreenshotFolder is not { } folder)
        {
            World.Log.Write("No screenshot taken: there is no folder for pictures.");
            return null;
        }
        string path = ScreenshotFile.NewPath(folder, DateTime.Now, File.Exists);
        World.Device.RequestScreenshot(path);
        return path;
    }

    protected override void Frame()
    {
        var input = World.Input;
        bool typing = World.Ui.IsTyping;
        if (Pressed(ControlAction.HideInterface, input, typing, ref _hideHeld)) ToggleInterface();
        if (Pressed(ControlAction.Screenshot, input, typing, ref _shotHeld)) TakeScreenshot();
    }

    bool Pressed(ControlAction action, InputState input, bool typing, ref bool held)
    {
        bool tapped = false;
        bool down = !typing && bindings.KeyHeld(action, input, out tapped);
        // A press let go within the frame counts too.
        bool pressed = (down && !held) || (!down && tapped);
        held = down;
        return pressed;
    }
}
