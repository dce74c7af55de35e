/*
 * Checks that help texts name the controls of the device last used. One test runs the game from
 * the title and switches from touch to keyboard to gamepad, reading the attack card after each
 * step. The other calls DeviceText.Fill directly on marks in braces, with the default bindings and
 * no game running.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

// Named in the plural so that the namespace never hides the game's Tutorial component.
namespace EmberQuest.Tests.Game.Tutorials;

/// <summary>The first-time help says "Tap" to a touch player and names the bound key or pad
/// buttons to a keyboard or gamepad player.</summary>
public class HelpFollowsDeviceTests
{
    static string CardText(TitleGame g, string card) => g.Object(card).FindChild("Text")!.Get<UiLabel>()!.Text;
    static UiLabel Hint(TitleGame g, string card) => g.Object(card).FindChild("Hint")!.Get<UiLabel>()!;

    /// <summary>
    /// Runs a frame with the key down and another with it up, so the game sees both the press and
    /// the release.
    /// </summary>
    static void Press(TitleGame g, Key key)
    {
        g.World.Input.SetKey(key, true);
        g.Frames(1);
        g.World.Input.SetKey(key, false);
        g.Frames(1);
    }

    [Theory]
    [InlineData(false, "Tap the sword to strike", "Press J to strike", "Press F to strike", "Press X to strike")]
    [InlineData(true, "칼 버튼을 눌러", "J 키를 눌러", "F 키를 눌러", "X 버튼을 눌러")]
    public void The_attack_card_follows_the_device_and_the_bindings(bool korean, string touch, string keys, string rebound, string pad)
    {
        var g = new TitleGame(korean: korean);
        g.Start();
        Assert.StartsWith(touch, CardText(g, "Attack"));
        Assert.Equal(korean ? "칼 버튼 누르기" : "Tap the sword", Hint(g, "Attack").Text);

        // F5 is not among the attack keys, so the card changes because a key was used, not because
        // an attack was made.
        Press(g, Key.F5);
        Assert.StartsWith(keys, CardText(g, "Attack"));
        Assert.Equal("J / Ctrl / R-Ctrl", Hint(g, "Attack").Text);

        // Rebinding must reach a card already on show, within one frame and without another key
        // press.
        DesktopSettings.Instance!.Keys.SetKeys(ControlAction.Attack, Key.F);
        g.Frames(1);
        Assert.StartsWith(rebound, CardText(g, "Attack"));

        g.World.Input.GamepadConnected = true;
        g.World.Input.SetPad(PadButton.Start, true);
        g.Frames(1);
        g.World.Input.SetPad(PadButton.Start, false);
        g.Frames(1);
        Assert.StartsWith(pad, CardText(g, "Attack"));
    }

    /// <summary>
    /// A plain mark gives the first binding, while a trailing plus lists them joined by slashes:
    /// {Talk+} becomes "E / Enter". An unknown name or a mark without its closing brace is copied
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData("Press {Talk} to talk", InputDevice.Keyboard, "Press E to talk")]
    [InlineData("{Talk+}", InputDevice.Keyboard, "E / Enter")]
    [InlineData("{Skill1} then {Skill2}", InputDevice.Gamepad, "LT+A then LT+X")]
    [InlineData("{Help}", InputDevice.Keyboard, "F1")]
    [InlineData("{Nothing} {Talk", InputDevice.Keyboard, "{Nothing} {Talk")]
    public void Marks_become_the_devices_bindings_and_unknown_ones_stay_as_written(string text, InputDevice device, string expected) =>
        Assert.Equal(expected, DeviceText.Fill(text, KeyBindings.Default(), device, korean: false));
}
