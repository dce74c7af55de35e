/*
 * Checks how a joystick area turns pointer input into drag and end events. Stick builds an area
 * with a knob at its centre and logs both events as text, so a test can compare the whole sequence
 * at once. Pointer moves go through the fixture, which runs one frame per call; the events arrive
 * during that frame. The area belongs to the first pointer that presses it until that pointer is
 * released or vanishes.
 */
using System.Numerics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Ui;

public class UiJoystickAreaTests
{
    /// <summary>
    /// The area covers 40 to 340 on both axes, which puts the centred 80 × 80 knob's pivot at (190,
    /// 190).
    /// </summary>
    sealed class Stick
    {
        public readonly UiJoystickArea Area;
        public readonly UiRect Knob;
        public readonly List<string> Log = new();

        public Stick(UiFixture ui)
        {
            var area = ui.Box("JoyStick", 40, 40, 300, 300);
            Area = area.Add<UiJoystickArea>();
            var knob = new SceneObject("Stick");
            Knob = knob.Add<UiRect>(r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(80, 80)));
            area.AddChild(knob);
            Area.Dragged.Add(p => Log.Add($"drag {p.X},{p.Y}"));
            Area.DragEnded.Add(() => Log.Add("end"));
        }
    }

    [Fact]
    public void The_area_follows_its_pointer_in_canvas_units_until_release()
    {
        var ui = new UiFixture();
        var stick = new Stick(ui);
        Assert.Equal(new Vector2(190, 190), stick.Knob.CanvasPivot);

        // The press itself counts as the first drag, so a stick reacts before the pointer moves.
        ui.Press(1, 250, 190);
        ui.Step();                       // no move, no new drag
        ui.Move(1, 190, 290);
        ui.Move(1, 900, 600);            // far outside the area: still followed
        Assert.True(stick.Area.IsHeld);
        // Letting go where the pointer already was adds "end" without another drag.
        ui.Release(1, 900, 600);

        Assert.Equal(["drag 250,190", "drag 190,290", "drag 900,600", "end"], stick.Log);
        Assert.False(stick.Area.IsHeld);
    }

    [Fact]
    public void The_drag_position_is_in_the_space_of_the_knobs_pivot()
    {
        var ui = new UiFixture();
        var stick = new Stick(ui);
        // Read before any drag, since the handler below moves the knob and its pivot with it.
        Vector2 rest = stick.Knob.CanvasPivot;
        Vector2 offset = Vector2.Zero;
        stick.Area.Dragged.Add(p =>
        {
            // The press must be away from the rest point: normalising a zero offset gives NaN.
            offset = p - rest;
            stick.Knob.MoveCanvasPivotTo(rest + Vector2.Normalize(offset) * 50f);
        });
        stick.Area.DragEnded.Add(() => stick.Knob.MoveCanvasPivotTo(rest));

        ui.Press(1, rest.X, rest.Y + 120);
        Assert.Equal(new Vector2(0, 120), offset);
        // The pointer is 120 units up, but the knob stops at 50 in the same direction. With no
        // scale in between, its local position is that same (0, 50).
        Assert.Equal(rest + new Vector2(0, 50), stick.Knob.CanvasPivot);
        Assert.Equal(new Vector3(0, 50, 0), stick.Knob.Object.LocalPosition);

        ui.Release(1, rest.X, rest.Y + 120);
        Assert.Equal(Vector3.Zero, stick.Knob.Object.LocalPosition);
    }

    [Fact]
    public void A_second_pointer_on_a_held_area_is_taken_but_ignored()
    {
        var ui = new UiFixture();
        var stick = new Stick(ui);

        ui.Press(1, 100, 100);
        ui.Press(2, 200, 200);
        ui.Move(2, 210, 210);
        ui.Release(2, 210, 210);
        // Pointer 2 still counts as captured in the frame of its release, although it never
        // reached the log.
        Assert.True(ui.World.Ui.IsPointerCaptured(2));
        Assert.True(stick.Area.IsHeld);
        ui.Release(1, 100, 100);

        Assert.Equal(["drag 100,100", "end"], stick.Log);
    }

    [Fact]
    public void A_touch_that_vanishes_ends_the_drag()
    {
        var ui = new UiFixture();
        var stick = new Stick(ui);

        ui.Press(4, 100, 100);
        // No release is sent here; the next frame has to notice that the pointer is gone.
        ui.World.Input.ForgetPointer(4);
        ui.Step();

        Assert.Equal(["drag 100,100", "end"], stick.Log);
        Assert.False(stick.Area.IsHeld);
    }

    [Fact]
    public void A_hidden_area_takes_no_press()
    {
        var ui = new UiFixture();
        var stick = new Stick(ui);
        stick.Area.Object.SetActive(false);

        ui.Press(1, 100, 100);

        Assert.Empty(stick.Log);
        Assert.False(ui.World.Ui.IsPointerCaptured(1));
    }
}
