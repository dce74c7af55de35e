/*
 * Hangs two fixed-size pieces from the frame's top-right corner, where negative offsets move left
 * and down. Build fills the strip through Slot, one call per currency. BuildStatusButton only
 * creates the button; HudBuilder adds the click handler that opens the status panel.
 */
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The top-right strip with the coins and the cash, and the status button under it.</summary>
public static class MaterialStripBuilder
{
    /// <summary>
    /// Two slots fill the width exactly, 2 × 190 = 380, so a third would need a wider strip.
    /// </summary>
    static readonly Vector2 StripSize = new(380f, 48f);
    const float SlotWidth = 190f;
    const float IconSize = 28f;
    const float IconLeft = 10f;
    const float ValueLeft = 46f;
    static readonly Vector2 ButtonSize = new(120f, 40f);
    const float ButtonGap = 8f;

    static readonly Vector2 TopRight = Vector2.One;

    public static SceneObject Build(SceneObject frame)
    {
        var strip = HudParts.Place(frame, HudNames.MaterialStrip, TopRight, TopRight,
            new Vector2(-HudStyle.Margin, -HudStyle.Margin), StripSize);
        HudParts.Backing(strip, HudArt.Panel, HudStyle.Backing);
        Slot(strip, 0, HudNames.Coin, HudArt.CoinIcon, HudStyle.CoinIcon, HudStyle.CoinText);
        Slot(strip, 1, HudNames.Cash, HudArt.CashIcon, HudStyle.CashIcon, HudStyle.CashText);
        return strip;
    }

    /// <summary>The small button that opens the status panel, under the strip.</summary>
    public static UiButton BuildStatusButton(SceneObject frame)
    {
        // The sum is 12 + 48 + 8 = 68 units down, so a taller strip pushes the button down too.
        float top = HudStyle.Margin + StripSize.Y + ButtonGap;
        var obj = HudParts.Place(frame, HudNames.StatusButton, TopRight, TopRight,
            new Vector2(-HudStyle.Margin, -top), ButtonSize);
        return HudParts.Button(obj, "Status", "상태", HudStyle.NumberSize);
    }

    static void Slot(SceneObject strip, int index, string labelName, string icon, Rgba iconColor, Rgba textColor)
    {
        var slot = HudParts.Place(strip, labelName + "Slot", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(index * SlotWidth, 0f), new Vector2(SlotWidth, StripSize.Y));
        HudParts.Icon(slot, labelName + "Icon", icon, iconColor, IconSize, IconLeft);
        // The value starts 8 units after the icon's right edge (10 + 28 = 38) and gets 190 - 46 -
        // 6 = 138 units.
        var value = HudParts.Span(slot, labelName, ValueLeft, 6f);
        HudParts.Label(value, HudStyle.NumberSize, textColor, TextAlignX.Left);
        value.Add<Texts>();
    }
}
