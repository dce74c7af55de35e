/*
 * Checks the pad navigator on a small panel: which buttons can take the focus, where the d-pad and
 * stick move it, and when South and East are kept from the game. The nested Panel builds the
 * layout, sets the pad input and steps the world so that the navigator sees each change. A shade
 * or a shown way-back button turns navigation on; without a shade the stick stays with the game.
 * Presses are read from the fixture's log as name and event, in order.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Tests.Engine.Ui;
using Xunit;

namespace EmberQuest.Tests.Desktop;

public class PadNavigationTests
{
    /// <summary>A panel: a shade over the whole screen, four buttons in two rows (A B / C D)
    /// and a close button under them that backs out. Canvas units, y up.</summary>
    sealed class Panel
    {
        public readonly UiFixture Ui = new();
        public readonly SceneObject Shade;
        public readonly Dictionary<string, UiButton> Buttons = new();

        public Panel(bool withShade = true, bool withClose = true)
        {
            // The box is made in either case, as the parent of the buttons; the image is what
            // makes it count as a shade.
            Shade = Ui.Box("Shade", 0, 0, 1280, 720);
            if (withShade) Shade.Add<UiImage>();
            Add("A", 300, 400, 200, 80);
            Add("B", 700, 400, 200, 80);
            Add("C", 300, 200, 200, 80);
            Add("D", 700, 200, 200, 80);
            if (withClose) Add("Close", 540, 60, 200, 60).BacksOut = true;
            Ui.World.Input.GamepadConnected = true;
            // One step with the pad connected lets the navigator find the buttons and set its
            // first focus before a test looks at it.
            Ui.Step();
        }

        UiButton Add(string name, float x, float y, float w, float h) => Buttons[name] = Ui.Button(name, x, y, w, h, Shade);

        public UiPadNavigator Nav => Ui.World.Ui.PadNavigation;
        public string? Focused => Nav.Current?.Object.Name;

        public void Tap(PadButton button)
        {
            Ui.World.Input.SetPad(button, true);
            Ui.Step();
            Ui.World.Input.SetPad(button, false);
            Ui.Step();
        }

        /// <summary>
        /// The stick stays where it was put after the last step, so a test that wants it let go has
        /// to set it to zero.
        /// </summary>
        public void Stick(Vector2 stick, int frames = 1)
        {
            Ui.World.Input.LeftStick = stick;
            for (int i = 0; i < frames; i++) Ui.Step();
        }
    }

    [Fact]
    public void An_open_panel_focuses_its_first_button_and_rings_it_while_a_pad_is_connected()
    {
        var p = new Panel();

        Assert.True(p.Nav.IsActive);
        Assert.Equal("A", p.Focused);
        Assert.True(p.Buttons["A"].IsPadFocused);
        Assert.Equal(p.Buttons["A"].HoverTint, p.Buttons["A"].StateTint);
        var ring = p.Ui.Draw().Calls.Where(c => c.Kind == "outline").ToList();
        var a = p.Buttons["A"].Object.Get<UiRect>()!.ScreenRect;
        // The ring must reach past the button on all four sides; in screen coordinates y grows
        // downwards, so its top is the smaller value.
        Assert.Contains(ring, c => c.Rect.X < a.X && c.Rect.Right > a.Right && c.Rect.Y < a.Y && c.Rect.Bottom > a.Bottom);

        p.Ui.World.Input.GamepadConnected = false;
        p.Ui.Step();
        Assert.DoesNotContain(p.Ui.Draw().Calls, c => c.Kind == "outline");
    }

    /// <summary>
    /// Up from Close leads to D because of the centres: Close lies at x 640, D at 800 and C at 400,
    /// so D is 160 to the side and C is 240.
    /// </summary>
    [Theory]
    [InlineData("A", PadButton.DpadRight, "B")]
    [InlineData("B", PadButton.DpadDown, "D")]
    [InlineData("D", PadButton.DpadLeft, "C")]
    [InlineData("C", PadButton.DpadUp, "A")]
    [InlineData("C", PadButton.DpadDown, "Close")]
    [InlineData("Close", PadButton.DpadUp, "D")]
    [InlineData("A", PadButton.DpadUp, "A")]        // nothing that way: the focus stays
    [InlineData("A", PadButton.DpadLeft, "A")]
    [InlineData("B", PadButton.DpadRight, "B")]
    public void The_dpad_moves_the_focus_to_the_nearest_button_that_way(string from, PadButton direction, string to)
    {
        var p = new Panel();
        // A button that cannot take the focus fails here, and not later as a wrong move.
        Assert.True(p.Nav.Focus(p.Buttons[from]));

        p.Tap(direction);

        Assert.Equal(to, p.Focused);
        Assert.Empty(p.Ui.Log);
    }

    [Fact]
    public void The_stick_steps_once_then_repeats_while_held_and_does_not_flicker_at_its_edge()
    {
        var p = new Panel(withClose: false);
        p.Nav.Focus(p.Buttons["A"]);

        p.Stick(new Vector2(0.8f, 0.1f));
        Assert.Equal("B", p.Focused);
        p.Stick(new Vector2(0.45f, 0f), 10);            // eased off, not let go: no new step
        Assert.Equal("B", p.Focused);
        p.Stick(Vector2.Zero);
        p.Stick(new Vector2(0f, -0.9f));                 // stick down (y up): the row below
        Assert.Equal("D", p.Focused);
        // The stick goes from down to left without passing through zero: a new direction steps at
        // once.
        p.Stick(new Vector2(-0.9f, 0f));
        Assert.Equal("C", p.Focused);

        // Held up: one step at once, then one after the repeat delay (B is not up from A).
        p.Stick(new Vector2(0f, 0.9f));
        Assert.Equal("A", p.Focused);
        // The stick is still held up from the step before, so putting the focus back on C leaves
        // only a repeat to move it. The two extra frames carry the hold past the delay despite
        // rounding, and more repeats would do no harm as nothing lies above A.
        p.Nav.Focus(p.Buttons["C"]);
        p.Stick(new Vector2(0f, 0.9f), (int)(PadDirectionReader.RepeatDelay * 60f) + 2);
        Assert.Equal("A", p.Focused);
    }

    [Fact]
    public void South_presses_the_focused_button_once_and_the_press_goes_no_further()
    {
        var p = new Panel();
        p.Nav.Focus(p.Buttons["D"]);
        var input = p.Ui.World.Input;

        input.SetPad(PadButton.South, true);
        p.Ui.Step();
        // Press, release and click all come within one step, so a press adds three entries to the
        // log; two presses make the six at the end.
        Assert.Equal(new[] { "D:pressed", "D:released", "D:clicked" }, p.Ui.Log);
        // The button is physically still down, but the navigator has taken the press, so the game
        // reads it as up.
        Assert.False(input.IsDown(PadButton.South));
        p.Ui.Step();
        Assert.Equal(3, p.Ui.Log.Count);                 // held on: still one click

        input.SetPad(PadButton.South, false);
        p.Ui.Step();
        input.SetPad(PadButton.South, true);
        p.Ui.Step();
        Assert.Equal(6, p.Ui.Log.Count);
    }

    [Fact]
    public void East_presses_the_panel_s_way_back_and_does_nothing_on_a_panel_without_one()
    {
        var p = new Panel();
        p.Nav.Focus(p.Buttons["B"]);
        // East works on the way back wherever the focus is, here on B.
        p.Tap(PadButton.East);
        Assert.Equal(new[] { "Close:pressed", "Close:released", "Close:clicked" }, p.Ui.Log);

        var q = new Panel(withClose: false);
        // Held, not tapped, so that it can still be read as down after the step.
        q.Ui.World.Input.SetPad(PadButton.East, true);
        q.Ui.Step();
        Assert.Empty(q.Ui.Log);
        Assert.True(q.Ui.World.Input.IsDown(PadButton.East));   // left to the game
    }

    [Fact]
    public void Without_a_shade_or_a_way_back_shown_nothing_is_focused_and_the_pad_plays_the_game()
    {
        var p = new Panel(withShade: false, withClose: false);

        Assert.False(p.Nav.IsActive);
        Assert.Null(p.Nav.Current);
        p.Ui.World.Input.SetPad(PadButton.South, true);
        p.Ui.Step();
        Assert.Empty(p.Ui.Log);
        Assert.True(p.Ui.World.Input.IsDown(PadButton.South));
        Assert.DoesNotContain(p.Ui.Draw().Calls, c => c.Kind == "outline");
    }

    [Fact]
    public void A_panel_without_a_shade_is_walked_with_the_dpad_while_its_way_back_shows_and_the_stick_still_plays()
    {
        var p = new Panel(withShade: false);
        // Made without the panel's box as its parent. It is on screen and usable, yet must not
        // become a candidate.
        var hud = p.Ui.Button("Hud", 20, 640, 60, 60);   // the game's own buttons beside the panel
        p.Ui.Step();

        Assert.True(p.Nav.IsActive);
        Assert.Equal("A", p.Focused);
        Assert.DoesNotContain(p.Nav.Candidates, c => c.Button == hud);

        // Three frames of a full push leave the focus alone, because without a shade the stick
        // belongs to play; only the d-pad walks the buttons.
        p.Stick(new Vector2(0.9f, 0f), 3);
        Assert.Equal("A", p.Focused);
        p.Stick(Vector2.Zero);
        p.Tap(PadButton.DpadRight);
        Assert.Equal("B", p.Focused);

        p.Tap(PadButton.East);
        Assert.Contains("Close:clicked", p.Ui.Log);
        // Hiding this one button is enough to end navigation, although A to D are still shown.
        p.Buttons["Close"].Object.SetActive(false);      // the panel closes with its way back
        p.Ui.Step();
        Assert.False(p.Nav.IsActive);
    }

    [Fact]
    public void Unusable_and_covered_buttons_are_passed_over_and_a_focus_that_goes_away_moves_to_the_nearest()
    {
        var p = new Panel();
        p.Buttons["B"].Usable = false;
        // The cover spans 680 to 920 by 180 to 300, and D spans 700 to 900 by 200 to 280, so D is
        // hidden completely. With B unusable as well, nothing is left to the right of A.
        var cover = p.Ui.Box("Cover", 680, 180, 240, 120, p.Shade);   // a window over D
        cover.Add<UiImage>();
        p.Ui.Step();

        Assert.Equal(new[] { "A", "C", "Close" }, p.Nav.Candidates.Select(c => c.Button.Object.Name));
        p.Nav.Focus(p.Buttons["A"]);
        p.Tap(PadButton.DpadRight);
        Assert.Equal("A", p.Focused);

        Assert.True(p.Nav.Focus(p.Buttons["C"]));
        // From C's centre (400, 240), A's centre (400, 440) is 200 away and Close's (640, 90)
        // about 283, so the focus goes to A.
        p.Buttons["C"].Object.SetActive(false);          // bought out
        p.Ui.Step();
        Assert.Equal(new[] { "A", "Close" }, p.Nav.Candidates.Select(c => c.Button.Object.Name));
        Assert.Equal("A", p.Focused);
    }

    [Fact]
    public void A_pop_up_over_the_panel_takes_the_focus_and_gives_it_back_where_it_was()
    {
        var p = new Panel();
        p.Nav.Focus(p.Buttons["D"]);
        // Made after the panel and as large as its shade, so it covers all of the panel's buttons.
        // A and B lie higher than Ok and would otherwise be reached with up.
        var popup = p.Ui.Box("Popup", 0, 0, 1280, 720);
        popup.Add<UiImage>();
        var ok = p.Ui.Button("Ok", 540, 300, 200, 60, popup);
        p.Ui.Step();

        Assert.Equal("Ok", p.Focused);
        p.Tap(PadButton.DpadUp);
        Assert.Equal("Ok", p.Focused);                   // the panel's buttons lie under the pop-up

        popup.SetActive(false);
        p.Ui.Step();
        // The focus returns to D, not to the first button A, so the place is remembered while the
        // pop-up is open.
        Assert.Equal("D", p.Focused);
        Assert.False(ok.IsPadFocused);
    }
}
