using System.Numerics;
using EmberQuest.Engine;
using L = EmberQuest.Game.ControlsLayout;

namespace EmberQuest.Game;

/// <summary>
/// The eight skill buttons "SkillButton1" … "SkillButton8" on their arc. Each hands its parts to
/// the skill manager and the action bar through its <see cref="SkillButtonParts"/>; the children
/// are still built in this order:
/// child 0, the cooldown image: a bright copy of the skill's picture that refills from the bottom
/// (fill amount 0 to 1) over the button, which is greyed while it is disabled;
/// child 1, the lock cover: a dark disc with a lock, shown while the level is too low.
/// Button 1 also has child 2, the cooldown image of its level-55 skill (which also shows that
/// skill's picture), and child 3, the rim shown while its first skill is open.
/// Button 6 shows its buff instead of a cooldown: its face glows while the buff runs and child 0,
/// its plain picture, covers the glow again as the buff's fill amount rises.
/// </summary>
public static class SkillButtonsBuilder
{
    /// <summary>The number of the button that casts the buff.</summary>
    public static int BuffButton => SkillButtonTable.BuffButton;
    /// <summary>The picture number of button 1's level-55 skill.</summary>
    public const int UpgradedSkillPicture = 9;
    const float LockIconShare = 0.5f;

    public static void Build(GameWorld world, SceneObject canvas, UIButtonManager buttons, DesktopControls desktop)
    {
        for (int n = 1; n <= SkillManager.ButtonCount; n++)
        {
            int number = n;
            var button = SkillButton(world, canvas, number);
            button.Pressed.Add(() => buttons.Skill(number));
            desktop.Bind(ControlAction.Skill1 + (number - 1), button);
        }
    }

    static UiButton SkillButton(GameWorld world, SceneObject canvas, int number)
    {
        var obj = ControlParts.Spot(canvas, ControlNames.SkillButton(number), L.SkillCentre(number), new Vector2(L.SkillSize));
        var picture = ControlsArt.Skill(world, number).Picture;
        var row = SkillButtonTable.Row(number)!;
        bool buff = row.CastsBuff;
        obj.Add(new UiImage { Picture = picture, Color = buff ? ControlsStyle.BuffGlow : Rgba.White });
        var button = obj.Add<UiButton>();

        var parts = obj.Add<SkillButtonParts>();
        parts.cooldownImage = Cooldown(obj, "CoolTime", picture, startFull: buff);
        parts.lockCover = LockCover(world, obj);
        if (row.Upgrades)
        {
            var upgraded = Cooldown(obj, "CoolTime55", ControlsArt.Skill(world, UpgradedSkillPicture).Picture, startFull: true);
            upgraded.Object.SetActive(false);
            var ring = ControlsArt.Ring(world);
            var rim = ControlParts.Overlay(obj, "OpenRim", ring.Picture, ring.Tinted(ControlsStyle.OpenRim), blocksPointer: false);
            rim.Object.SetActive(false);
            parts.upgradedCooldownImage = upgraded;
            parts.badge = rim.Object;
        }
        return button;
    }

    static UiImage Cooldown(SceneObject button, string name, Picture picture, bool startFull)
    {
        var image = ControlParts.Overlay(button, name, picture, Rgba.White, blocksPointer: false);
        image.Direction = FillDirection.BottomToTop;
        image.FillAmount = startFull ? 1f : 0f;
        return image;
    }

    static SceneObject LockCover(GameWorld world, SceneObject button)
    {
        var round = ControlsArt.Round(world);
        var cover = ControlParts.Overlay(button, "Lock", round.Picture, ControlsStyle.LockCover, blocksPointer: true);
        ControlParts.Icon(world, cover.Object, "Lock", ControlsStyle.LockIcon, L.SkillSize * LockIconShare);
        return cover.Object;
    }
}
