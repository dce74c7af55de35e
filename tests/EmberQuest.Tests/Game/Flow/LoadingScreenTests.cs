/*
 * Times each loading scene and checks that the player is held still at the arrival point
 * meanwhile. The player is a bare object with a body, kept across loads, and the destinations are
 * stubs with a single marker, so nothing but the loading scene can move it.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Flow;

public class LoadingScreenTests
{
    [Theory]
    [InlineData(LoadingScenes.ToVillage, "Village", 1.0f, -11.82999f)]
    [InlineData(LoadingScenes.ToField, "Field", 0.8f, 0f)]
    [InlineData(LoadingScenes.BackToVillage, "Village", 0.8f, 17.5f)]
    public void A_loading_screen_lasts_its_delay_then_switches_with_the_player_hung_at_the_arrival(
        string loading, string target, float delay, float arrivalX)
    {
        var world = TestWorld.Make(s =>
        {
            s.Create("Database").Add<Database>();
            // The name matters, because the player is looked up by it after the load.
            var player = new SceneObject("Player(Clone)");
            player.Add(new RigidBody());
            s.Add(player);
            s.World.KeepAcrossLoads(player);
        });
        LoadingScenes.Register(world);
        world.Scenes.Register("Village", s => s.Create("VillageMarker"));
        world.Scenes.Register("Field", s => s.Create("FieldMarker"));
        world.Scenes.Load(loading);
        world.RunFrame(TestWorld.Frame);

        // Stops just short of the switch: a 1.0 s delay gives 60 - 2 = 58 frames and 0.8 s gives
        // 46, after the one already run. The five frames further down then cross the limit.
        int framesBefore = (int)MathF.Floor(delay * 60f) - 2;
        world.Frames(framesBefore);
        Assert.Equal(loading, world.Scenes.Active.Name);
        var player = world.Find("Player(Clone)")!;
        Assert.Equal(new Vector3(arrivalX, -8.691557f, 0), player.LocalPosition);
        Assert.Equal(BodyLock.HeightAndRotation, player.Get<RigidBody>()!.Lock);

        world.Frames(5);
        Assert.Equal(target, world.Scenes.Active.Name);
    }
}
