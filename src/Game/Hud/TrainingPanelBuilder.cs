/*
 * Builds the small training panel under the HUD frame: a backing, a title and two
 * caption-and-value rows from Row, returned switched off with the values still without text.
 */
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The training-ground panel at the top centre (hidden until the training ground opens):
/// training level and training experience.</summary>
public static class TrainingPanelBuilder
{
    static readonly Vector2 Size = new(340f, 100f);
    const float TitleHeight = 30f;
    const float RowHeight = 30f;
    const float Padding = 12f;
    const float CaptionWidth = 70f;

    static readonly Vector2 TopCentre = new(0.5f, 1f);

    public static SceneObject Build(SceneObject frame)
    {
        // The same point serves as anchor and pivot, so the panel hangs centred, HudStyle.Margin
        // below the frame's top edge.
        var panel = HudParts.Place(frame, HudNames.TrainingPanel, TopCentre, TopCentre, new Vector2(0f, -HudStyle.Margin), Size);
        HudParts.Backing(panel, HudArt.Panel, HudStyle.Backing);
        HudParts.Caption(HudParts.Row(panel, "TrainingTitle", 4f, TitleHeight), "Training", "수련",
            HudStyle.SmallNumberSize, HudStyle.Accent, TextAlignX.Center);
        Row(panel, 0, "Lv", "레벨", HudNames.TrainingLevelText);
        Row(panel, 1, "EXP", "경험치", HudNames.TrainingExpText);
        panel.SetActive(false);
        return panel;
    }

    static void Row(SceneObject panel, int index, string english, string korean, string valueName)
    {
        // Rows start below the title: index 0 at 34 and index 1 at 64, ending at 94 of the panel's
        // 100 units.
        var row = HudParts.Row(panel, valueName + "Row", 4f + TitleHeight + index * RowHeight, RowHeight, Padding, Padding);
        // The right inset 340 - 24 - 70 = 246 leaves the caption CaptionWidth wide.
        HudParts.Caption(HudParts.Span(row, valueName + "Caption", 0f, Size.X - 2f * Padding - CaptionWidth),
            english, korean, HudStyle.CaptionSize, HudStyle.Caption, TextAlignX.Left);
        HudParts.Label(HudParts.Span(row, valueName, CaptionWidth, 0f), HudStyle.NumberSize, HudStyle.Value, TextAlignX.Right);
    }
}
