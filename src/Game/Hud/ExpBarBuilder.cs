/*
 * Pins a strip to the frame's bottom edge and lets HudParts.Bar make it a slider, which HudBuilder
 * finds by name.
 */
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The experience bar across the bottom edge of the screen, "EXP 12.34%" in its middle.</summary>
public static class ExpBarBuilder
{
    const float Height = 26f;

    public static SceneObject Build(SceneObject frame)
    {
        var bar = new SceneObject(HudNames.ExpBar);
        bar.Add<UiRect>(r =>
        {
            r.AnchorLowerLeft = Vector2.Zero;
            // Both anchors lie on the bottom edge, so width follows the frame and height is 26.
            r.AnchorUpperRight = new Vector2(1f, 0f);
            r.Pivot = new Vector2(0.5f, 0f);
            r.LowerLeftOffset = Vector2.Zero;
            r.UpperRightOffset = new Vector2(0f, Height);
        });
        frame.AddChild(bar);
        HudParts.Bar(bar, HudArt.BarExp, HudStyle.ExpFill, HudNames.ExpText, null, HudStyle.SmallNumberSize);
        return bar;
    }
}
