/*
 * Checks the follow camera in two settings: repeated loading and following a player. The first
 * test clones the camera in two scenes in turn and expects the first copy to survive as the shared
 * instance. The second places the camera away from a standing player and samples its position
 * after one frame and again after two more seconds.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Movement;

public class CameraFollowTests
{
    [Fact]
    public void A_second_follower_destroys_itself_and_the_first_is_kept_across_loads()
    {
        var world = TestWorld.Make(scene =>
        {
            // The templates have to be registered before the clone by path. The Next scene can
            // skip this because registration belongs to the world, not the scene.
            PlayerTemplates.Register(scene.World);
            scene.World.Clone(PlayerTemplates.CameraPath, null);
        });
        world.Scenes.Register("Next", scene => scene.World.Clone(PlayerTemplates.CameraPath, null));
        // Taken before the load, so the later comparison can tell a surviving follower from a
        // replacement.
        var first = SmoothFollow2d.instance!;
        world.Scenes.Load("Next");
        world.Frames(2);

        var followers = world.Scenes.Loaded.SelectMany(s => s.Everything()).Where(o => o.Get<SmoothFollow2d>() != null).ToList();
        Assert.Single(followers);
        Assert.Same(first, SmoothFollow2d.instance);
        Assert.True(first.IsAlive);
        Assert.Same(world.Scenes.Persistent, first.Object.Scene);
    }

    [Fact]
    public void The_camera_settles_with_the_player_2_7_below_the_centre()
    {
        var game = new MovementGame(scene =>
        {
            MovementGame.Floor(scene);
            scene.World.Clone(PlayerTemplates.CameraPath, null, new Vector3(-6f, 4f, -10f));
        });
        game.StandOn(MovementGame.FloorSurface, x: 3f);
        var camera = SmoothFollow2d.instance!;
        Assert.Same(game.PlayerObject, camera.target);
        Assert.Equal(10f, camera.camera!.ViewHeight);

        game.Frames(1);
        var early = camera.Object.Position;
        // After one frame X must lie strictly between the start at -6 and the player at 3; a
        // camera that jumped straight to its target would fail here.
        Assert.True(early.X > -6f && early.X < 3f, "moves toward the player, smoothly");
        game.Seconds(2f);
        var settled = camera.Object.Position;
        Assert.Equal(3f, settled.X, 2);
        // The camera rests 2.7 above the player's root, which puts the player below the centre of
        // the view, while Z keeps its starting value of -10.
        Assert.Equal(game.Position.Y + 2.7f, settled.Y, 2);
        Assert.Equal(-10f, settled.Z, 3);
    }
}
