using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The two automatic-potion panels at the top centre, under the HUD's countdowns: a row each for
/// HP and MP with the potion's icon, a caption and the four switches 70 %, 50 %, 30 % and off.
/// The switches are plain fills that <see cref="AutoPotion"/> paints white (selected) or black,
/// captioned in the potion's colour so both read. The panels start hidden; the component shows
/// each while its pet is owned.
/// </summary>
public static class AutoPotionPanelBuilder
{
    static readonly Vector2 TopCentre = new(0.5f, 1f);
    static readonly Vector2 PanelSize = new(372f, 40f);
    /// <summary>The HP row's top edge: just under the infinite dungeon's floor counter.</summary>
    const float FirstTop = 196f;
    const float RowGap = 4f;
    const float CaptionWidth = 96f;
    const float IconSize = 26f;
    const float IconLeft = 8f;
    static readonly Vector2 SwitchSize = new(60f, 28f);
    const float SwitchGap = 8f;
    const float SwitchCaptionSize = 17f;
    const float SwitchOutline = 1.5f;

    static readonly Rgba HpCaption = new(0.90f, 0.22f, 0.27f);
    static readonly Rgba MpCaption = new(0.30f, 0.50f, 0.98f);

    public static AutoPotion Build(SceneObject canvas, SceneObject frame)
    {
        var hp = Panel(frame, HelperNames.HpPanel, 0, "HpPotion", HudStyle.HpFill, "Auto HP", "자동 HP");
        var mp = Panel(frame, HelperNames.MpPanel, 1, "MpPotion", HudStyle.MpFill, "Auto MP", "자동 MP");
        var auto = canvas.Add<AutoPotion>(a =>
        {
            a.hpPanel = hp;
            a.mpPanel = mp;
        });
        auto.hpSw70 = Switch(hp, HelperNames.HpSw70, 0, "70%", "70%", HpCaption, auto.HpSw70);
        auto.hpSw50 = Switch(hp, HelperNames.HpSw50, 1, "50%", "50%", HpCaption, auto.HpSw50);
        auto.hpSw30 = Switch(hp, HelperNames.HpSw30, 2, "30%", "30%", HpCaption, auto.HpSw30);
        auto.hpSwOff = Switch(hp, HelperNames.HpSwOff, 3, "OFF", "끄기", HpCaption, auto.HpSwOff);
        auto.mpSw70 = Switch(mp, HelperNames.MpSw70, 0, "70%", "70%", MpCaption, auto.MpSw70);
        auto.mpSw50 = Switch(mp, HelperNames.MpSw50, 1, "50%", "50%", MpCaption, auto.MpSw50);
        auto.mpSw30 = Switch(mp, HelperNames.MpSw30, 2, "30%", "30%", MpCaption, auto.MpSw30);
        auto.mpSwOff = Switch(mp, HelperNames.MpSwOff, 3, "OFF", "끄기", MpCaption, auto.MpSwOff);
        return auto;
    }

    static SceneObject Panel(SceneObject frame, string name, int row, string icon, Rgba iconFallback, string english, string korean)
    {
        float top = FirstTop + row * (PanelSize.Y + RowGap);
        var panel = HudParts.Place(frame, name, TopCentre, TopCentre, new Vector2(0f, -top), PanelSize);
        HudParts.Backing(panel, HudArt.Panel, HudStyle.Backing);
        HudParts.Icon(panel, name + "Icon", HudArt.IconPrefix + icon, iconFallback, IconSize, IconLeft);
        HudParts.Caption(HudParts.Span(panel, name + "Caption", IconLeft + IconSize + 4f, PanelSize.X - CaptionWidth),
            english, korean, HudStyle.CaptionSize, HudStyle.Value, TextAlignX.Left);
        panel.SetActive(false);
        return panel;
    }

    static SceneObject Switch(SceneObject panel, string name, int index, string english, string korean, Rgba captionColour, Action select)
    {
        float left = CaptionWidth + index * (SwitchSize.X + SwitchGap) + SwitchSize.X / 2f;
        var o = HudParts.Place(panel, name, new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(left, 0f), SwitchSize);
        o.Add(new UiImage { Color = Rgba.Black, OutlineColor = HudStyle.Edge, OutlineWidth = SwitchOutline });
        o.Add<UiButton>().Clicked.Add(select);
        HudParts.Caption(HudParts.Fill(o, name + "Caption"), english, korean, SwitchCaptionSize, captionColour, TextAlignX.Center);
        return o;
    }
}
