/*
 * Checks which presses, releases and clicks reach a button, from pointers and from scripts. Each
 * test builds its buttons in a UiFixture, moves pointers over them and reads ui.Log, where a
 * button's events appear as name and event in the order delivered. Press, Move and Release take
 * effect at once, while Pointer only records a state that the next Step acts on, which lets
 * several changes fall in one frame. Pointers are told apart by the number given first.
 */
using System.Numerics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Ui;

public class UiButtonTests
{
    [Fact]
    public void Press_and_release_over_the_button_deliver_pressed_released_clicked()
    {
        var ui = new UiFixture();
        var button = ui.Button("A", 100, 100, 80, 80);

        ui.Press(1, 140, 140);
        Assert.Equal(["A:pressed"], ui.Log);
        Assert.True(button.IsHeld);
        ui.Move(1, 150, 130);
        ui.Release(1, 150, 130);

        Assert.Equal(["A:pressed", "A:released", "A:clicked"], ui.Log);
        Assert.False(button.IsHeld);
        Assert.Empty(ui.Faults);
    }

    [Fact]
    public void Release_away_from_the_button_still_releases_but_does_not_click()
    {
        var ui = new UiFixture();
        ui.Button("A", 100, 100, 80, 80);

        ui.Press(1, 140, 140);
        ui.Move(1, 600, 600);
        ui.Release(1, 600, 600);

        Assert.Equal(["A:pressed", "A:released"], ui.Log);
    }

    /// <summary>
    /// Down and up both arrive before the single Step, so comparing only the pointer's state at the
    /// end of each frame would lose the tap.
    /// </summary>
    [Fact]
    public void A_tap_within_one_frame_delivers_all_three()
    {
        var ui = new UiFixture();
        ui.Button("A", 100, 100, 80, 80);

        ui.Pointer(0, 120, 120, true);
        ui.Pointer(0, 120, 120, false);
        ui.Step();

        Assert.Equal(["A:pressed", "A:released", "A:clicked"], ui.Log);
    }

    /// <summary>
    /// A press belongs to the place where it began. Sliding onto the button afterwards gives it
    /// neither a press nor a release.
    /// </summary>
    [Fact]
    public void A_press_that_began_elsewhere_does_not_reach_a_button_it_is_released_on()
    {
        var ui = new UiFixture();
        ui.Button("A", 100, 100, 80, 80);

        ui.Press(1, 500, 500);
        ui.Move(1, 140, 140);
        ui.Release(1, 140, 140);

        Assert.Empty(ui.Log);
    }

