using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Desktop;

/// <summary>Every action has its line in the key list and in the bindings panel, and every line
/// stays clear of what lies below it, whichever the language.</summary>
public sealed class KeyListLayoutTests
{
    static RectF Rect(SceneObject root, string name) => root.FindDescendant(name)!.Get<UiRect>()!.CanvasRect;

    /// <summary>Canvas rectangles are y up: a line lies above another when its bottom edge is higher.</summary>
    static void Above(RectF line, RectF below, string what) =>
        Assert.True(line.Y >= below.Y + below.Height, $"{what} reaches down to {line.Y}, into what starts at {below.Y + below.Height}");

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Korean)]
    public void Every_action_line_lies_above_the_foot_of_its_sheet(GameLanguage language)
    {
        var g = new DesktopGame(null);
        g.World.Device.Language = language;
        var root = g.Settings.Object.AddChild(new SceneObject("MenuTest"));
        KeyBindingsPanelBuilder.Build(g.World, root);
        HelpOverlayBuilder.Build(g.World, root, KeyBindings.Default());
        g.Frames(1);

        var help = root.FindDescendant(ControlNames.HelpPanel)!;
        var touchLine = Rect(help, "Touch");
        var reset = Rect(root, MenuNames.KeysReset);
        var done = Rect(root, MenuNames.KeysDone);
        foreach (var action in KeyBindings.Actions)
        {
            Above(Rect(help, action + "Column0"), touchLine, $"The key list's line for {action}");
            var line = Rect(root, "KeyLine" + action);
            Above(line, reset, $"The bindings panel's line for {action}");
            Above(line, done, $"The bindings panel's line for {action}");
        }
    }
}
