/*
 * Checks two small scene components after a single frame: the background that trails the player
 * horizontally, and the text box whose height follows its label.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;
using PlayerComponent = EmberQuest.Game.Player;

namespace EmberQuest.Tests.Game.Hud;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other, which keeps tests
/// around the shared current world apart.
/// </summary>
[Collection("GameWorld.Current")]
public class BackgroundTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(25f, 2.5f)]
    [InlineData(-13f, -1.3f)]
    public void The_background_follows_the_player_at_a_tenth_of_its_x(float playerX, float backgroundX)
    {
        SceneObject player = null!;
        Background background = null!;
        var world = TestWorld.Make(s =>
        {
            player = s.Create("Player");
            player.Add<PlayerComponent>();
            var back = s.Create("Back");
            // A start away from zero on each axis shows that the component overwrites the whole
            // position: y and z end at 0, whatever the player's height.
            back.LocalPosition = new Vector3(7f, 3f, 1f);
            background = back.Add<Background>();
        });
        player.LocalPosition = new Vector3(playerX, -8.7f, 0f);

        world.Frames(1);

        Assert.Equal(playerX, background.x);
        Assert.Equal(new Vector3(backgroundX, 0f, 0f), background.Object.LocalPosition);
    }

    [Fact]
    public void A_text_box_grows_to_its_text_with_no_width_of_its_own()
    {
        UiLabel label = null!;
        UiRect rect = null!;
        var world = TestWorld.Make(s =>
        {
            var canvas = s.Create("Canvas");
            canvas.Add<UiCanvas>();
            var box = new SceneObject("Box");
            // The anchors span the full canvas width, so a width delta of 0 still yields 1280
            // units.
            rect = box.Add<UiRect>(r => { r.AnchorLowerLeft = Vector2.Zero; r.AnchorUpperRight = new Vector2(1f, 0f); });
            label = box.Add<UiLabel>(l => { l.FontSize = 20f; l.Text = "one"; });
            box.Add<TextTransform>();
            canvas.AddChild(box);
        });
        world.Frames(1);
        // At font size 20 a line takes 24 units, so one line gives 24 and three give 72.
        Assert.Equal(new Vector2(0f, 24f), rect.SizeDelta);

        label.Text = "one\ntwo\nthree";
        world.Frames(1);

        Assert.Equal(new Vector2(0f, 72f), rect.SizeDelta);
        Assert.Equal(1280f, rect.CanvasRect.Width);
    }
}
