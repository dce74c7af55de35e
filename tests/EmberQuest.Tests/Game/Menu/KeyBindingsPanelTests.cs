/*
 * Drives the key-binding panel with pointer taps and key presses in a headless game, then checks
 * the stored bindings, the panel's texts and how often the settings were applied. The panel tests
 * go through OpenKeys, which opens the menu, the settings and the key panel in that order. A tap
 * on an action's row starts the wait, and the next key pressed is bound to that action, so the tap
 * has to come before the press. The phone test stays on the title screen and only looks for the
 * entry button.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Menu;

public class KeyBindingsPanelTests
{
    /// <summary>
    /// The box is found by the row's name plus "Text", and a missing part throws, so a renamed
    /// label fails the test instead of reading as empty.
    /// </summary>
    static string BoxText(MenuGame game, ControlAction action) => game.Get<UiLabel>(MenuNames.KeyRow(action) + "Text").Text;

    [Fact]
    public void Clicking_an_action_then_pressing_a_key_binds_it_and_applies_the_settings()
    {
        var game = new MenuGame().EnterVillage();
        var panel = game.OpenKeys();
        Assert.Equal("Space / K", BoxText(game, ControlAction.Jump));

        game.Tap(MenuNames.KeyRow(ControlAction.Jump));
        Assert.Equal(ControlAction.Jump, panel.Listening);
        Assert.Equal("Press a key…", BoxText(game, ControlAction.Jump));
        Assert.Equal("Press a key for Jump. Esc cancels.", game.Get<UiLabel>(MenuNames.KeysMessage).Text);

        // Counted after the panel is open and waiting, so the one extra apply below can only come
        // from the key press.
        int applied = game.Applied;
        game.Press(Key.G);
        Assert.Null(panel.Listening);
        // G takes the place of Space, the first key, while K stays second. Space is then bound to
        // nothing, which the last assertion checks.
        Assert.Equal([Key.G, Key.K], game.Settings.Keys.KeysOf(ControlAction.Jump));
        Assert.Equal(applied + 1, game.Applied);
        Assert.Equal("G / K", BoxText(game, ControlAction.Jump));
        Assert.Equal("Jump: G.", game.Get<UiLabel>(MenuNames.KeysMessage).Text);
        Assert.Null(game.Settings.Keys.ActionOf(Key.Space));
    }

    [Fact]
    public void A_key_of_another_action_moves_and_the_panel_says_so_and_marks_that_action()
    {
        var game = new MenuGame().EnterVillage();
        var panel = game.OpenKeys();
        game.Tap(MenuNames.KeyRow(ControlAction.ForwardJump));
        // Q is the only key of TeleportUp, so moving it empties that action. That case sets
        // Marked, shows "none" in its box and adds the second sentence to the message.
        game.Press(Key.Q);

        Assert.Equal([Key.Q], game.Settings.Keys.KeysOf(ControlAction.ForwardJump));
        Assert.Empty(game.Settings.Keys.KeysOf(ControlAction.TeleportUp));
        Assert.Equal(ControlAction.TeleportUp, panel.Marked);
        Assert.Equal("none", BoxText(game, ControlAction.TeleportUp));
        Assert.Equal("Q moved from Teleport up to Forward jump. Teleport up has no key now.",
            game.Get<UiLabel>(MenuNames.KeysMessage).Text);
    }

    /// <summary>
    /// A ends up bound to Attack, so one long press could leak in two ways: as its former walking
    /// action or as the attack it has just become. Both input flags are therefore checked in each
    /// frame of the hold.
    /// </summary>
    [Fact]
    public void The_key_pressed_while_binding_reaches_no_game_action()
    {
        var game = new MenuGame().EnterVillage();
        game.OpenKeys();
        var move = game.World.Find("Player(Clone)")!.Get<PlayerMove>()!;
        game.Tap(MenuNames.KeyRow(ControlAction.Attack));

        // Held over several frames: caught by the panel, not taken as walking left.
        game.World.Input.SetKey(Key.A, true);
        for (int i = 0; i < 5; i++)
        {
            game.Frames(1);
            Assert.False(move.inputLeft);
            Assert.False(move.inputAttack);
        }
        game.World.Input.SetKey(Key.A, false);
        // The key is released first and two frames run, so the panel has ended its typing state
        // before IsTyping is read.
        game.Frames(2);
        Assert.False(game.World.Ui.IsTyping);
        Assert.Equal(ControlAction.Attack, game.Settings.Keys.ActionOf(Key.A));
    }

    /// <summary>
    /// Esc has two meanings here: during the wait it only ends the wait, and afterwards it closes
    /// one layer per press. The apply count and Jump's keys show that the cancelled wait left the
    /// settings alone.
    /// </summary>
    [Fact]
    public void Esc_cancels_the_wait_without_changing_anything_or_closing_the_panel()
    {
        var game = new MenuGame().EnterVillage();
        var panel = game.OpenKeys();
        game.Tap(MenuNames.KeyRow(ControlAction.Jump));
        int applied = game.Applied;

        game.Press(Key.Escape);
        Assert.Null(panel.Listening);
        Assert.True(game.Shown(MenuNames.KeysCanvas));
        Assert.Equal(applied, game.Applied);
        Assert.Equal([Key.Space, Key.K], game.Settings.Keys.KeysOf(ControlAction.Jump));
        Assert.Equal("Nothing changed.", game.Get<UiLabel>(MenuNames.KeysMessage).Text);
        Assert.False(game.World.Ui.IsTyping);

        // The next Esc is the menu's: it closes the key panel, then the settings, then the menu.
        game.Press(Key.Escape);
        Assert.False(game.Shown(MenuNames.KeysCanvas));
        Assert.True(game.Shown(MenuNames.SettingsCanvas));
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.False(game.Shown(MenuNames.MenuCanvas));
    }

    [Fact]
    public void A_click_elsewhere_cancels_the_wait_and_another_action_can_be_chosen()
    {
        var game = new MenuGame().EnterVillage();
        var panel = game.OpenKeys();
        game.Tap(MenuNames.KeyRow(ControlAction.Jump));
        // The message label serves as a spot that is not an action row, so a tap on its centre
        // counts as a click elsewhere.
        game.Tap(MenuNames.KeysMessage);
        Assert.Null(panel.Listening);

        game.Tap(MenuNames.KeyRow(ControlAction.Jump));
        // Tapping a second row during a wait moves the wait there. Jump's wait is dropped without
        // binding, so it keeps Space and K, while F replaces only E in Talk and Enter stays.
        game.Tap(MenuNames.KeyRow(ControlAction.Talk));
        Assert.Equal(ControlAction.Talk, panel.Listening);
        game.Press(Key.F);
        Assert.Equal([Key.Space, Key.K], game.Settings.Keys.KeysOf(ControlAction.Jump));
        Assert.Equal([Key.F, Key.Enter], game.Settings.Keys.KeysOf(ControlAction.Talk));
    }

    [Fact]
    public void Enter_can_be_bound_although_it_ends_a_text_field_s_editing()
    {
        var game = new MenuGame().EnterVillage();
        game.OpenKeys();
        game.Tap(MenuNames.KeyRow(ControlAction.Attack));
        game.World.Input.SetKey(Key.Enter, true);
        // Enter arrives both as a key state and as a typed '\r', and it is the typed character
        // that would end a text field's editing. The wait must survive it, so IsTyping is still
        // true while the key is down.
        game.World.Input.Type('\r');
        game.Frames(1);
        Assert.True(game.World.Ui.IsTyping);
        game.World.Input.SetKey(Key.Enter, false);
        game.Frames(2);
        Assert.Equal(Key.Enter, game.Settings.Keys.KeysOf(ControlAction.Attack)[0]);
        // Enter was Talk's second key, so the move leaves Talk with E alone.
        Assert.Equal([Key.E], game.Settings.Keys.KeysOf(ControlAction.Talk));
    }

    [Fact]
    public void Reset_brings_back_the_standard_keys_and_applies_them()
    {
        var game = new MenuGame().EnterVillage();
        game.OpenKeys();
        // These two edits disturb four actions: J is taken from Attack for Jump, and Z from
        // HpPotion for Skill1. The reset has to restore the former owners as well as the edited
        // actions.
        game.Tap(MenuNames.KeyRow(ControlAction.Jump));
        game.Press(Key.J);
        game.Tap(MenuNames.KeyRow(ControlAction.Skill1));
        game.Press(Key.Z);
        int applied = game.Applied;

        game.Tap(MenuNames.KeysReset);
        // The whole reset counts as one apply, not one for each action.
        Assert.Equal(applied + 1, game.Applied);
        var standard = KeyBindings.Default();
        foreach (var action in KeyBindings.Actions)
        {
            Assert.Equal(standard.KeysOf(action), game.Settings.Keys.KeysOf(action));
            Assert.Equal(standard.PadOf(action), game.Settings.Keys.PadOf(action));
        }
        Assert.Equal("J / Ctrl / R-Ctrl", BoxText(game, ControlAction.Attack));
    }

    [Fact]
    public void The_panel_speaks_korean_on_a_korean_device()
    {
        var game = new MenuGame(korean: true).EnterVillage();
        game.OpenKeys();
        Assert.Equal("동작을 누른 다음 새 키를 누르세요.", game.Get<UiLabel>(MenuNames.KeysMessage).Text);
        game.Tap(MenuNames.KeyRow(ControlAction.Jump));
        game.Press(Key.J);
        Assert.Equal("J 키를 '공격'에서 '점프' 동작으로 옮겼습니다.", game.Get<UiLabel>(MenuNames.KeysMessage).Text);
    }

    [Fact]
    public void A_phone_has_no_key_bindings_entry()
    {
        var game = new MenuGame(platform: PlatformKind.Android);
        // Inactive objects are searched too, so null means the button does not exist on a phone,
        // not that it is hidden behind a closed menu.
        Assert.Null(game.World.Find(MenuNames.KeysButton, includeInactive: true));
    }
}
