/*
 * Runs one script through the real game, from the title through the loading screen into the
 * village, to show that the controls exist early but react only once nothing covers them. The
 * teleport flag UIButtonManager.sw serves as the probe: it turns false when a press of Q lands and
 * returns to true after the pacing time. The script then tries the stick and the help key in the
 * same session.
 */
using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Controls;

/// <summary>The controls in the real title scene, driven by a script as a player would drive them.</summary>
public class ControlsScenarioTests
{
    [Fact]
    public void The_controls_wait_under_the_title_then_answer_keys_touches_and_the_help_key()
    {
        var game = new ScriptedGame(seed: 3, store: new MemoryStore());
        var world = game.World;
        var (code, output, errors) = game.Run("""
            set tutorial 1
            frames 2
            expect shown ControlCanvas == shown
            expect shown AttackButton == shown
            expect shown TalkButton == hidden
            # the title screen covers the controls: a key reaches no button
            key down Q
            frames 1
            key up Q
            expect field UIButtonManager.sw == true
            click Start
            # through the village's loading screen, which covers the controls too
            wait 1.2
            key down Q
            frames 1
            key up Q
            expect field UIButtonManager.sw == false
            wait 0.5
            expect field UIButtonManager.sw == true
            # a finger on the stick's rest, then pushed right past the dead zone
            tap 440 568
            frames 1
            drag 600 568
            frames 1
            expect field JoyStick.move == true
            release
            frames 1
            expect field JoyStick.move == false
            key down F1
            frames 1
            key up F1
            expect shown HelpPanel == shown
            """);

        // Errors are compared before the exit code, so that a failure shows the runner's own text
        // and not just a number.
        Assert.Equal("", errors);
        Assert.Equal(ScenarioRunner.Ok, code);
    }
}
