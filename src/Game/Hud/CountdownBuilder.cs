using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The top-centre labels that the field switches on by their label: the boss countdown
/// ("BossTimer", with the <see cref="Timer"/>) and the infinite dungeon's floor counter
/// ("FloorText", under the top row, where its longer text has room). Both start with their label
/// disabled; each backing shows only with its label.</summary>
public static class CountdownBuilder
{
    static readonly Vector2 TimerSize = new(380f, 44f);
    static readonly Vector2 FloorSize = new(540f, 40f);
    /// <summary>The floor counter's top edge, level with the quest panel's and clear of it.</summary>
    const float FloorTop = 144f;
    /// <summary>The floor counter sits right of the centre, so that its left end clears the aura
    /// button beside the quest panel (which ends 452 units from the left).</summary>
    const float FloorShift = 100f;

    static readonly Vector2 TopCentre = new(0.5f, 1f);

    public static SceneObject BuildBossTimer(SceneObject frame)
    {
        var label = Labelled(frame, HudNames.BossTimer, TimerSize, HudStyle.Margin, HudStyle.LargeNumberSize);
        label.Object.Add<Timer>();
        return label.Object;
    }

    public static SceneObject BuildFloorText(SceneObject frame) =>
        Labelled(frame, HudNames.FloorText, FloorSize, FloorTop, HudStyle.SmallNumberSize, FloorShift).Object;

    static UiLabel Labelled(SceneObject frame, string name, Vector2 size, float top, float fontSize, float shift = 0f)
    {
        var back = HudParts.Place(frame, name + "Backing", TopCentre, TopCentre, new Vector2(shift, -top), size);
        var image = HudParts.Backing(back, HudArt.Panel, HudStyle.Backing);
        image.Enabled = false;
        var label = HudParts.Label(HudParts.Fill(back, name), fontSize, HudStyle.Accent, TextAlignX.Center);
        label.Enabled = false;
        back.Add<LabelBacking>(b => b.label = label);
        return label;
    }
}
