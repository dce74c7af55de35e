using EmberQuest.App.Startup;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.App;

/// <summary>The game the application runs: its content and the texts its font must cover.</summary>
public static class DefaultScenes
{
    /// <summary>Every text the game may show (the font is built with their characters).</summary>
    public static IReadOnlyList<string> Texts => GameTextScanner.Texts(typeof(GameContent).Assembly, typeof(Engine.GameWorld).Assembly);

    /// <summary>The same texts, collected only when enumerated (the window's font does that on a
    /// worker thread while the window opens).</summary>
    public static IEnumerable<string> TextsWhenRead()
    {
        foreach (var text in Texts) yield return text;
    }

    public static void Register(GameWorld world) => GameContent.Install(world);
}
