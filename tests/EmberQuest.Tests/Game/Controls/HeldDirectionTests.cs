using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Movement;
using EmberQuest.Tests.Game.Village;
using Xunit;

namespace EmberQuest.Tests.Game.Controls;

/// <summary>
/// A direction key held down lets go of the player at a scene load and at a ladder's end, as
/// the joystick's release clears every walking flag. The joystick is never looked up here: the
/// loading screen and the player reach it through its slot alone.
/// </summary>
public class HeldDirectionTests
{
    [Fact]
    public void Right_held_through_the_field_portal_leaves_the_player_standing_at_the_lobbys_arrival_point()
    {
        var game = new VillageGame();
        game.PlaceAt(VillageLayout.FromFieldX);
        game.World.Input.SetKey(Key.Right, true);
        game.Frames(2);
        Assert.True(game.Move.inputRight);

        game.Buttons.TalkDown();
        game.Frames(4);
        Assert.Equal(LoadingScenes.ToField, game.SceneName);
        Assert.False(game.Move.inputRight);
        float arrivalX = game.Player.Position.X;

        game.Seconds(VillageGame.LoadingTime + 2f);
        Assert.Equal("Field", game.SceneName);
        Assert.True(game.World.Input.IsDown(Key.Right), "the key is still held");
        Assert.False(game.Move.inputRight);
        Assert.Equal(arrivalX, game.Player.Position.X, 2);
        Assert.True(game.Player.Position.Y > -3f, $"fell to y {game.Player.Position.Y}");
    }

    [Fact]
    public void Walking_off_a_ladder_with_the_arrow_held_stops_at_its_edge()
    {
        const float ladderX = 0.3f;
        var game = new MovementGame(scene =>
        {
            MovementGame.Floor(scene);
            MovementGame.LadderAt(scene, ladderX, MovementGame.FloorSurface + PlayerShape.LadderFootGap,
                MovementGame.FloorSurface + PlayerShape.TierSpacing + PlayerShape.LadderTopGap);
            scene.Create("Joystick").Add<JoyStick>();
        });
        game.StandOn(MovementGame.FloorSurface, ladderX);
        game.Frames(2);
        Assert.True(game.Move.ladderUp);

        game.Move.inputRight = true;   // the arrow pressed and held
        Assert.True(game.RunUntil(() => !game.Move.ladderUp, limit: 120), "never left the ladder");
        float edgeX = game.Position.X;
        game.Seconds(1f);

        Assert.False(game.Move.inputRight);
        Assert.Equal(edgeX, game.Position.X, 1);
    }
}
