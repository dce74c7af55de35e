/*
 * Checks that the on-screen controls choice and the movement control outlive a restart, fall back
 * when the file holds something unusable, and can be changed from the settings panel. Two tests
 * start DesktopGame worlds on a settings file, a second world on the same path standing for a
 * later run. The third drives the installed game with a scenario script and then reads the file.
 */
using EmberQuest.App.Scenario;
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

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case owns its folder. The delete is
    /// recursive because the settings file is still inside.
    /// </summary>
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
        // Loaded settings alone would not show that the controls were told, so the canvas's
        // InputMode is checked too.
        var mode = second.Canvas.Get<InputMode>()!;
        Assert.Equal(OnScreenControls.Never, mode.shown);
        Assert.Equal(MovementControl.DirectionPad, mode.movement);
        Assert.True(mode.Desktop);
    }

    /// <summary>
    /// "7" and "-1" matter because .NET's enum parsing accepts numeric text and can yield a value
    /// with no name; such a value must also read as the default.
    /// </summary>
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

    [Fact]
    public void The_settings_panel_steps_through_the_choices_and_they_take_effect_and_are_kept()
    {
        var device = new DeviceInfo { Language = GameLanguage.English, SettingsFilePath = SettingsPath };
        var world = new GameWorld(new WorldOptions { Seed = 2, Store = new MemoryStore(), Device = device });
        GameContent.Install(world);
        world.Scenes.Begin(TitleScene.Name);
        var errors = new StringWriter();

        // One click moves Automatic to Always and two more come back to Automatic, so the choice
        // wraps after three steps. The script has no apply step: the file checked below must have
        // been written as a result of the clicks.
        int code = new ScenarioRunner(world, new WorldFrameDriver(world), new StringWriter(), errors).Run("""
            set tutorial 1
            frames 2
            click Start
            wait 1.2
            click MenuButton
            click MenuSettings
            frames 1
            expect text OnScreenControlsButtonCaption == Automatic
            expect text MovementButtonCaption == Joystick
            click OnScreenControlsButton
            frames 1
            expect text OnScreenControlsButtonCaption == Always
            click OnScreenControlsButton
            click OnScreenControlsButton
            click MovementButton
            frames 1
            expect text OnScreenControlsButtonCaption == Automatic
            expect text MovementButtonCaption == "Direction pad"
            expect field InputMode.movement == DirectionPad
            """);

        Assert.True(code == ScenarioRunner.Ok, errors.ToString());
        string file = File.ReadAllText(SettingsPath);
        Assert.Contains("\"onScreenControls\": \"Automatic\"", file);
        Assert.Contains("\"movement\": \"DirectionPad\"", file);
    }
}
