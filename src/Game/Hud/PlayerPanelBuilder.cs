/*
 * Lays out a fixed-size panel in the frame's top-left corner, with the medal on the left and three
 * rows in a column beside it. Build places the backing, then the medal through BuildMedal, then
 * the rows through Column. The texts, sliders and medal image get no live values here: HudBuilder
 * finds them by their HudNames names and hands them to TextUpdater, so those names must stay in
 * step.
 */
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The top-left panel: the level medal with its level badge, the attack, and the HP and
/// MP bars with their numbers.</summary>
public static class PlayerPanelBuilder
{
    /// <summary>
    /// QuestPanelBuilder starts its panel at its own constant 144, which is 12 + 120 + 12, so a new
    /// height here needs a change there.
    /// </summary>
    static readonly Vector2 PanelSize = new(420f, 120f);
    const float MedalSize = 84f;
    const float MedalLeft = 12f;
    static readonly Vector2 BadgeSize = new(76f, 28f);
    const float ColumnLeft = 108f;
    const float ColumnWidth = 300f;
    const float RowHeight = 28f;
    const float AttackTop = 10f;
    const float HpTop = 44f;
    const float MpTop = 80f;
    const float AttackIconSize = 20f;
    const float AttackCaptionLeft = 28f;
    const float AttackValueLeft = 96f;

    static readonly Vector2 TopLeft = new(0f, 1f);

    public static SceneObject Build(SceneObject frame)
    {
        var panel = HudParts.Place(frame, HudNames.PlayerPanel, TopLeft, TopLeft,
            new Vector2(HudStyle.Margin, -HudStyle.Margin), PanelSize);
        HudParts.Backing(panel, HudArt.Panel, HudStyle.Backing);

        BuildMedal(panel);

        var attack = Column(panel, "AttackRow", AttackTop);
        HudParts.Icon(attack, "AttackIcon", HudArt.AttackIcon, HudStyle.AttackIcon, AttackIconSize, 0f);
        HudParts.Caption(HudParts.Span(attack, "AttackCaption", AttackCaptionLeft, 0f),
            "ATK", "공격력", HudStyle.CaptionSize, HudStyle.Caption, TextAlignX.Left);
        // The caption's span runs on under this one, so its text has 96 - 28 = 68 units before it
        // meets the value.
        HudParts.Label(HudParts.Span(attack, HudNames.AttackText, AttackValueLeft, 0f),
            HudStyle.LargeNumberSize, HudStyle.Value, TextAlignX.Left);

        HudParts.Bar(Column(panel, HudNames.HpBar, HpTop), HudArt.BarHp, HudStyle.HpFill,
            HudNames.HpText, "HP", HudStyle.SmallNumberSize);
        HudParts.Bar(Column(panel, HudNames.MpBar, MpTop), HudArt.BarMp, HudStyle.MpFill,
            HudNames.MpText, "MP", HudStyle.SmallNumberSize);
        return panel;
    }

    /// <summary>
    /// The top value counts down from the panel's top edge and is negated because y points up. HP
    /// covers 44 to 72, MP 80 to 108.
    /// </summary>
    static SceneObject Column(SceneObject panel, string name, float top) =>
        HudParts.Place(panel, name, TopLeft, TopLeft, new Vector2(ColumnLeft, -top), new Vector2(ColumnWidth, RowHeight));

    /// <summary>The medal (its picture is set by the level refresh) and the badge under it that
    /// shows the level number.</summary>
    static void BuildMedal(SceneObject panel)
    {
        // Raised 6 units above the middle, the medal spans 24 to 108 from the panel's bottom, and
        // the badge (6 to 34) overlaps its lowest 10.
        var medal = HudParts.Place(panel, HudNames.Medal, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(MedalLeft, 6f), new Vector2(MedalSize));
        medal.Add<UiImage>(i =>
        {
            i.Color = HudStyle.MedalFill;
            i.BlocksPointer = false;
        });

        float badgeCentre = MedalLeft + MedalSize / 2f;
        var badge = HudParts.Place(panel, "LevelBadge", Vector2.Zero, new Vector2(0.5f, 0f),
            new Vector2(badgeCentre, 6f), BadgeSize);
        // With a null path no HudPicture is added, so the badge keeps its plain colour.
        var back = HudParts.Backing(badge, null, HudStyle.BadgeBacking);
        back.OutlineColor = HudStyle.Edge;
        back.OutlineWidth = 1.5f;
        var caption = HudParts.Span(badge, "LevelCaption", 7f, 0f);
        HudParts.Label(caption, HudStyle.CaptionSize, HudStyle.Accent, TextAlignX.Left).Text = "Lv";
        HudParts.Label(HudParts.Span(badge, HudNames.LevelText, 0f, 8f),
            HudStyle.NumberSize, HudStyle.Accent, TextAlignX.Right);
    }
}
