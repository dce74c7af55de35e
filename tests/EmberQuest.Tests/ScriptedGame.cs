using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tests;

/// <summary>The whole game in a headless world, begun at its first scene as the app begins it, and
/// driven by scenario scripts: the set-up the scenario tests share.</summary>
public sealed class ScriptedGame
{
    public GameWorld World { get; }

    public ScriptedGame(int seed, IKeyValueStore? store = null)
    {
        World = new GameWorld(new WorldOptions { Seed = seed, Store = store });
        GameContent.Install(World);
        World.Scenes.Begin(GameContent.FirstScene);
    }

    /// <summary>Plays a script on this game (after whatever earlier scripts did to it).</summary>
    public ScriptResult Run(string script)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = new ScenarioRunner(World, new WorldFrameDriver(World), output, errors).Run(script);
        return new ScriptResult(code, output.ToString().Replace("\r", ""), errors.ToString());
    }
}

/// <summary>What a script run gave: its exit status and what it printed.</summary>
public readonly record struct ScriptResult(int Code, string Output, string Errors);
