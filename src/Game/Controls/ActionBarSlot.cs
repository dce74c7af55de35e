using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// One slot of the desktop action bar. It has no state of its own: every frame it shows the
/// state of the on-screen button it stands for (a skill or a potion): that button's picture, its
/// lock cover, its cooldown image's fill (as a sweep), a tint while the MP is short of the skill's
/// cost, the potion stock, and the first key (or, with a gamepad, the pad buttons) bound to it.
/// A click on the slot presses that button as a key would, so the button's own rules refuse it.
/// </summary>
public sealed class ActionBarSlot : Component
{
    public ControlAction action;
    /// <summary>Skill number 1..8, or 0 for a potion.</summary>
    public int skill;
    public DesktopControls? desktop;
    public InputMode? mode;
    public UiImage? icon;
    public UiImage? sweep;
    public SceneObject? lockCover;
    public UiImage? shortOfMp;
    public UiLabel? key;
    public UiLabel? modifier;
    public UiImage? modifierBacking;
    public UiLabel? count;

    Picture? _plain, _upgraded;
    SkillButtonRow? _row;
    Database? _db;
    int _stock = -1;
    InputDevice? _keyDevice;
    int _keyBinding = -1;

    /// <summary>Presses the on-screen button this slot stands for, as its key does.</summary>
    public void Press() => desktop?.Tap(action);

    protected override void Started()
    {
        if (skill > 0)
        {
            _plain = ControlsArt.Skill(World, skill).Picture;
            _row = SkillButtonTable.Row(skill);
            if (_row is { Upgrades: true }) _upgraded = ControlsArt.Skill(World, SkillButtonsBuilder.UpgradedSkillPicture).Picture;
        }
    }

    protected override void Frame()
    {
        var button = desktop?.ButtonOf(action)?.Object;
        if (_db is not { IsAlive: true }) _db = World.FindActive<Database>();
        var db = _db;
        if (button != null && skill > 0) ShowSkill(button, db);
        if (count != null && db != null)
        {
            int stock = action == ControlAction.HpPotion ? db.HpPotion : db.MpPotion;
            if (stock != _stock) count.Text = (_stock = stock).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (key != null && desktop != null)
        {
            // Written again only when the device or the binding changes (a frame writes no text).
            var device = mode?.Device ?? InputDevice.Keyboard;
            int binding = device == InputDevice.Gamepad
                ? (desktop.bindings.PadOf(action) is { Count: > 0 } p ? 1000 * (int)p[0].Button + 1 + (int)(p[0].With ?? (PadButton)(-1)) : -1)
                : (desktop.bindings.KeysOf(action) is { Count: > 0 } k ? (int)k[0] : -1);
            if (device != _keyDevice || binding != _keyBinding)
            {
                _keyDevice = device;
                _keyBinding = binding;
                var (main, with) = KeyParts(desktop.bindings, action, device);
                key.Text = main;
                if (modifier != null) modifier.Text = with;
                if (modifierBacking != null) modifierBacking.Enabled = with.Length > 0;
            }
        }
    }

    void ShowSkill(SceneObject button, Database? db)
    {
        var parts = button.Get<SkillButtonParts>();
        bool locked = parts is { Locked: true };
        bool upgraded = parts is { Upgraded: true };
        if (icon != null) icon.Picture = upgraded ? _upgraded : _plain;
        if (lockCover != null && lockCover.ActiveSelf != locked) lockCover.SetActive(locked);

        // The cooldown image refills from empty while the button is disabled; the sweep shows
        // what is still to come. The buff's image (button 6) drains while the buff runs.
        var image = upgraded ? parts!.upgradedCooldownImage : parts?.cooldownImage;
        var pressable = button.Get<UiButton>();
        float remaining = 0f;
        if (image != null && pressable is { Enabled: false }) remaining = 1f - image.FillAmount;
        else if (image != null && _row is { CastsBuff: true }) remaining = 1f - image.FillAmount;
        if (sweep != null) sweep.FillAmount = remaining;

        bool short_ = db != null && !locked && _row != null && db.Mp < _row.MpCost(db.Level);
        if (shortOfMp != null && shortOfMp.Enabled != short_) shortOfMp.Enabled = short_;
    }

    /// <summary>The slot's key label and its modifier: the first key bound, or with a gamepad the
    /// first pad chord's button and the button held with it ("A" and "LT"; no modifier: "").</summary>
    public static (string Main, string Modifier) KeyParts(KeyBindings bindings, ControlAction action, InputDevice device)
    {
        if (device == InputDevice.Gamepad && bindings.PadOf(action) is { Count: > 0 } chords)
            return (InputNames.Of(chords[0].Button), chords[0].With is { } with ? InputNames.Of(with) : "");
        return (bindings.KeysOf(action) is { Count: > 0 } keys ? InputNames.Of(keys[0]) : "", "");
    }
}