    /// <summary>
    /// Each entry switches the button off at a different level. The last two walk up through
    /// Parent, so they need a button that sits in a panel which itself sits directly in the canvas
    /// object.
    /// </summary>
    public static TheoryData<string, Action<UiButton>> Refusals => new()
    {
        { "unusable", b => b.Usable = false },
        { "component disabled", b => b.Enabled = false },
        { "object hidden", b => b.Object.SetActive(false) },
        { "parent hidden", b => b.Object.Parent!.SetActive(false) },
        { "canvas disabled", b => b.Object.Parent!.Parent!.Get<UiCanvas>()!.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_button_delivers_nothing_to_pointers_or_scripts(string name, Action<UiButton> refuse)
    {
        var ui = new UiFixture();
        var panel = ui.Box("Panel", 0, 0, 400, 400);
        var button = ui.Button("A", 100, 100, 80, 80, panel);
        refuse(button);

        ui.Press(1, 140, 140);
        ui.Release(1, 140, 140);

        // The name only labels the case in the test results; the discard counts as a use of the
        // parameter.
        _ = name;
        Assert.Empty(ui.Log);
        // Scripts meet the same refusal as pointers: the call returns false, and the second check
        // of the log shows that no action ran.
        Assert.False(button.SimulatePress());
        Assert.False(button.SimulateRelease());
        Assert.False(button.SimulateClick());
        Assert.Empty(ui.Log);
    }

    [Fact]
    public void A_disabled_button_still_covers_what_lies_under_it_but_a_hidden_one_does_not()
    {
        var ui = new UiFixture();
        ui.Button("Under", 100, 100, 80, 80);
        // Over shares Under's rectangle and is created later, so it lies on top and takes the
        // pointer first.
        var over = ui.Button("Over", 100, 100, 80, 80);

        over.Usable = false;
        ui.Press(1, 140, 140);
        ui.Release(1, 140, 140);
        Assert.Empty(ui.Log);

        // Hiding the object takes it out of the pointer's way altogether, whereas clearing Usable
        // above only silenced it.
        over.Object.SetActive(false);
        ui.Press(1, 140, 140);
        ui.Release(1, 140, 140);
        Assert.Equal(["Under:pressed", "Under:released", "Under:clicked"], ui.Log);
    }

    [Fact]
    public void A_cover_image_above_a_button_blocks_it_unless_it_lets_pointers_through()
    {
        var ui = new UiFixture();
        ui.Button("A", 100, 100, 80, 80);
        // The cover spans 90 to 190 both ways and so encloses the button's 100 to 180. It is a
        // sibling of the button rather than a child, so it does not pass its press on.
        var cover = ui.Box("LockCover", 90, 90, 100, 100).Add<UiImage>();

        ui.Press(1, 140, 140);
        ui.Release(1, 140, 140);
        Assert.Empty(ui.Log);
        // The blocked press still counts as the interface's, although no button received it, so
        // the world does not react to a tap on the cover.
        Assert.True(ui.World.Ui.IsPointerCaptured(1));

        cover.BlocksPointer = false;
        ui.Press(1, 140, 140);
        Assert.Equal(["A:pressed"], ui.Log);
    }

    /// <summary>
    /// Unlike the sibling cover in the test above, an image that is a child of the button passes
    /// the press up to it, so icons and cooldown overlays need no BlocksPointer setting.
    /// </summary>
    [Fact]
    public void A_press_on_an_image_inside_a_button_goes_to_the_button()
    {
        var ui = new UiFixture();
        var button = ui.Button("Skill1", 100, 100, 80, 80);
        var cooldown = new SceneObject("Cooldown");
        cooldown.Add<UiImage>(i => i.FillAmount = 0.3f);
        button.Object.AddChild(cooldown);

        ui.Press(2, 110, 110);

        Assert.Equal(["Skill1:pressed"], ui.Log);
    }

    [Fact]
    public void Two_pointers_press_two_buttons_each_on_its_own()
    {
        var ui = new UiFixture();
        ui.Button("Left", 50, 50, 80, 80);
        ui.Button("Attack", 1100, 50, 80, 80);

        // Both pointers go down in the same frame, and each keeps its own held button: releasing
        // pointer 2 leaves Left held until pointer 1 lets go.
        ui.Pointer(1, 90, 90, true);
        ui.Pointer(2, 1140, 90, true);
        ui.Step();
        Assert.Equal(["Left:pressed", "Attack:pressed"], ui.Log);

        ui.Release(2, 1140, 90);
        Assert.Equal(["Left:pressed", "Attack:pressed", "Attack:released", "Attack:clicked"], ui.Log);

        ui.Move(1, 95, 95);
        ui.Release(1, 95, 95);
        Assert.Equal("Left:clicked", ui.Log[^1]);
        // Three events for each of two buttons make six, so nothing was delivered twice.
        Assert.Equal(6, ui.Log.Count);
    }

    [Fact]
    public void A_canvas_with_a_higher_order_covers_a_lower_one_whatever_their_age()
    {
        var ui = new UiFixture();
        // Low is created after High and would win by age; order 5 against 1 has to outweigh that.
        ui.Canvas.Get<UiCanvas>()!.Order = 5;
        ui.Button("High", 100, 100, 80, 80);
        var low = new SceneObject("LowCanvas");
        low.Add<UiCanvas>(c => c.Order = 1);
        ui.World.Scenes.Active.Add(low);
        ui.Button("Low", 100, 100, 80, 80, low);

        ui.Press(1, 140, 140);

        Assert.Equal(["High:pressed"], ui.Log);
        // The list runs from back to front, so the canvas that gets the press comes last.
        Assert.Equal(["LowCanvas", "Canvas"], ui.World.Ui.ScreenCanvases.Select(c => c.Name));
    }

    /// <summary>
    /// A button that was told of a press is also told of its release, so a script that began
    /// something on the press can end it. The click is different: it needs the button to be usable
    /// at the moment of release.
    /// </summary>
    [Fact]
    public void A_press_made_unusable_while_held_is_still_released_without_a_click()
    {
        var ui = new UiFixture();
        var button = ui.Button("Skill2", 100, 100, 80, 80);
        button.Pressed.Add(() => button.Usable = false);     // a cooldown starts on the press

        ui.Press(1, 140, 140);
        ui.Release(1, 140, 140);

        Assert.Equal(["Skill2:pressed", "Skill2:released"], ui.Log);
    }

    [Fact]
    public void A_button_hidden_while_held_loses_its_press()
    {
        var ui = new UiFixture();
        var button = ui.Button("Attack", 100, 100, 80, 80);

        ui.Press(1, 140, 140);
        button.Object.SetActive(false);
        // This frame runs with the button hidden, which ends the press for good: showing the
        // button again before the release brings back neither the release nor the click.
        ui.Step();
        button.Object.SetActive(true);
        ui.Release(1, 140, 140);

        Assert.Equal(["Attack:pressed"], ui.Log);
        Assert.False(button.IsHeld);
    }

    /// <summary>
    /// IsPointerCaptured follows where the press began, IsPointerOverUi where the pointer is now.
    /// Pointer 1 at (700, 700) is therefore captured but not over anything. Capture outlasts the
    /// release by the rest of that frame, so world code running in it can still tell that the
    /// release was not meant for it.
    /// </summary>
    [Fact]
    public void Presses_on_the_interface_are_captured_and_others_are_left_to_the_world()
    {
        var ui = new UiFixture();
        ui.Button("A", 100, 100, 80, 80);
        var label = ui.Box("Label", 300, 300, 200, 50).Add<UiLabel>(l => l.Text = "HUD");

        ui.Press(1, 140, 140);
        ui.Press(2, 400, 320);
        Assert.True(ui.World.Ui.IsPointerCaptured(1));
        Assert.True(ui.World.Ui.IsPointerOverUi(1));
        Assert.False(ui.World.Ui.IsPointerCaptured(2));          // labels let pointers through
        Assert.False(ui.World.Ui.IsPointerOverUi(2));

        ui.Move(1, 700, 700);                                  // still the interface's press
        Assert.True(ui.World.Ui.IsPointerCaptured(1));
        Assert.False(ui.World.Ui.IsPointerOverUi(1));
        ui.Release(1, 700, 700);
        Assert.True(ui.World.Ui.IsPointerCaptured(1));         // through the frame of its release
        ui.Step();
        Assert.False(ui.World.Ui.IsPointerCaptured(1));
        Assert.NotNull(label);
    }

    [Fact]
    public void Scripts_press_release_and_click_a_shown_usable_button()
    {
        var ui = new UiFixture();
        var button = ui.Button("A", 100, 100, 80, 80);

        Assert.True(button.SimulatePress());
        Assert.True(button.IsHeld);
        Assert.True(button.SimulateRelease());
        // SimulateClick makes a whole press of its own, so after the first two events it adds
        // three more rather than just the click.
        Assert.True(button.SimulateClick());

        Assert.Equal(["A:pressed", "A:released", "A:pressed", "A:released", "A:clicked"], ui.Log);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_others_still_run()
    {
        var ui = new UiFixture();
        var button = ui.Button("A", 100, 100, 80, 80);
        // The throwing action stands between the fixture's logging one and the last, so the log
        // shows that actions on both sides of it ran and Faults that the exception was kept.
        button.Pressed.Add(() => throw new InvalidOperationException("boom"));
        button.Pressed.Add(() => ui.Log.Add("after"));

        ui.Press(1, 140, 140);

        Assert.Equal(["A:pressed", "after"], ui.Log);
        Assert.Single(ui.Faults);
    }

    [Fact]
    public void Actions_can_be_removed()
    {
        var ui = new UiFixture();
        var button = ui.Button("A", 100, 100, 80, 80);
        // The delegate is kept in a variable because Remove has to be given the same one that was
        // added; a second removal finds nothing and returns false.
        Action extra = () => ui.Log.Add("extra");
        button.Clicked.Add(extra);
        Assert.True(button.Clicked.Remove(extra));
        Assert.False(button.Clicked.Remove(extra));
        // Clear also drops the fixture's own logging action, which is why A:released is missing
        // below although the button is released on the way to its click.
        button.Released.Clear();

        button.SimulateClick();

        Assert.Equal(["A:pressed", "A:clicked"], ui.Log);
    }

    [Fact]
    public void The_mouse_hovers_and_the_state_tints_the_buttons_image()
    {
        var ui = new UiFixture();
        var button = ui.Button("A", 100, 100, 80, 80);

        ui.Pointer(0, 140, 140, false);
        ui.Step();
        Assert.True(button.IsHovered);
        Assert.Equal(button.HoverTint, button.StateTint);
        ui.Press(0, 140, 140);
        Assert.Equal(button.PressedTint, button.StateTint);
        Assert.Equal(button.PressedTint, ui.Draw().Calls.Single(c => c.Kind == "fill").Color);
        // The pointer is still down here, so being unusable outranks being pressed, and the tint
        // changes without waiting for another frame.
        button.Usable = false;
        Assert.Equal(button.DisabledTint, button.StateTint);
    }

    [Fact]
    public void A_touch_that_vanishes_while_held_releases_without_a_click()
    {
        var ui = new UiFixture();
        ui.Button("A", 100, 100, 80, 80);

        ui.Press(3, 140, 140);
        // The pointer was last seen over the button, where an ordinary release would click. Losing
        // it only ends the press.
        ui.World.Input.ForgetPointer(3);
        ui.Step();

        Assert.Equal(["A:pressed", "A:released"], ui.Log);
    }

    [Fact]
    public void Buttons_under_a_world_position_are_found_topmost_first()
    {
        var ui = new UiFixture();
        var under = ui.Button("Under", 0, 0, 200, 200);
        var over = ui.Button("Over", 100, 100, 200, 200);

        // The point (150, 150) lies in both buttons and goes to the later one, (50, 50) only in
        // Under, and (900, 900) in neither, which gives null. Screen converts to the screen
        // position that TargetAt takes.
        Assert.Same(over, ui.World.Ui.TargetAt(UiFixture.Screen(new Vector2(150, 150)))!.Object.Get<UiButton>());
        Assert.Same(under, ui.World.Ui.TargetAt(UiFixture.Screen(new Vector2(50, 50)))!.Object.Get<UiButton>());
        Assert.Null(ui.World.Ui.TargetAt(UiFixture.Screen(new Vector2(900, 900))));
    }
}
