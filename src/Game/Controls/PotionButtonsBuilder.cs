using System.Numerics;
using EmberQuest.Engine;
using L = EmberQuest.Game.ControlsLayout;

namespace EmberQuest.Game;

/// <summary>The HP and MP potion buttons, each with its stock in a small badge ("Text_HpPotion",
/// "Text_MpPotion", kept up to date by <see cref="Texts"/>).</summary>
public static class PotionButtonsBuilder
{
    public static void Build(GameWorld world, SceneObject canvas, UIButtonManager buttons, DesktopControls desktop)
    {
        Potion(world, canvas, desktop, ControlAction.HpPotion, ControlNames.HpPotionButton, ControlNames.HpPotionCount,
            "HpPotion", ControlsStyle.HpPotion, L.HpPotionCentre, buttons.HpPotions);
        Potion(world, canvas, desktop, ControlAction.MpPotion, ControlNames.MpPotionButton, ControlNames.MpPotionCount,
            "MpPotion", ControlsStyle.MpPotion, L.MpPotionCentre, buttons.MpPotions);
    }

    static void Potion(GameWorld world, SceneObject canvas, DesktopControls desktop, ControlAction action, string name,
        string countName, string icon, Rgba tint, Vector2 centre, Action drink)
    {
        var button = ControlParts.RoundButton(world, canvas, name, centre, L.PotionSize, ControlsStyle.PotionFace, null);
        ControlParts.Icon(world, button.Object, icon, tint, L.PotionSize * 0.62f);
        button.Pressed.Add(drink);
        desktop.Bind(action, button);

        // The count sits on the upper-right rim; the key prompt keeps the lower-right corner.
        var badge = UiFactory.Node(button.Object, countName + "Badge", UiFactory.TopRight, L.CountBadgeSize,
            new Vector2(8f, 6f), UiFactory.TopRight);
        badge.Add(new UiImage { Color = ControlsStyle.CountBadge, BlocksPointer = false });
        var count = UiFactory.Fill(badge, countName);
        count.Add(new UiLabel { Text = "0", FontSize = 16f, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle });
        count.Add<Texts>();
    }
}
