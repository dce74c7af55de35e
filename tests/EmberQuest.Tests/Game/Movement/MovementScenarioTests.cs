/*
 * Plays a text script against the running game and checks that the player, its parts, the camera
 * and the die panel are there in their starting state, then reads the world directly for what the
 * script leaves unchecked.
 */
using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Movement;

public class MovementScenarioTests
{
    [Fact]
    public void The_running_game_has_the_player_with_its_parts_the_camera_and_the_hidden_die_panel()
    {
        var game = new ScriptedGame(seed: 1);
        var world = game.World;
        var (code, output, errors) = game.Run("""
            frames 2
            expect shown GameManager/Player(Clone) == shown
            expect shown Player(Clone)/Body == shown
            expect shown Player(Clone)/Foot == shown
            expect shown Player(Clone)/Head == shown
            expect shown Player(Clone)/PlatformDetect == shown
            expect shown Player(Clone)/Weapon == hidden
            expect shown GameManager/PlayerCamera(Clone) == shown
            expect shown GameManager/DiePanel == hidden
            expect field GameManager.diePanel == hidden
            expect field SmoothFollow2d.height == 2.7
            expect field PlayerMove.stand == true
            expect field PlayerMove.die == false
            call PlatformDetect.TeleportUp
            call PlatformDetect.TeleportDown
            wait 1
            expect field Body.isUnBeatTime == false
            """);

        // The script's error text is the assert message, so a failed expectation shows up in the
        // test report.
        Assert.True(code == 0, errors);
        var player = world.Find("Player(Clone)")!;
        // Both checks come after the teleport calls and the wait, so neither may leave the player
        // at another height.
        Assert.Equal(BodyLock.HeightAndRotation, player.Get<RigidBody>()!.Lock);
        Assert.Equal(GameManager.Height, player.Position.Y); // hangs where it was cloned until a scene places it
    }
}
