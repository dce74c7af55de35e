using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Controls;

/// <summary>The touch controls follow the device in hand: keys and the gamepad fade them out (they
/// stay live), a touch or a press on them or the view brings them back, and the action bar takes
/// their place.</summary>
public class TouchLayerFadeTests
{
    static InputMode Mode(ControlsGame g) => g.Canvas.Get<InputMode>()!;
    static UiGroup Group(ControlsGame g, string name) => g.Object(name).Get<UiGroup>()!;
    static UiGroup Bar(ControlsGame g) => g.Object(ActionBarBuilder.BarName).Get<UiGroup>()!;

    static readonly string[] TouchParts =
    [
        ControlNames.JoyStick, ControlNames.AttackButton, ControlNames.JumpButton, ControlNames.TeleportUpButton,
        ControlNames.HpPotionButton, ControlNames.SkillButton(1), ControlNames.SkillButton(8), ControlNames.HelpButton,
    ];

    public static TheoryData<string> Devices => new() { "key", "pad button", "stick" };

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_key_or_the_gamepad_fades_the_touch_controls_out_within_the_fade_and_a_touch_on_the_view_brings_them_back(string device)
    {
        var g = new ControlsGame();
        Assert.All(TouchParts, p => Assert.Equal(1f, Group(g, p).Alpha));
        Assert.Equal(0f, Bar(g).Alpha);

        switch (device)
        {
            case "key": g.Tap(Key.F5); break;
            case "pad button": g.Pad(PadButton.Start, true); g.Pad(PadButton.Start, false); break;
            default: g.LeftStick(new Vector2(0.8f, 0f)); g.LeftStick(Vector2.Zero); break;
        }
        Assert.True(Mode(g).Desktop);
        Assert.Equal(device == "key" ? InputDevice.Keyboard : InputDevice.Gamepad, Mode(g).Device);
        g.Seconds(0.3f);
        Assert.All(TouchParts, p => Assert.Equal(0f, Group(g, p).Alpha));
        Assert.Equal(1f, Bar(g).Alpha);

        // A press on the empty view (the middle of the screen) is touch play again.
        g.Down(1, new Vector2(640f, 450f));
        g.Up(1);
        Assert.False(Mode(g).Desktop);
        g.Seconds(0.3f);
        Assert.All(TouchParts, p => Assert.Equal(1f, Group(g, p).Alpha));
        Assert.Equal(0f, Bar(g).Alpha);
    }

    [Fact]
    public void Faded_buttons_still_answer_their_keys_and_keep_their_state()
    {
        var g = new ControlsGame();
        g.Tap(Key.F5);
        g.Seconds(0.3f);

        g.Key(Key.J, true);
        Assert.True(g.Move.inputAttack);
        g.Key(Key.J, false);
        Assert.False(g.Move.inputAttack);

        // Teleports keep their pacing: one per half second.
        g.Tap(Key.Q);
        Assert.False(g.Buttons.sw);
        g.Tap(Key.R);
        g.Seconds(0.5f);
        Assert.True(g.Buttons.sw);

        // The stall zone's swap still decides which of attack and talk the keys reach.
        g.Buttons.attackButton!.SetActive(false);
        g.Buttons.talkButton!.SetActive(true);
        g.Key(Key.E, true);
        Assert.True(g.Move.inputTalk);
        g.Key(Key.E, false);
        g.Key(Key.J, true);
        Assert.False(g.Move.inputAttack);
        g.Key(Key.J, false);
        g.Buttons.attackButton.SetActive(true);
        g.Buttons.talkButton.SetActive(false);

        // Every button a key presses is within reach: nothing of the desktop layout (the action
        // bar over the bottom centre) lies over the middle of one.
        g.Frames(1);
        foreach (var action in KeyBindings.Actions)
            if (action is not (ControlAction.Help or ControlAction.Talk or ControlAction.HideInterface or ControlAction.Screenshot))
                Assert.True(PointerReach.Reaches(g.Desktop.ButtonOf(action)!), action.ToString());
    }

