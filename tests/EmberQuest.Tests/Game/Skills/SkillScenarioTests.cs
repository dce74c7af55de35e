/*
 * Plays skill casts through the scenario runner against a full game world, checking mana cost, the
 * walking lock and the removal of spawned effect objects.
 */
using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Skills;

public class SkillScenarioTests
{
    [Fact]
    public void A_cast_in_the_running_game_pays_locks_walking_and_leaves_nothing_behind()
    {
        var game = new ScriptedGame(seed: 1);
        var world = game.World;
        // From 200 mana, Skill1 takes 70 (130 left) and Skill6 takes 50 (80 left). The lock must
        // be gone 0.6 s after the second cast and both clones 1 s later; Skill5 must then leave
        // the 80 untouched.
        var (code, output, errors) = game.Run("""
            frames 1
            set level 60
            set mp 200
            call SkillManager.Skill1
            expect get mp == 130
            expect field SkillManager.dontMove == true
            expect shown Skill7(Clone) == shown
            call SkillManager.Skill6
            expect get mp == 80
            expect shown Skill6(Clone) == shown
            wait 0.6
            expect field SkillManager.dontMove == false
            wait 1
            expect shown Skill7(Clone) == absent
            expect shown Skill6(Clone) == absent
            call SkillManager.Skill5
            expect get mp == 80
            """);

        Assert.True(code == 0, errors);
    }
}
