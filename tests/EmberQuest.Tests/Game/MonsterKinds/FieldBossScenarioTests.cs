/*
 * Plays a first-map boss fight as a script, from the title screen to the rewards, and checks the
 * spawner's count, the boss's stats and the saved progress on the way.
 */
using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.MonsterKinds;

public class FieldBossScenarioTests
{
    [Fact]
    public void The_first_maps_boss_is_made_by_its_spawner_and_its_death_unlocks_the_second_map()
    {
        var game = new ScriptedGame(seed: 3);
        var world = game.World;
        // The 1.2 s after MonsterState cover the delay between death and removal, when the rewards
        // are given. Roughly 2.4 s have passed since the map opened, so about 297.6 of the 300 s
        // remain.
        var (code, output, errors) = game.Run("""
            frames 1
            set level 50
            set e_Weapon 100000
            click Start
            wait 2
            call FieldPortal.Lobby
            wait 2.5
            expect scene == Field
            call FieldManager.Map1
            frames 3
            expect field BRegen.count == 0
            call BRegen.CreateEnemy1
            frames 2
            expect field BRegen.count == 1
            expect field BMonster.lv == 10
            expect field BMonster.hp == 5000
            expect field BMonster.monsterInfoText == LV10
            wait 1.1
            call BMonster.MonsterState
            wait 1.2
            expect field BRegen.count == 0
            expect get unlock2 == 1
            expect get quest3 == 1
            # the map's timer, running since the map opened, brings the next boss at 300 s
            expect field Timer.time > 294
            expect field Timer.time < 299
            """);

        // The script's messages are attached so that a failure shows which expectation was not
        // met.
        Assert.True(code == 0, errors + output);
    }
}
