/*
 * Checks how the on-screen stick turns a pointer's place into a sector, a knob position and the
 * movement's input flags. SectorOf is called directly for bare angles; the other tests press, drag
 * and release pointer 1 on a ControlsGame, at offsets from the knob's rest where positive Y is up.
 * The stick's jump flag carries over between pushes: it starts false, the dead zone or a release
 * arms it, and a push up spends it. The order of presses and drags within a test therefore
 * matters.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Controls;

public class JoyStickTests
{
    /// <summary>
    /// Angles run from straight up, positive to the right. Up is the narrow sector, above -22.5 to
    /// 22.5 inclusive, and Right goes on to 157.5 inclusive. On the negative side -157.5 is still
    /// Down and -22.5 already Left. The samples at -179.95 and -180 give None, while 180 gives
    /// Down.
    /// </summary>
    [Theory]
    [InlineData(0f, StickSector.Up)]
    [InlineData(22.5f, StickSector.Up)]
    [InlineData(-22.4f, StickSector.Up)]
    [InlineData(22.6f, StickSector.Right)]
    [InlineData(90f, StickSector.Right)]
    [InlineData(157.5f, StickSector.Right)]
    [InlineData(157.6f, StickSector.Down)]
    [InlineData(180f, StickSector.Down)]
    [InlineData(-179.9f, StickSector.Down)]
    [InlineData(-157.5f, StickSector.Down)]
    [InlineData(-179.95f, StickSector.None)]
    [InlineData(-180f, StickSector.None)]
    [InlineData(-157.4f, StickSector.Left)]
    [InlineData(-90f, StickSector.Left)]
    [InlineData(-22.5f, StickSector.Left)]
    public void Every_angle_falls_in_its_sector_with_the_edges_where_the_table_puts_them(float angle, StickSector sector) =>
        Assert.Equal(sector, JoyStick.SectorOf(angle));

    [Fact]
    public void Radius_comes_from_the_areas_height_and_the_rest_from_the_knob()
    {
        var g = new ControlsGame();
        Assert.Equal(ControlsLayout.JoystickAreaSize.Y / 2f, g.Stick.Radius);
        Assert.Equal(ControlsLayout.StickRest, g.Rest);
    }

    public static TheoryData<float, float, string> Pushes => new()
    {
        { 120f, 10f, "right" },
        { -120f, -10f, "left" },
        { 10f, -120f, "down" },
        { -90f, -90f, "left" },    // −135° is still the left sector
        { 0f, 120f, "jump" },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_push_past_the_dead_zone_sets_the_flags_of_its_sector(float dx, float dy, string expected)
    {
        var g = new ControlsGame();
        // Pressing at the rest arms the jump. Without this step the "jump" row would fail, because
        // a first push up straight from the start does not jump.
        g.Down(1, g.Rest);                               // through the dead zone first
        g.Drag(1, g.Rest + new Vector2(dx, dy));

        var m = g.Move;
        // Only a single set flag maps to a word. Two flags at once, none, or inputUp fall to the
        // last arm, whose printed tuple shows in the failure which flags were set.
        string got = (m.inputRight, m.inputLeft, m.inputDown, m.inputJump, m.inputUp) switch
        {
            (true, false, false, false, false) => "right",
            (false, true, false, false, false) => "left",
            (false, false, true, false, false) => "down",
            (false, false, false, true, false) => "jump",
            var other => other.ToString(),
        };
        Assert.Equal(expected, got);
        Assert.True(g.Stick.move);
    }

    [Fact]
    public void The_dead_zone_moves_nothing_and_pushing_up_jumps_once_per_passage_through_it()
    {
        var g = new ControlsGame();
        // The offset points about 26.6° right of up, which is the Right sector, so only its short
        // length keeps the flags clear. Landing here also arms the jump.
        g.Down(1, g.Rest + new Vector2(20f, 40f));        // 44.7 from the rest: inside
        Assert.False(g.Stick.move);
        Assert.True(g.Stick.jump);
        Assert.False(g.Move.inputJump || g.Move.inputLeft || g.Move.inputRight);

        g.Drag(1, g.Rest + new Vector2(0f, 120f));
        Assert.True(g.Move.inputJump);
        Assert.False(g.Move.inputUp);                    // the stick never climbs

        // With the flag taken by hand, a second drag in the up sector and ten frames must not
        // raise it again; only the passage through the dead zone below re-arms it.
        g.Move.inputJump = false;                        // the movement takes the jump
        g.Drag(1, g.Rest + new Vector2(15f, 130f));      // still up
        g.Frames(10);
        Assert.False(g.Move.inputJump);

        g.Drag(1, g.Rest + new Vector2(0f, 30f));        // back through the dead zone
        g.Drag(1, g.Rest + new Vector2(0f, 120f));
        Assert.True(g.Move.inputJump);
    }

    [Fact]
    public void The_first_push_up_after_start_does_not_jump_until_the_dead_zone_or_a_release()
    {
        var g = new ControlsGame();
        Assert.False(g.Stick.jump);
        g.Down(1, g.Rest + new Vector2(0f, 120f));
        Assert.False(g.Move.inputJump);
        // The release arms the jump, so the same press that did nothing before now jumps without
        // touching the dead zone.
        g.Up(1);
        g.Down(1, g.Rest + new Vector2(0f, 120f));
        Assert.True(g.Move.inputJump);
    }

    [Fact]
    public void A_far_drag_holds_the_knob_at_two_thirds_of_the_radius_in_the_fingers_direction()
    {
        var g = new ControlsGame();
        g.Down(1, g.Rest + new Vector2(30f, 0f));
        var far = g.Rest + new Vector2(700f, 420f);      // far outside the area
        g.Drag(1, far);

        // The finger is about 816 units away, but the knob stops at two thirds of the radius.
        // Comparing unit vectors checks the direction apart from that length. The finger lies
        // about 59° right of up, hence inputRight.
        Vector2 offset = g.KnobAt - g.Rest;
        Assert.Equal(2f / 3f * g.Stick.Radius, offset.Length(), 3);
        Vector2 finger = Vector2.Normalize(far - g.Rest);
        Assert.Equal(finger.X, Vector2.Normalize(offset).X, 4);
        Assert.Equal(finger.Y, Vector2.Normalize(offset).Y, 4);
        Assert.True(g.Move.inputRight);

        g.Drag(1, g.Rest + new Vector2(0f, 50f));        // a near drag puts the knob under the finger
        Assert.Equal(g.Rest + new Vector2(0f, 50f), g.KnobAt);
    }

    [Fact]
    public void Release_recentres_and_clears_every_direction_whoever_set_it_and_a_later_button_release_keeps_it_clear()
    {
        var g = new ControlsGame();
        g.Down(1, g.Rest);
        g.Drag(1, g.Rest + new Vector2(0f, 150f));      // the stick jumps (the up sector leaves inputUp alone)
        g.Button(ControlNames.UpButton).SimulatePress(); // the pad climbs (its key: the stick is the touch layout's)
        // Three sources have now set flags: the stick, the pad button and the test itself. The
        // release must clear them all, not only what the stick set.
        g.Move.inputLeft = true;                        // and something else walks
        Assert.True(g.Move.inputUp && g.Move.inputJump);

        g.Up(1);

        Assert.Equal(g.Rest, g.KnobAt);
        Assert.Equal(Vector3.Zero, g.Stick.JoyVec);
        Assert.False(g.Stick.move);
        Assert.True(g.Stick.jump);
        var m = g.Move;
        Assert.False(m.inputLeft || m.inputRight || m.inputUp || m.inputDown || m.inputJump);

        // The pad's release arrives after the flags were cleared. The extra frames make sure that
        // no later update raises inputUp or inputLeft again.
        g.Button(ControlNames.UpButton).SimulateRelease(); // letting go of the pad leaves it cleared
        Assert.False(g.Move.inputUp);
        g.Frames(3);
        Assert.False(g.Move.inputUp || g.Move.inputLeft);
    }

    [Fact]
    public void Hiding_the_controls_while_the_stick_is_pushed_recentres_it()
    {
        var g = new ControlsGame();
        g.Down(1, g.Rest + new Vector2(150f, 0f));
        // Pointer 1 is never lifted, so hiding the canvas alone has to recentre the stick and drop
        // the walk.
        g.Canvas.SetActive(false);
        g.Frames(2);
        g.Canvas.SetActive(true);
        g.Frames(2);

        Assert.False(g.Move.inputRight);
        Assert.False(g.Stick.move);
        Assert.Equal(g.Rest, g.KnobAt);
    }
}
