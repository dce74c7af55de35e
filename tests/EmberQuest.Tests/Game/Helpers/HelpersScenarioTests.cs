/*
 * Plays one long session from the title scene through the village to the field, where a pet, the
 * automatic potion and auto battle work together. The steps build on each other: the record is set
 * before the first frames, and the waits give each scene change time to finish before the next
 * expectation.
 */
using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Helpers;

/// <summary>The pets, the automatic potion and auto battle in the running game, driven by a script.</summary>
public class HelpersScenarioTests
{
    [Fact]
    public void A_pet_owner_sets_the_automatic_potion_and_runs_auto_battle_in_the_field()
    {
        var game = new ScriptedGame(seed: 5, store: new MemoryStore());
        var world = game.World;
        // Only pet1 is owned, so the HP panel shows while the MP panel stays hidden. At level 100
        // an HP of 600 lies below the 70 % switch; one frame later a single potion is gone (3 to
        // 2) and HP is above 1000, which shows that it healed.
        var (code, output, errors) = game.Run("""
            set pet1 1
            set tutorial 1
            set hpPotion 3
            set level 100
            frames 2
            expect shown AutoButtons == hidden
            click Start
            wait 1.5
            expect scene == Village
            call FieldPortal.Lobby
            wait 2.5
            expect scene == Field
            expect shown Pet1(Clone) == shown
            expect shown Pet2(Clone) == absent
            expect shown HpAutoPanel == shown
            expect shown MpAutoPanel == hidden
            # the 70 % switch answers a fall below 70 % in the next frame
            click HpSw70
            set hp 600
            frames 1
            expect get autoPotion == 1
            expect get hpPotion == 2
            expect get hp > 1000
            # auto battle from the training ground's control
            call Auto.AutoKey
            click AutoOn
            frames 1
            expect shown AutoOn == hidden
            expect field PlayerMove.inputRight == true
            wait 0.65
            expect field PlayerMove.inputAttack == true
            click AutoOff
            expect shown AutoOn == shown
            expect field PlayerMove.inputAttack == false
            expect field PlayerMove.inputRight == false
            """);

        Assert.Equal("", errors);
        Assert.Equal(ScenarioRunner.Ok, code);
    }
}
