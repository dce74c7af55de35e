using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Desktop;

/// <summary>"On-screen controls" and the movement control: kept in the settings file and given to
/// the controls at start.</summary>
public sealed class ControlChoiceSettingsTests : IDisposable
{
    readonly string _folder = DesktopGame.TemporaryFolder();

    string SettingsPath => Path.Combine(_folder, DataFolder.SettingsFileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_choices_are_kept_and_a_later_run_starts_with_them()
    {
        var first = new DesktopGame(SettingsPath);
        Assert.Equal(OnScreenControls.Automatic, first.Settings.OnScreenControls);
        Assert.Equal(MovementControl.Joystick, first.Settings.Movement);
        first.Settings.OnScreenControls = OnScreenControls.Never;
        first.Settings.Movement = MovementControl.DirectionPad;
        first.Settings.Apply();
        Assert.Contains("\"onScreenControls\": \"Never\"", File.ReadAllText(SettingsPath));

        var second = new DesktopGame(SettingsPath);
        Assert.Equal(OnScreenControls.Never, second.Settings.OnScreenControls);
        Assert.Equal(MovementControl.DirectionPad, second.Settings.Movement);
        var mode = second.Canvas.Get<InputMode>()!;
        Assert.Equal(OnScreenControls.Never, mode.shown);
        Assert.Equal(MovementControl.DirectionPad, mode.movement);
        Assert.True(mode.Desktop);
    }

    [Theory]
    [InlineData("{\"onScreenControls\": \"Sometimes\", \"movement\": \"Wheel\"}")]
    [InlineData("{\"onScreenControls\": \"7\", \"movement\": \"-1\"}")]
    [InlineData("{\"fullscreen\": false}")]
    public void An_unknown_or_missing_choice_reads_as_the_default(string content)
    {
        File.WriteAllText(SettingsPath, content);
        var g = new DesktopGame(SettingsPath);
        Assert.Equal(OnScreenControls.Automatic, g.Settings.OnScreenControls);
        Assert.Equal(MovementControl.Joystick, g.Settings.Movement);
    }
}
