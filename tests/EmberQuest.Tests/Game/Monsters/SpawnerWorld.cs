using System.Numerics;
using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tests.Game.Monsters;

/// <summary>A bare world for spawners: the record, and a template "StandIn" of a stand-in pool
/// monster, handed to the scene's builder.</summary>
internal sealed class SpawnerWorld
{
    public const float FrameTime = 1f / 60f;

    public SpawnerWorld(Action<Scene, Template> build, bool korean = false)
    {
        var device = new DeviceInfo { Language = korean ? GameLanguage.Korean : GameLanguage.English };
        World = new GameWorld(new WorldOptions { Seed = 5, Store = Store, Device = device });
        // Rethrowing makes a fault inside a component fail the test, and ExceptionDispatchInfo
        // keeps the stack trace of the place that threw.
        World.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        StandIn = World.Templates.Register("StandIn", () =>
        {
            var o = new SceneObject();
            o.Add<StandInMonster>();
            return o;
        });
        World.Scenes.Register("T", s =>
        {
            // The Database goes in ahead of the caller's objects, so it is already in the scene
            // when they are built.
            s.Add(new SceneObject("Db")).Add<Database>();
            build(s, StandIn);
        });
        World.Scenes.Begin("T");
        World.RunFrame(FrameTime);
    }

    public MemoryStore Store { get; } = new();
    public GameWorld World { get; }
    public Template StandIn { get; }
    public Database Db => Database.Instance!;
    public double Time => World.Clock.Time;

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) World.RunFrame(FrameTime);
    }

    /// <summary>
    /// Stops at the first frame that reaches the time, so it can overshoot by almost a frame. The
    /// 1e-6 keeps rounding in the summed clock from costing an extra frame.
    /// </summary>
    public void RunUntil(double time)
    {
        while (World.Clock.Time < time - 1e-6) World.RunFrame(FrameTime);
    }

    /// <summary>A spawner object at (10, 2) carrying <typeparamref name="T"/> with the stand-in as its enemy.</summary>
    public static SceneObject Spawner<T>(Scene scene, Template enemy) where T : PoolSpawner, new()
    {
        var o = new SceneObject("Spawner") { LocalPosition = new Vector3(10f, 2f, 0f) };
        o.Add(new T { enemy = enemy });
        return scene.Add(o);
    }
}
