/*
 * Tests what the on-screen buttons do when pressed, held and released, mostly by fingers at canvas
 * positions. A press goes through ControlsGame into the world's input, one frame runs, and the
 * result is read from the PlayerMove flags, from the pad knob or from UIButtonManager. Held
 * controls clear their flag on release, jumps leave a request behind, and teleports share one
 * pacing flag, sw, which is false while a further teleport must wait.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Controls;

public class ButtonOperationTests
{
    /// <summary>
    /// Maps the flag names in the test data to the fields; an unknown name throws, so a misspelt
    /// row fails instead of passing on a default value.
    /// </summary>
    static bool Flag(PlayerMove m, string flag) => flag switch
    {
        "inputLeft" => m.inputLeft,
        "inputRight" => m.inputRight,
        "inputUp" => m.inputUp,
        "inputDown" => m.inputDown,
        "inputAttack" => m.inputAttack,
        "inputJump" => m.inputJump,
        "inputJump2" => m.inputJump2,
        _ => throw new ArgumentException(flag),
    };

    [Theory]
    [InlineData(ControlNames.LeftButton, "inputLeft", -35f, 0f)]
    [InlineData(ControlNames.RightButton, "inputRight", 35f, 0f)]
    [InlineData(ControlNames.UpButton, "inputUp", 0f, 35f)]
    [InlineData(ControlNames.DownButton, "inputDown", 0f, -35f)]
    public void A_pad_arrow_holds_its_flag_and_pushes_the_knob_until_released(string button, string flag, float x, float y)
    {
        // The direction pad has to be chosen here, because the default joystick layout leaves the
        // pad arrows without touch.
        var g = new ControlsGame(movement: MovementControl.DirectionPad);
        var knob = g.Object(ControlNames.PadKnob);

        g.Down(1, button);
        Assert.True(Flag(g.Move, flag));
        Assert.Equal(new Vector3(x, y, 0f), knob.LocalPosition);

        g.Up(1);
        Assert.False(Flag(g.Move, flag));
        Assert.Equal(Vector3.Zero, knob.LocalPosition);
    }

    [Theory]
    [InlineData(ControlNames.AttackButton, "inputAttack", true)]
    [InlineData(ControlNames.JumpButton, "inputJump", false)]
    [InlineData(ControlNames.ForwardJumpButton, "inputJump2", false)]
    public void Attack_is_held_while_the_jumps_are_requests_the_movement_clears(string button, string flag, bool clearedOnRelease)
    {
        var g = new ControlsGame();
        g.Down(1, button);
        Assert.True(Flag(g.Move, flag));
        g.Up(1);
        // Attack must read false after release, but a jump must still read true: letting go does
        // not withdraw the request, and the test player is set up in the air so that the movement
        // does not consume it.
        Assert.Equal(!clearedOnRelease, Flag(g.Move, flag));
    }

    [Fact]
    public void At_start_the_attack_button_shows_and_talk_is_hidden()
    {
        var g = new ControlsGame();
        Assert.True(g.Object(ControlNames.AttackButton).ActiveSelf);
        Assert.False(g.Object(ControlNames.TalkButton).ActiveSelf);
        Assert.Same(g.Move, g.Buttons.playerMove);
    }

    /// <summary>
    /// Runs the same timing by finger and by key, since both must go through the same pacing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Teleport_up_then_down_within_half_a_second_teleports_once(bool byKeyboard)
    {
        var g = new ControlsGame();
        var calls = new List<string>();
        g.Buttons.TeleportUpAction = () => calls.Add("up");
        g.Buttons.TeleportDownAction = () => calls.Add("down");

        void Press(string button, Key key)
        {
            if (byKeyboard) g.Tap(key);
            else
            {
                g.Down(1, button);
                g.Up(1);
            }
        }

        Press(ControlNames.TeleportUpButton, Key.Q);
        Assert.False(g.Buttons.sw);
        // The second press comes about 0.33 s after the first, inside the half second, so it must
        // be dropped even though it is the other direction.
        g.Seconds(0.3f);
        Press(ControlNames.TeleportDownButton, Key.R);
        Assert.Equal(["up"], calls);

        // Only about 0.33 s have passed since the dropped press, so sw being true again also shows
        // that a dropped press does not restart the wait.
        g.Seconds(0.3f);                                 // past 0.5 s since the first
        Assert.True(g.Buttons.sw);
        Press(ControlNames.TeleportDownButton, Key.R);
        Assert.Equal(["up", "down"], calls);
    }

    /// <summary>
    /// Neither teleport action is set here, so the press has nothing to call and must still close
    /// and reopen sw without a fault.
    /// </summary>
    [Fact]
    public void Without_a_platform_probe_a_teleport_press_only_runs_the_pacing()
    {
        var g = new ControlsGame();
        g.Down(1, ControlNames.TeleportUpButton);
        Assert.False(g.Buttons.sw);
        g.Seconds(0.5f);
        Assert.True(g.Buttons.sw);
    }

    [Fact]
    public void Several_fingers_hold_several_buttons_and_each_release_lets_go_of_its_own()
    {
        var g = new ControlsGame();
        g.Down(3, g.Rest + new Vector2(-120f, 0f));      // one finger walks left with the stick
        g.Down(2, ControlNames.AttackButton);
        g.Down(4, ControlNames.JumpButton);              // (the stick's left sector clears the jump request)
        Assert.True(g.Move.inputLeft && g.Move.inputAttack);
        Assert.True(g.Stick.Object.Get<UiJoystickArea>()!.IsHeld && g.Button(ControlNames.AttackButton).IsHeld);

        // Releases come in a different order from the presses, so a release tied to the latest
        // finger instead of its own id would clear the wrong flag.
        g.Up(2);
        Assert.True(g.Move.inputLeft);
        Assert.False(g.Move.inputAttack);
        g.Up(3);
        Assert.False(g.Move.inputLeft);
        Assert.True(g.Button(ControlNames.JumpButton).IsHeld);
    }

    [Fact]
    public void Hiding_the_controls_lets_go_of_held_buttons()
    {
        var g = new ControlsGame();
        g.Down(1, ControlNames.RightButton);
        g.Down(2, ControlNames.AttackButton);
        // No finger is lifted, so the release must come from the controls being hidden; otherwise
        // the player would keep walking or attacking with no button on screen.
        g.Canvas.SetActive(false);
        g.Frames(1);

        Assert.False(g.Move.inputRight);
        Assert.False(g.Move.inputAttack);
        Assert.Equal(Vector3.Zero, g.Object(ControlNames.PadKnob).LocalPosition);
    }

    [Fact]
    public void Skill_buttons_carry_the_children_the_skill_manager_finds_by_index()
    {
        var g = new ControlsGame();
        // The order of the children is a contract: 0 is the cooldown image, which lets presses
        // through to the button, and 1 is the lock cover, which stops them. Inserting a child
        // ahead of these breaks lookup by index.
        for (int n = 1; n <= 8; n++)
        {
            var button = g.Object(ControlNames.SkillButton(n));
            Assert.NotNull(button.Get<UiButton>());
            var cooldown = button.GetChild(0).Get<UiImage>()!;
            Assert.False(cooldown.BlocksPointer);
            Assert.Equal(n == SkillButtonsBuilder.BuffButton ? 1f : 0f, cooldown.FillAmount);
            var cover = button.GetChild(1).Get<UiImage>()!;
            Assert.True(cover.BlocksPointer);
            Assert.True(button.GetChild(1).ActiveSelf);      // locked until the skill manager says otherwise
        }
        // Skill button 1 carries two further children, at 2 and 3, which start hidden.
        var first = g.Object(ControlNames.SkillButton(1));
        Assert.NotNull(first.GetChild(2).Get<UiImage>());
        Assert.False(first.GetChild(2).ActiveSelf);
        Assert.False(first.GetChild(3).ActiveSelf);
        Assert.Null(g.Canvas.FindDescendant(ControlNames.SkillButton(9)));
    }
}
