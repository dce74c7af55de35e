using EmberQuest.Engine;

namespace EmberQuest.App;

/// <summary>The scenes the application starts with.</summary>
public static class DefaultScenes
{
    /// <summary>Texts shown by these scenes (the font is built with their characters).</summary>
    public static IReadOnlyList<string> Texts { get; } = new[] { "Ember Quest", "엠버 퀘스트" };

    public static void Register(GameWorld world)
    {
        world.Scenes.Register("Title", scene => scene.Create("Title").Add<TitleStandIn>());
    }
}
