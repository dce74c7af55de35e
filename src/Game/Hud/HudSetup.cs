using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Builds the HUD's status canvas under the given (kept) object and returns it.</summary>
public static class HudSetup
{
    // PLACEHOLDER until the HUD builder lands: an empty status canvas with its frame.
    public static SceneObject Build(GameWorld world, SceneObject parent)
    {
        var canvas = parent.AddChild(UiFactory.Canvas("StateCanvas", 10));
        UiFactory.Fill(canvas, "Frame");
        return canvas;
    }
}
