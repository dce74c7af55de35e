/*
 * Drives a DesktopGame without a real window to test the keys that hide the interface and request
 * a screenshot. Game builds the world with a ScreenshotKeys component, Tap presses and releases a
 * key, and the results are read from Ui.Hidden, the device's screenshot request and the number of
 * draw calls. Bindings reach the component through Settings.Apply, so that call must follow adding
 * the component or changing a key.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Desktop;

/// <summary>The keys for pictures of the game: hiding the interface and saving a screenshot.</summary>
public sealed class ScreenshotKeysTests
{
    static DesktopGame Game(string? screenshotFolder = "/pictures")
    {
        var g = new DesktopGame(null);
        g.World.Device.ScreenshotFolder = screenshotFolder;
        g.Settings.Object.Add<ScreenshotKeys>();
        g.Settings.Apply();                                 // the settings hand it their bindings
        g.Frames(1);
        return g;
    }

    /// <summary>
    /// Callers check the outcome straight after a tap, without running frames of their own.
    /// </summary>
    static void Tap(DesktopGame g, Key key)
    {
        g.Key(key, down: true);
        g.Key(key, down: false);
    }

    /// <summary>
    /// The number of draw calls stands for what is visible: zero means nothing was drawn, and equal
    /// counts before and after hiding mean the interface came back.
    /// </summary>
    static int InterfaceCalls(DesktopGame g)
    {
        var renderer = new RecordingRenderer();
        WorldRenderer.Draw(g.World, renderer);              // no camera here: only the interface is drawn
        return renderer.Calls.Count;
    }

    [Fact]
    public void F10_hides_the_interface_from_the_eye_and_the_mouse_but_keys_still_play_and_F10_brings_it_back()
    {
        var g = Game();
        var jump = g.Button(ControlNames.JumpButton);
        var r = jump.Object.Get<UiRect>()!.ScreenRect;
        // Measured while the interface is shown; the same point is pressed hidden and shown, so
        // only the visibility differs between the two checks.
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        // F10 is a key: the game is in its keyboard layout (the touch layer faded out) before and after.
        Tap(g, Key.F9);
        // Lets the fade finish, so that the count taken next is a steady one to compare with after
        // the interface returns.
        g.Frames(30);
        int shown = InterfaceCalls(g);
        Assert.True(shown > 0);

        Tap(g, Key.F10);
        Assert.True(g.World.Ui.Hidden);
        Assert.Equal(0, InterfaceCalls(g));
        g.World.Input.SetPointer(0, centre, down: true);
        g.Frames(1);
        Assert.False(jump.IsHeld);                          // nothing to press where nothing is shown
        // The pointer is let go before Space is tried, so that only the key can be holding the
        // button, and so that the last pointer press is a new one.
        g.World.Input.SetPointer(0, centre, down: false);
        g.Frames(1);
        g.Key(Key.Space, down: true);
        Assert.True(jump.IsHeld);                           // the jump key still presses its button
        g.Key(Key.Space, down: false);

        Tap(g, Key.F10);
        Assert.False(g.World.Ui.Hidden);
        Assert.Equal(shown, InterfaceCalls(g));
        g.World.Input.SetPointer(0, centre, down: true);
        g.Frames(1);
        Assert.True(jump.IsHeld);
    }

    [Fact]
    public void F12_asks_for_a_png_in_the_screenshot_folder_once_per_press()
    {
        var g = Game();
        g.Key(Key.F12, down: true);
        // Taking the request also clears it. It is taken while F12 is still down, so the null at
        // the end shows that three more frames of holding asked for nothing further.
        string? path = g.World.Device.TakeScreenshotRequest();
        g.Frames(3);                                        // held: no more
        g.Key(Key.F12, down: false);

        Assert.NotNull(path);
        Assert.Equal("/pictures", Path.GetDirectoryName(path));
        Assert.StartsWith(ScreenshotFile.Prefix, Path.GetFileName(path));
        Assert.EndsWith(".png", path);
        Assert.Null(g.World.Device.TakeScreenshotRequest());

        var nowhere = Game(screenshotFolder: null);
        // Empties the log of startup messages, so the line found below must come from this key
        // press.
        nowhere.World.Log.TakeUnread();
        Tap(nowhere, Key.F12);
        Assert.Null(nowhere.World.Device.PendingScreenshot);
        Assert.Contains(nowhere.World.Log.TakeUnread(), l => l.Contains("no folder for pictures"));
    }

    [Fact]
    public void Both_keys_follow_rebinding_are_listed_and_do_nothing_while_a_field_has_the_keyboard()
    {
        var g = Game();
        // F9 and P replace the standard F10 and F12. The old keys are tapped first and must do
        // nothing, then the new ones must work.
        g.Settings.Keys.SetKeys(ControlAction.Screenshot, Key.P);
        g.Settings.Keys.SetKeys(ControlAction.HideInterface, Key.F9);
        g.Settings.Apply();

        Tap(g, Key.F12);
        Tap(g, Key.F10);
        Assert.Null(g.World.Device.PendingScreenshot);
        Assert.False(g.World.Ui.Hidden);
        Tap(g, Key.P);
        Tap(g, Key.F9);
        // Taking the request here also clears it; left pending, it would make the last check fail
        // whatever the focused field did.
        Assert.NotNull(g.World.Device.TakeScreenshotRequest());
        Assert.True(g.World.Ui.Hidden);

        // A fresh set of defaults, unaffected by the rebinding done above on the game's own
        // settings.
        var standard = KeyBindings.Default();
        Assert.Equal(new[] { Key.F10 }, standard.KeysOf(ControlAction.HideInterface));
        Assert.Equal(new[] { Key.F12 }, standard.KeysOf(ControlAction.Screenshot));
        var help = g.Controls.help!;
        Assert.Contains(ControlAction.HideInterface, help.rows.Keys);
        Assert.Contains(ControlAction.Screenshot, help.rows.Keys);

        var field = g.Canvas.AddChild(new SceneObject("Field")).Add(new UiInputField());
        // With the field focused, P belongs to typing, so the tap that worked a moment ago must
        // leave no request.
        g.World.Ui.Focused = field;
        Tap(g, Key.P);
        Assert.Null(g.World.Device.PendingScreenshot);
    }
}
