using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Controls;

/// <summary>The whole game in hunting map 1 with the level-100 preset: a second of keyboard play
/// leaves most of the view to the world, a tap on the view brings the touch controls back.</summary>
public class DesktopLayoutScenarioTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keyboard_play_leaves_the_view_clear_and_a_tap_brings_the_touch_controls_back(bool korean)
    {
        var device = new DeviceInfo { Language = korean ? GameLanguage.Korean : GameLanguage.English, DeveloperMode = true };
        var world = new GameWorld(new WorldOptions { Seed = 5, Store = new MemoryStore(), Device = device });
        GameContent.Install(world);
        world.Scenes.Begin(TitleScene.Name);
        var output = new StringWriter();
        var errors = new StringWriter();

        int code = new ScenarioRunner(world, new WorldFrameDriver(world), output, errors).Run("""
            set tutorial 1
            set review 1
            frames 2
            click TestOpen
            click TestButton9
            wait 2
            call FieldPortal.Lobby
            wait 2.5
            call FieldManager.Map1
            wait 2
            expect field InputMode.Desktop == false
            key down D
            wait 1
            key up D
            expect field InputMode.Desktop == true
            expect coverage <= 15
            # every skill open: nothing is locked on the bar, each slot shows its key
            expect shown ActionBar/BarSlot8/Lock == hidden
            expect text ActionBar/BarSlot8/KeyChip/Key == "8"
            """);
        Assert.True(code == ScenarioRunner.Ok, errors.ToString());

        // Under the compact HUD and the action bar every faded button is still within its key's reach.
        var desktop = world.FindActive<DesktopControls>()!;
        foreach (var action in KeyBindings.Actions)
            if (action is not (ControlAction.Help or ControlAction.Talk or ControlAction.HideInterface or ControlAction.Screenshot))
                Assert.True(PointerReach.Reaches(desktop.ButtonOf(action)!), action.ToString());

        code = new ScenarioRunner(world, new WorldFrameDriver(world), output, errors).Run("""
            tap 640 300
            frames 1
            release
            wait 0.5
            expect field InputMode.Desktop == false
            expect coverage >= 25
            """);

        Assert.True(code == ScenarioRunner.Ok, errors.ToString());
        Assert.Equal("", output.ToString());
    }
}
