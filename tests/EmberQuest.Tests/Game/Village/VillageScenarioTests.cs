/*
 * Drives the title's start button with a script and checks the active scene on the way to the
 * village, then which village objects are shown or hidden.
 */
using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Village;

/// <summary>The way into the village as a player takes it, driven by a script.</summary>
public class VillageScenarioTests
{
    [Fact]
    public void Start_on_the_title_shows_the_loading_screen_for_a_second_then_the_village()
    {
        var game = new ScriptedGame(seed: 5, store: new MemoryStore());
        var world = game.World;
        // The two waits bracket the one-second loading delay: about 0.83 s after the click the
        // loading scene must still be active, and at about 1.13 s the village must be.
        var (code, output, errors) = game.Run("""
            frames 2
            expect scene == Title
            click Start
            frames 2
            expect scene == LoadingVillage
            wait 0.8
            expect scene == LoadingVillage
            wait 0.3
            expect scene == Village
            expect shown TilesGround == shown
            expect shown Forge == shown
            expect shown CashShop == shown
            expect shown FieldPortal == shown
            expect shown ForgePanel == hidden
            expect shown AttackButton == shown
            """);

        // Compared before the exit code so that a failure shows the script's own error text.
        Assert.Equal("", errors);
        Assert.Equal(ScenarioRunner.Ok, code);
    }
}
