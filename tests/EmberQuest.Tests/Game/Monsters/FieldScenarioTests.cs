/*
 * Plays one scripted session from the start button through the village and lobby to the first
 * field map, then kills a monster and watches its pool refill. The script's exit code decides the
 * result.
 */
using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Monsters;

public class FieldScenarioTests
{
    [Fact]
    public void The_start_button_leads_to_a_field_whose_pool_refills_after_a_kill()
    {
        var game = new ScriptedGame(seed: 2);
        var world = game.World;
        // The kill is not counted at once: the pool still reads 7 right after MonsterState, 6
        // after 1.2 seconds, and 7 again 6.5 seconds later.
        var (code, output, errors) = game.Run("""
            frames 1
            set level 50
            click Start
            wait 1.2
            expect scene == Village
            call FieldPortal.Lobby
            wait 0.85
            expect scene == Field
            call FieldManager.Map1
            frames 1
            expect shown TilesGround == shown
            expect field Regen.count == 7
            wait 2.5
            call Monster.MonsterState
            expect field Regen.count == 7
            wait 1.2
            expect field Regen.count == 6
            expect get quest1 == 1
            expect get quest2 == 1
            wait 6.5
            expect field Regen.count == 7
            expect field BRegen.count == 0
            """);

        Assert.True(code == 0, errors);
    }
}