    [Fact]
    public void A_press_on_a_faded_control_presses_it_and_brings_the_controls_back()
    {
        var g = new ControlsGame();
        g.Tap(Key.F5);
        g.Seconds(0.3f);

        g.Down(1, ControlNames.AttackButton);
        Assert.True(g.Move.inputAttack);
        Assert.False(Mode(g).Desktop);
        g.Up(1);
        Assert.False(g.Move.inputAttack);
    }

    [Theory]
    [InlineData(MovementControl.Joystick, ControlNames.JoyStick, ControlNames.DirectionPad)]
    [InlineData(MovementControl.DirectionPad, ControlNames.DirectionPad, ControlNames.JoyStick)]
    public void The_touch_layout_shows_only_the_chosen_movement_control_and_the_other_takes_no_touch(
        MovementControl choice, string shown, string left)
    {
        var g = new ControlsGame(movement: choice);
        g.Frames(1);

        Assert.Equal(1f, Group(g, shown).Alpha);
        Assert.Equal(0f, Group(g, left).Alpha);
        Assert.True(Group(g, shown).TakesPointer);
        Assert.False(Group(g, left).TakesPointer);
        // Its keys still press the pad, whichever is shown.
        g.Key(Key.W, true);
        Assert.True(g.Move.inputUp);
        g.Key(Key.W, false);
    }

    [Theory]
    [InlineData(OnScreenControls.Always, true)]
    [InlineData(OnScreenControls.Never, false)]
    public void The_setting_can_pin_the_touch_controls_on_or_off_whatever_the_device(OnScreenControls setting, bool shown)
    {
        var g = new ControlsGame();
        Mode(g).Take(setting, MovementControl.Joystick);
        g.Tap(Key.F5);
        g.Seconds(0.3f);
        Assert.Equal(shown ? 1f : 0f, Group(g, ControlNames.AttackButton).Alpha);
        g.Down(1, new Vector2(640f, 450f));
        g.Up(1);
        g.Seconds(0.3f);
        Assert.Equal(shown ? 1f : 0f, Group(g, ControlNames.AttackButton).Alpha);
        Assert.Equal(shown ? 0f : 1f, Bar(g).Alpha);
    }

    [Fact]
    public void A_locked_skill_and_the_teleports_step_out_of_the_way_of_a_sign_but_an_open_skill_stays()
    {
        var sign = new SceneObject(Landmarks.SignName);
        var g = new ControlsGame(s =>
        {
            s.Add(new SceneObject("Camera")).Add<Camera>();
            // A sign plate as wide as the view over the right-hand buttons (screen rows 200 to 700).
            sign.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            sign.Add(new UiCanvas { Space = CanvasSpace.World, Size = new Vector2(1780f, 694.4f) });
            s.Add(sign);
        });
        var skill1 = g.Object(ControlNames.SkillButton(1));
        var skill8 = g.Object(ControlNames.SkillButton(8));
        skill8.GetChild(1).SetActive(true);   // its lock cover: not open yet
        skill1.GetChild(1).SetActive(false);
        sign.LocalPosition = new Vector3(0f, (360f - 450f) / 72f, 0f);
        g.Seconds(0.4f);

        Assert.Equal(0f, Group(g, ControlNames.SkillButton(8)).Alpha);
        Assert.Equal(0f, Group(g, ControlNames.TeleportUpButton).Alpha);
        Assert.Equal(1f, Group(g, ControlNames.SkillButton(1)).Alpha);

        sign.SetActive(false);
        g.Seconds(0.4f);
        Assert.Equal(1f, Group(g, ControlNames.SkillButton(8)).Alpha);
        Assert.Equal(1f, Group(g, ControlNames.TeleportUpButton).Alpha);
    }
}
