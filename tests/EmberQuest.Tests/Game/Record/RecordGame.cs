using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tests.Game.Record;

/// <summary>A world whose first scene holds the record, optionally with more objects, started
/// and run for one frame. A fault in any component hook fails the test.</summary>
internal sealed class RecordGame
{
    public const float FrameTime = 1f / 60f;
    public const string SceneName = "T";

    public RecordGame(MemoryStore? store = null, bool reset = false, Action<Scene>? addToScene = null, int seed = 1)
    {
        Store = store ?? new MemoryStore();
        World = new GameWorld(new WorldOptions { Seed = seed, Store = Store });
        World.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        World.Scenes.Register(SceneName, s =>
        {
            var o = new SceneObject("Db");
            o.Add<Database>(d => d.reset = reset);
            s.Add(o);
            addToScene?.Invoke(s);
        });
        World.Scenes.Begin(SceneName);
        World.RunFrame(FrameTime);
    }

    public MemoryStore Store { get; }
    public GameWorld World { get; }
    public Database Db => Database.Instance!;

    /// <summary>A store already holding the given committed entries.</summary>
    public static MemoryStore StoreWith(params (string Key, int Value)[] entries)
    {
        var store = new MemoryStore();
        foreach (var (k, v) in entries) store.Write(k, v);
        store.Commit();
        return store;
    }
}
