/*
 * Builds the status panel as a tree of scene objects under the given HUD frame and returns its
 * root switched off. Build lays down the backing, title and close button, then fills two equal
 * columns from Column, one row per entry of Stats and of HudNames.PanelMaterials. Value labels get
 * no text here; each carries its bare HudNames name, while its row, caption and icon add a suffix.
 */
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The status panel in the middle of the screen (hidden until the status button opens
/// it): the player's stats on the left, the stock of every other material on the right, and a
/// close button.</summary>
public static class StatusPanelBuilder
{
    static readonly Vector2 Size = new(720f, 430f);
    const float TitleHeight = 52f;
    const float Padding = 24f;
    const float ColumnGap = 32f;
    const float StatRowHeight = 40f;
    const float MaterialRowHeight = 34f;
    const float IconSize = 24f;
    /// <summary>
    /// In a stat row this is the space kept free right of the caption; in a material row it is also
    /// the width of the value.
    /// </summary>
    const float ValueWidth = 110f;
    static readonly Vector2 CloseSize = new(44f, 44f);

    /// <summary>
    /// Name becomes the object name of the value label, so it must be distinct; the order here is
    /// the order of the rows from the top.
    /// </summary>
    static readonly (string Name, string English, string Korean)[] Stats =
    [
        (HudNames.StatusLevel, "Level", "레벨"),
        (HudNames.StatusAttack, "Attack", "공격력"),
        (HudNames.StatusDefense, "Defense", "방어력"),
        (HudNames.StatusHp, "HP", "HP"),
        (HudNames.StatusMp, "MP", "MP"),
        (HudNames.StatusExp, "EXP", "경험치"),
        (HudNames.StatusTrainingLevel, "Training Lv", "수련 레벨"),
        (HudNames.StatusTrainingExp, "Training EXP", "수련 경험치"),
    ];

    /// <summary>Captions of <see cref="HudNames.PanelMaterials"/>, in the same order.</summary>
    static readonly (string English, string Korean)[] Materials =
    [
        ("Enchant scroll", "강화 주문서"),
        ("Enchant booster", "강화 확률 증가"),
        ("Enchant protection", "강화 보호"),
        ("Enchant stone", "강화석"),
        ("HP potion", "HP 포션"),
        ("MP potion", "MP 포션"),
        ("EXP protection", "경험치 보호"),
        ("Miracle powder", "미라클 가루"),
        ("Relic piece", "유물 조각"),
        ("Raid ticket", "레이드 입장권"),
    ];

    public static SceneObject Build(SceneObject frame)
    {
        var half = new Vector2(0.5f, 0.5f);
        var panel = HudParts.Place(frame, HudNames.StatusPanel, half, half, Vector2.Zero, Size);
        // The backing takes the pointer, so clicks on the open panel do not reach what lies behind
        // it.
        var back = HudParts.Backing(panel, HudArt.Panel, HudStyle.SolidBacking, blocksPointer: true);
        back.OutlineColor = HudStyle.Edge;
        back.OutlineWidth = 2f;

        HudParts.Caption(HudParts.Row(panel, "StatusTitle", 10f, TitleHeight - 10f), "Status", "상태",
            HudStyle.TitleSize, HudStyle.Accent, TextAlignX.Center);
        var close = HudParts.Place(panel, HudNames.StatusClose, Vector2.One, Vector2.One, new Vector2(-8f, -8f), CloseSize);
        HudParts.Button(close, "X", "X", HudStyle.NumberSize);

        // Two paddings and the gap come off the width first: (720 - 48 - 32) / 2 = 320 per column.
        float columnWidth = (Size.X - 2f * Padding - ColumnGap) / 2f;
        var stats = Column(panel, "StatusStats", Padding, columnWidth);
        for (int i = 0; i < Stats.Length; i++)
        {
            var row = HudParts.Row(stats, Stats[i].Name + "Row", i * StatRowHeight, StatRowHeight);
            HudParts.Caption(HudParts.Span(row, Stats[i].Name + "Caption", 0f, ValueWidth), Stats[i].English, Stats[i].Korean,
                HudStyle.SmallNumberSize, HudStyle.Caption, TextAlignX.Left);
            // The left inset is 320 - 110 - 40 = 170, which leaves the value 150 units, 40 more
            // than ValueWidth.
            HudParts.Label(HudParts.Span(row, Stats[i].Name, columnWidth - ValueWidth - 40f, 0f),
                HudStyle.NumberSize, HudStyle.Value, TextAlignX.Right);
        }

        var materials = Column(panel, "StatusMaterials", Padding + columnWidth + ColumnGap, columnWidth);
        // The loop runs over the names but also indexes Materials, so a name added without a
        // caption throws IndexOutOfRangeException.
        for (int i = 0; i < HudNames.PanelMaterials.Length; i++)
        {
            string name = HudNames.PanelMaterials[i];
            var row = HudParts.Row(materials, name + "Row", i * MaterialRowHeight, MaterialRowHeight);
            HudParts.Icon(row, name + "Icon", HudArt.IconFor(name), HudStyle.MaterialIcon, IconSize, 0f);
            HudParts.Caption(HudParts.Span(row, name + "Caption", IconSize + 8f, ValueWidth), Materials[i].English, Materials[i].Korean,
                HudStyle.CaptionSize, HudStyle.Caption, TextAlignX.Left);
            // The value starts at 320 - 110 = 210, exactly where the caption's span ends.
            var value = HudParts.Span(row, name, columnWidth - ValueWidth, 0f);
            HudParts.Label(value, HudStyle.NumberSize, HudStyle.Value, TextAlignX.Right);
            value.Add<Texts>();
        }

        panel.SetActive(false);
        return panel;
    }

    static SceneObject Column(SceneObject panel, string name, float left, float width)
    {
        // 430 - 52 - 24 = 354 units, enough for eight stat rows (320) or ten material rows (340);
        // further rows need a taller panel.
        float height = Size.Y - TitleHeight - Padding;
        return HudParts.Place(panel, name, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(left, -TitleHeight), new Vector2(width, height));
    }
}
