using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Builds the HUD's status canvas under the given (kept) object and returns it.</summary>
public static class HudSetup
{
    public static SceneObject Build(GameWorld world, SceneObject parent) => parent.AddChild(HudBuilder.Build());
}
