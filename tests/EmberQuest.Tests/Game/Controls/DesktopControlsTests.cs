/*
 * Tests that keyboard and gamepad input works the on-screen buttons instead of setting movement
 * flags by itself. DesktopControls looks up the button bound to an action and holds it, so a key
 * obeys the same limits as a finger: a disabled or covered button does not react. The tests feed
 * raw keys, pad buttons or stick positions through ControlsGame, which runs a frame after each
 * change, then read the PlayerMove flags, IsHeld or the prompt texts.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Controls;

public class DesktopControlsTests
{
    /// <summary>
    /// Covers only actions whose flag follows the hold; jumps are left out because their flag
    /// outlives the release.
    /// </summary>
    static bool Flag(PlayerMove m, ControlAction action) => action switch
    {
        ControlAction.Left => m.inputLeft,
        ControlAction.Right => m.inputRight,
        ControlAction.Up => m.inputUp,
        ControlAction.Down => m.inputDown,
        ControlAction.Attack => m.inputAttack,
        _ => throw new ArgumentException(action.ToString()),
    };

    /// <summary>
    /// The rows include both keys of left, right and attack, so the second binding is tested as
    /// well as the one shown in the prompt.
    /// </summary>
    [Theory]
    [InlineData(Key.A, ControlAction.Left)]
    [InlineData(Key.Left, ControlAction.Left)]
    [InlineData(Key.D, ControlAction.Right)]
    [InlineData(Key.Right, ControlAction.Right)]
    [InlineData(Key.W, ControlAction.Up)]
    [InlineData(Key.Down, ControlAction.Down)]
    [InlineData(Key.J, ControlAction.Attack)]
    [InlineData(Key.LeftControl, ControlAction.Attack)]
    public void A_held_key_holds_its_button_as_a_finger_would(Key key, ControlAction action)
    {
        var g = new ControlsGame();
        var button = g.Desktop.ButtonOf(action)!;

        g.Key(key, true);
        Assert.True(Flag(g.Move, action));
        Assert.True(button.IsHeld);
        // Extra frames with no new key event show that the hold lasts and is not a pulse of one
        // frame.
        g.Frames(5);
        Assert.True(Flag(g.Move, action));

        g.Key(key, false);
        Assert.False(Flag(g.Move, action));
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void Two_keys_of_one_action_hold_it_until_both_are_let_go()
    {
        var g = new ControlsGame();
        g.Key(Key.A, true);
        g.Key(Key.Left, true);
        // Letting go of A must not release the button while the left arrow still holds the same
        // action.
        g.Key(Key.A, false);
        Assert.True(g.Move.inputLeft);
        g.Key(Key.Left, false);
        Assert.False(g.Move.inputLeft);
    }

    [Fact]
    public void A_key_pressed_and_let_go_within_one_frame_still_presses()
    {
        var g = new ControlsGame();
        // Sets the key directly because the Key helper would run a frame between press and
        // release. By the time the frame runs the key is already up, so reading only its current
        // state would miss the tap.
        g.World.Input.SetKey(Key.Space, true);
        g.World.Input.SetKey(Key.Space, false);
        g.Frames(1);
        Assert.True(g.Move.inputJump);
    }

    [Fact]
    public void Each_button_shows_its_first_key()
    {
        var g = new ControlsGame();
        Assert.Equal("J", g.Button(ControlNames.AttackButton).KeyPrompt);
        Assert.Equal("A", g.Button(ControlNames.LeftButton).KeyPrompt);
        Assert.Equal("Space", g.Button(ControlNames.JumpButton).KeyPrompt);
        Assert.Equal("Q", g.Button(ControlNames.TeleportUpButton).KeyPrompt);
        Assert.Equal("3", g.Button(ControlNames.SkillButton(3)).KeyPrompt);
        Assert.Equal("Z", g.Button(ControlNames.HpPotionButton).KeyPrompt);
    }

    [Fact]
    public void A_remapped_key_presses_the_button_and_the_old_key_no_longer_does()
    {
        var g = new ControlsGame();
        g.Desktop.bindings.SetKeys(ControlAction.Attack, Key.F);
        // Rewrites the labels on the touch buttons after the change of binding; the presses below
        // use the new binding.
        g.Desktop.ShowPrompts();
        Assert.Equal("F", g.Button(ControlNames.AttackButton).KeyPrompt);

        // J stays down while F is pressed, so the attack flag can only come from F.
        g.Key(Key.J, true);
        Assert.False(g.Move.inputAttack);
        g.Key(Key.F, true);
        Assert.True(g.Move.inputAttack);
    }

    [Fact]
    public void A_key_reaches_no_button_that_a_finger_could_not_press()
    {
        var g = new ControlsGame();
        var skill1 = g.Button(ControlNames.SkillButton(1));
        skill1.Enabled = false;                          // cooling down
        g.Tap(Key.D1);
        Assert.False(skill1.IsHeld);

        g.Tap(Key.F1);                                   // the help sheet covers the controls
        Assert.True(g.Help.IsShown);
        g.Key(Key.J, true);
        Assert.False(g.Move.inputAttack);
        // J is let go before the sheet closes, so the attack checked below comes from a fresh
        // press.
        g.Key(Key.J, false);

        g.Tap(Key.H);
        Assert.False(g.Help.IsShown);
        g.Key(Key.J, true);
        Assert.True(g.Move.inputAttack);
    }

    [Fact]
    public void Keys_belong_to_an_input_field_that_has_the_keyboard()
    {
        var g = new ControlsGame();
        var field = g.Canvas.AddChild(new SceneObject("Name"));
        field.Add<UiRect>();
        // Giving the field the focus is enough to take D away from walking, so typing a name does
        // not move the player.
        g.World.Ui.Focused = field.Add<UiInputField>();
        g.Key(Key.D, true);
        Assert.False(g.Move.inputRight);
    }

    [Fact]
    public void The_left_stick_walks_like_the_pad_and_does_not_flicker_near_its_edge()
    {
        var g = new ControlsGame();
        // The small upward tilt of 0.1 is too weak to count, so the knob moves straight left with
        // no vertical part.
        g.LeftStick(new Vector2(-0.6f, 0.1f));
        Assert.True(g.Move.inputLeft);
        Assert.Equal(new Vector3(-UIButtonManager.KnobPush, 0f, 0f), g.Object(ControlNames.PadKnob).LocalPosition);
        // Two thresholds are at work: -0.6 takes the direction, -0.4 keeps one already taken, and
        // -0.2 lets it go. With a single threshold, a stick trembling around it would start and
        // stop the walk.
        g.LeftStick(new Vector2(-0.4f, 0f));             // between let-go and take: still held
        Assert.True(g.Move.inputLeft);
        g.LeftStick(new Vector2(-0.2f, 0f));
        Assert.False(g.Move.inputLeft);
        g.LeftStick(new Vector2(0f, 0.8f));
        Assert.True(g.Move.inputUp);
    }

    [Fact]
    public void A_trigger_turns_the_face_buttons_into_skill_buttons()
    {
        var g = new ControlsGame();
        g.Pad(PadButton.South, true);
        Assert.True(g.Move.inputJump);
        g.Pad(PadButton.South, false);
        // Letting go of the button leaves the jump request set, so it is cleared by hand;
        // otherwise the check under the trigger would see the old request.
        g.Move.inputJump = false;

        g.Pad(PadButton.LeftTrigger, true);
        g.Pad(PadButton.South, true);
        Assert.False(g.Move.inputJump);
        Assert.True(g.Button(ControlNames.SkillButton(1)).IsHeld);
        g.Pad(PadButton.South, false);
        Assert.False(g.Button(ControlNames.SkillButton(1)).IsHeld);

        g.Pad(PadButton.West, true);                     // still with the trigger: skill 2, not attack
        Assert.False(g.Move.inputAttack);
        Assert.True(g.Button(ControlNames.SkillButton(2)).IsHeld);
        // The change of trigger alone must move the hold from skill 2 to attack, with no new press
        // of the face button.
        g.Pad(PadButton.LeftTrigger, false);             // the trigger let go: the held face button attacks
        Assert.True(g.Move.inputAttack);
    }

    [Fact]
    public void The_prompts_on_the_buttons_name_the_pad_buttons_while_the_gamepad_is_in_hand()
    {
        var g = new ControlsGame();
        // Reads one plain button, one that needs a trigger on the pad, and one walking arrow,
        // whose prompt is null with the gamepad.
        string?[] Prompts() => new[] { ControlNames.AttackButton, ControlNames.SkillButton(1), ControlNames.LeftButton }
            .Select(n => g.Button(n).KeyPrompt).ToArray();
        Assert.Equal(new[] { "J", "1", "A" }, Prompts());

        g.Pad(PadButton.Start, true);
        g.Pad(PadButton.Start, false);
        Assert.Equal(new[] { "X", "LT+A", null }, Prompts());

        // A single keyboard tap hands the prompts back to the keyboard, although the gamepad is
        // still connected.
        g.Tap(Key.F5);
        Assert.Equal(new[] { "J", "1", "A" }, Prompts());
    }
}
