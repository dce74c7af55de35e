/*
 * Tests that the desktop action bar mirrors the touch buttons behind it and passes a mouse click
 * on to them. Each test starts from a ControlsGame already switched to keyboard play, changes a
 * button, the record or a key binding directly, then runs a frame before it reads the slot or the
 * talk prompt. Slots 1 to 8 pair with the skill buttons, and slot 9 shows the HP potion stock.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Controls;

/// <summary>The desktop action bar shows the skill and potion buttons' own state and presses them.</summary>
public class ActionBarTests
{
    static SceneObject Slot(ControlsGame g, int n) => g.Object(ActionBarBuilder.BarName).FindChild("BarSlot" + n)!;
    static string KeyOf(ControlsGame g, int n) => Slot(g, n).FindDescendant("Key")!.Get<UiLabel>()!.Text;

    /// <summary>
    /// Empty while the keyboard is in use; with the gamepad it names the trigger to hold together
    /// with the slot's key.
    /// </summary>
    static string ModifierOf(ControlsGame g, int n) => Slot(g, n).FindDescendant("Modifier")!.Get<UiLabel>()!.Text;

    /// <summary>
    /// A key tap makes the keyboard the device in hand, which brings up the desktop layout; 18 more
    /// frames then run before a test looks at the bar.
    /// </summary>
    static ControlsGame Desktop()
    {
        var g = new ControlsGame();
        g.Tap(Key.F5);
        g.Seconds(0.3f);
        return g;
    }

    [Fact]
    public void A_slot_shows_its_buttons_lock_cooldown_mp_and_stock_and_its_key_follows_the_bindings_and_the_device()
    {
        var g = Desktop();
        var db = Database.Instance!;
        db.Level = 100;
        db.Mp = 60;          // enough for skill 2 (5 MP), short of skill 1's 70
        db.HpPotion = 42;
        // Child 1 of a skill button is its lock cover, so hiding it opens the skill; skill 3 gets
        // its cover back below to show a locked slot beside open ones.
        for (int n = 1; n <= 8; n++) g.Object(ControlNames.SkillButton(n)).GetChild(1).SetActive(false);   // all open
        var skill2 = g.Object(ControlNames.SkillButton(2));
        skill2.Get<UiButton>()!.Enabled = false;                // cooling down, a quarter refilled
        // The button's image fills up as the skill recovers while the slot's shade shrinks, so a
        // fill of 0.25 must read as 1 - 0.25 = 0.75 on the bar.
        skill2.GetChild(0).Get<UiImage>()!.FillAmount = 0.25f;
        g.Object(ControlNames.SkillButton(3)).GetChild(1).SetActive(true);
        g.Frames(1);

        Assert.True(Slot(g, 1).FindChild("ShortOfMp")!.Get<UiImage>()!.Enabled);
        Assert.False(Slot(g, 2).FindChild("ShortOfMp")!.Get<UiImage>()!.Enabled);
        Assert.Equal(0.75f, Slot(g, 2).FindChild("Cooldown")!.Get<UiImage>()!.FillAmount, 3);
        Assert.Equal(0f, Slot(g, 1).FindChild("Cooldown")!.Get<UiImage>()!.FillAmount);
        Assert.True(Slot(g, 3).FindChild("Lock")!.ActiveSelf);
        Assert.False(Slot(g, 4).FindChild("Lock")!.ActiveSelf);
        Assert.Equal("42", Slot(g, 9).FindDescendant("Count")!.Get<UiLabel>()!.Text);
        Assert.Equal(new[] { "1", "Z", "X" }, new[] { KeyOf(g, 1), KeyOf(g, 9), KeyOf(g, 10) });
        Assert.Equal("", ModifierOf(g, 1));

        g.Desktop.bindings.SetKeys(ControlAction.Skill1, Key.F);
        g.Frames(1);
        Assert.Equal("F", KeyOf(g, 1));
        // One pad press is enough to turn the labels to pad names, even for skill 1, whose key was
        // just rebound to F.
        g.Pad(PadButton.Start, true);
        g.Pad(PadButton.Start, false);
        Assert.Equal(new[] { "A", "LB" }, new[] { KeyOf(g, 1), KeyOf(g, 9) });
        Assert.Equal(new[] { "LT", "LT" }, new[] { ModifierOf(g, 1), ModifierOf(g, 9) });
    }

    [Fact]
    public void A_click_on_a_slot_presses_its_button_as_its_key_would_and_not_while_it_cools_down()
    {
        var g = Desktop();
        int casts = 0;
        var skill4 = g.Object(ControlNames.SkillButton(4));
        skill4.Get<UiButton>()!.Pressed.Add(() => casts++);
        var slot = ControlsGame.Centre(Slot(g, 4));

        // Pointer 0 plays the mouse here, where other tests use higher ids for fingers.
        g.Down(0, slot);
        g.Up(0);
        Assert.Equal(1, casts);
        Assert.True(g.Canvas.Get<InputMode>()!.Desktop);     // a mouse click on the bar is not touch play

        skill4.Get<UiButton>()!.Enabled = false;              // cooling down
        g.Down(0, slot);
        g.Up(0);
        Assert.Equal(1, casts);
    }

    [Fact]
    public void At_a_stall_the_bar_says_which_key_or_pad_button_talks()
    {
        var g = Desktop();
        var prompt = g.Object("TalkPromptText").Get<UiLabel>()!;
        Assert.False(prompt.Enabled);

        // The talk prompt follows which of the two buttons is active, so swapping them by hand
        // stands in for walking up to a stall.
        g.Buttons.attackButton!.SetActive(false);   // the stall zone's swap
        g.Buttons.talkButton!.SetActive(true);
        g.Frames(1);
        Assert.True(prompt.Enabled);
        Assert.Equal("Press E to talk / enter", prompt.Text);
        g.Desktop.bindings.SetKeys(ControlAction.Talk, Key.T);
        g.Frames(1);
        Assert.Equal("Press T to talk / enter", prompt.Text);
        g.Pad(PadButton.Start, true);
        g.Pad(PadButton.Start, false);
        Assert.Equal("Press Y to talk / enter", prompt.Text);

        g.Buttons.talkButton.SetActive(false);
        g.Buttons.attackButton.SetActive(true);
        g.Frames(1);
        Assert.False(prompt.Enabled);
    }
}
