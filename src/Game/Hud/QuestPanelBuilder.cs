using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The collapsible quest tracker under the player panel: a header button that folds the
/// list (folded at first), and one row per quest with its name and its progress label ("QuestText1" … "QuestText8").
/// The list is light with dark text, so the mark-up green of a finished quest stands out.</summary>
public static class QuestPanelBuilder
{
    const float Top = 144f;
    const float Width = 320f;
    const float HeaderHeight = 36f;
    const float ListGap = 4f;
    const float RowHeight = 26f;
    const float ListPadding = 6f;
    const float CaptionWidth = 110f;
    const float SidePadding = 10f;

    static readonly (string English, string Korean)[] QuestNames =
    [
        ("Hunt I", "사냥 I"),
        ("Hunt II", "사냥 II"),
        ("Boss", "보스"),
        ("Coins", "코인"),
        ("Enchant", "강화"),
        ("Miracle", "미라클"),
        ("Ancient", "고대"),
        ("Training", "수련"),
    ];

    static readonly Vector2 TopLeft = new(0f, 1f);

    public static SceneObject Build(SceneObject frame)
    {
        float listHeight = QuestNames.Length * RowHeight + 2f * ListPadding;
        var panel = HudParts.Place(frame, HudNames.QuestPanel, TopLeft, TopLeft,
            new Vector2(HudStyle.Margin, -Top), new Vector2(Width, HeaderHeight + ListGap + listHeight));

        var header = HudParts.Row(panel, HudNames.QuestToggle, 0f, HeaderHeight);
        HudParts.Button(header, "Quests", "퀘스트", HudStyle.NumberSize, TextAlignX.Left, SidePadding);
        var mark = HudParts.Label(HudParts.Span(header, "QuestToggleMark", 0f, SidePadding),
            HudStyle.NumberSize, HudStyle.Accent, TextAlignX.Right);

        var list = HudParts.Row(panel, HudNames.QuestList, HeaderHeight + ListGap, listHeight);
        HudParts.Backing(list, HudArt.LightPanel, HudStyle.LightBacking);
        for (int i = 0; i < QuestNames.Length; i++)
        {
            var row = HudParts.Row(list, "QuestRow" + (i + 1), ListPadding + i * RowHeight, RowHeight, SidePadding, SidePadding);
            HudParts.Caption(HudParts.Span(row, "QuestName" + (i + 1), 0f, Width - 2f * SidePadding - CaptionWidth),
                QuestNames[i].English, QuestNames[i].Korean, HudStyle.CaptionSize, HudStyle.DarkCaption, TextAlignX.Left);
            HudParts.Label(HudParts.Span(row, HudNames.QuestText(i + 1), CaptionWidth, 0f),
                HudStyle.SmallNumberSize, HudStyle.DarkValue, TextAlignX.Right);
        }

        // Folded at first: unfolded, the list would cover the stall signs and portals on the left.
        list.SetActive(false);
        header.Add<PanelToggle>(t =>
        {
            t.target = list;
            t.mark = mark;
        });
        return panel;
    }
}
