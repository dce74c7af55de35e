using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// The desktop action bar "ActionBar" at the bottom centre: the eight skills and the two potions
/// in a row of slots ("BarSlot1" … "BarSlot10"), each with its picture, a cooldown sweep, a tint
/// while the MP is short, its lock, its key (or pad buttons) and, for potions, the stock. Built on
/// the control canvas over the touch controls and clear of their buttons' centres, so that a key
/// aimed at a touch button still reaches it; <see cref="ActionBarSlot"/> does the showing.
/// </summary>
public static class ActionBarBuilder
{
    public const string BarName = "ActionBar";
    public const float SlotSize = 42f;
    const float Gap = 6f;
    const float PotionGap = 16f;
    const float Padding = 5f;
    public const float Bottom = 4f;
    public const float KeySize = 18f;
    const float CountSize = 13f;
    /// <summary>Room for one or two characters; a longer key name reaches past the chip's left.</summary>
    const float KeyChipWidth = 22f;
    const float CountChipWidth = 20f;
    /// <summary>A slot per skill button, then the HP and MP potions.</summary>
    public static int SlotCount => SkillManager.ButtonCount + 2;

    public static float Width => SlotCount * SlotSize + (SlotCount - 2) * Gap + PotionGap + 2f * Padding;
    public static float Height => SlotSize + 2f * Padding;

    /// <summary>Light enough that the world shows between the slots.</summary>
    static readonly Rgba Backing = new(0.04f, 0.05f, 0.08f, 0.35f);
    static readonly Rgba BackingTint = new(1f, 1f, 1f, 0.35f);
    static readonly Rgba SlotFace = new(0.10f, 0.11f, 0.16f, 0.95f);
    static readonly Rgba SlotEdge = new(0.95f, 0.78f, 0.35f, 0.7f);
    static readonly Rgba Sweep = new(0f, 0f, 0f, 0.62f);
    static readonly Rgba ShortOfMp = new(0.10f, 0.20f, 0.65f, 0.55f);
    static readonly Rgba Chip = new(0.02f, 0.02f, 0.04f, 0.88f);
    static readonly Rgba KeyText = new(1f, 0.95f, 0.80f);

    public static UiGroup Build(GameWorld world, SceneObject canvas, DesktopControls desktop, InputMode mode)
    {
        var bar = Node(canvas, BarName, UiFactory.Bottom, new Vector2(Width, Height), new Vector2(0f, Bottom));
        bar.Add(new UiImage { Color = Backing, BlocksPointer = true });
        // The HUD's panel art where it is painted: the bar draws from the interface's page first.
        bar.Add<HudPicture>(p => { p.path = HudArt.Panel; p.sliced = true; p.tint = BackingTint; });
        var group = bar.Add<UiGroup>();

        float x = Padding;
        for (int i = 0; i < SlotCount; i++)
        {
            int skills = SkillManager.ButtonCount;
            bool potion = i >= skills;
            if (i == skills) x += PotionGap - Gap;
            var action = potion ? (i == skills ? ControlAction.HpPotion : ControlAction.MpPotion) : ControlAction.Skill1 + i;
            Slot(world, bar, i + 1, new Vector2(x, Padding), action, potion ? 0 : i + 1, desktop, mode);
            x += SlotSize + Gap;
        }

        var prompt = Node(bar, "TalkPrompt", Top, new Vector2(360f, 30f), new Vector2(0f, 62f));
        var promptBacking = prompt.Add(new UiImage { Color = Chip, BlocksPointer = false, Enabled = false });
        var promptLabel = Fill(prompt, "TalkPromptText").Add(new UiLabel
            { FontSize = 20f, Color = KeyText, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle, Enabled = false });
        bar.Add<TalkPrompt>(p =>
        {
            p.desktop = desktop;
            p.mode = mode;
            p.label = promptLabel;
            p.backing = promptBacking;
        });
        return group;
    }

    static void Slot(GameWorld world, SceneObject bar, int index, Vector2 at, ControlAction action, int skill,
        DesktopControls desktop, InputMode mode)
    {
        var obj = Node(bar, "BarSlot" + index, BottomLeft, new Vector2(SlotSize), at);
        obj.Add(new UiImage { Color = SlotFace, OutlineColor = SlotEdge, OutlineWidth = 1f });
        obj.Add<HudPicture>(p => { p.path = HudArt.Panel; p.sliced = true; });
        var button = obj.Add<UiButton>();

        UiImage icon;
        if (skill > 0)
            icon = Backing(obj, "Icon", Rgba.White, ControlsArt.Skill(world, skill).Picture, inset: 2f);
        else
        {
            var flask = ControlsArt.Icon(world, action == ControlAction.HpPotion ? "HpPotion" : "MpPotion");
            var tint = action == ControlAction.HpPotion ? ControlsStyle.HpPotion : ControlsStyle.MpPotion;
            icon = Backing(obj, "Icon", flask.Tinted(tint), flask.Picture, inset: 7f);
        }
        icon.BlocksPointer = false;

        var shortOfMp = Backing(obj, "ShortOfMp", ShortOfMp, inset: 2f);
        shortOfMp.BlocksPointer = false;
        shortOfMp.Enabled = false;
        var sweep = Backing(obj, "Cooldown", Sweep, inset: 2f);
        sweep.BlocksPointer = false;
        sweep.Direction = FillDirection.TopToBottom;
        sweep.FillAmount = 0f;

        var lockCover = Fill(obj, "Lock", 2f);
        lockCover.Add(new UiImage { Color = ControlsStyle.LockCover, BlocksPointer = false });
        ControlParts.Icon(world, lockCover, "Lock", ControlsStyle.LockIcon, SlotSize * 0.5f);
        lockCover.SetActive(false);

        // The key sits on a dark chip along the lower edge, so it reads over any picture.
        var chip = Node(obj, "KeyChip", BottomRight, new Vector2(KeyChipWidth, KeySize + 2f), new Vector2(-1f, 1f));
        chip.Add(new UiImage { Color = Chip, BlocksPointer = false });
        var key = Fill(chip, "Key").Add(new UiLabel { FontSize = KeySize, Color = KeyText, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle });

        // With the gamepad a chord's modifier (LT, RT) shows in its own chip at the upper right.
        var modChip = Node(obj, "ModChip", TopRight, new Vector2(KeyChipWidth, KeySize + 2f), new Vector2(-1f, -1f));
        var modBacking = modChip.Add(new UiImage { Color = Chip, BlocksPointer = false, Enabled = false });
        var modifier = Fill(modChip, "Modifier").Add(new UiLabel
            { FontSize = KeySize, Color = KeyText, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle });

        UiLabel? count = null;
        if (skill == 0)
        {
            var countChip = Node(obj, "CountChip", BottomLeft, new Vector2(CountChipWidth, CountSize + 2f), new Vector2(1f, 1f));
            countChip.Add(new UiImage { Color = Chip, BlocksPointer = false });
            count = Fill(countChip, "Count").Add(new UiLabel { FontSize = CountSize, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle });
        }

        var slot = obj.Add<ActionBarSlot>(s =>
        {
            s.action = action;
            s.skill = skill;
            s.desktop = desktop;
            s.mode = mode;
            s.icon = icon;
            s.sweep = sweep;
            s.lockCover = lockCover;
            s.shortOfMp = shortOfMp;
            s.key = key;
            s.modifier = modifier;
            s.modifierBacking = modBacking;
            s.count = count;
        });
        button.Pressed.Add(slot.Press);
    }
}
