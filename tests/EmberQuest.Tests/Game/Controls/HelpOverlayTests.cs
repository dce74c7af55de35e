/*
 * Opens and closes the key help sheet of a ControlsGame by key, by pointer and by direct call,
 * then reads the texts of the labels it built. Rows are looked up by ControlAction and headings by
 * object name, so renaming those objects breaks the lookups here.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Controls;

public class HelpOverlayTests
{
    [Theory]
    [InlineData(false, "Controls", "Attack", "J / Ctrl / R-Ctrl", "X")]
    [InlineData(true, "조작법", "공격", "J / Ctrl / R-Ctrl", "X")]
    public void The_sheet_lists_every_action_with_its_keys_and_pad_buttons_in_the_devices_language(
        bool korean, string title, string attack, string keys, string pad)
    {
        var g = new ControlsGame(korean: korean);
        var help = g.Help;
        Assert.False(help.IsShown);

        g.Tap(Key.F1);
        Assert.True(help.IsShown);
        // One row for each entry of KeyBindings.Actions: an action added there without a row on
        // the sheet fails here.
        Assert.Equal(KeyBindings.Actions.Count, help.rows.Count);
        var sheet = help.panel!;
        Assert.Equal(title, sheet.FindDescendant("Title")!.Get<UiLabel>()!.Text);
        Assert.Equal(attack, sheet.FindDescendant("AttackColumn0")!.Get<UiLabel>()!.Text);
        Assert.Equal(keys, help.rows[ControlAction.Attack].keys.Text);
        Assert.Equal(pad, help.rows[ControlAction.Attack].pad.Text);
        Assert.EndsWith(korean ? "왼쪽 스틱" : "Left stick", help.rows[ControlAction.Left].pad.Text);
        Assert.Equal("LT+A", help.rows[ControlAction.Skill1].pad.Text);
    }

    [Fact]
    public void The_help_button_and_a_click_beside_the_sheet_open_and_close_it()
    {
        var g = new ControlsGame();
        g.Down(1, ControlNames.HelpButton);
        g.Up(1);
        Assert.True(g.Help.IsShown);

        g.Down(1, new System.Numerics.Vector2(40f, 40f));   // on the dim backdrop
        g.Up(1);
        Assert.False(g.Help.IsShown);
    }

    [Fact]
    public void The_sheet_shows_the_bindings_as_they_are_when_it_opens()
    {
        var g = new ControlsGame();
        // Both keys are changed before Show, so the sheet must read the bindings as it opens. The
        // closing hint has to follow the rebound Help key too, naming F2.
        g.Desktop.bindings.SetKeys(ControlAction.TeleportDown, Key.F);
        g.Desktop.bindings.SetKeys(ControlAction.Help, Key.F2);
        g.Help.Show();
        Assert.Equal("F", g.Help.rows[ControlAction.TeleportDown].keys.Text);
        Assert.EndsWith(" F2 closes this.", g.Help.touchLine!.Text);
    }
}
