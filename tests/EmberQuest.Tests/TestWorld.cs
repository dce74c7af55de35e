using EmberQuest.Engine;

namespace EmberQuest.Tests;

/// <summary>A small headless fixture: a seeded world with one scene built by the given code.</summary>
public static class TestWorld
{
    public const float Frame = 1f / 60f;

    public static GameWorld Make(Action<Scene> build, int seed = 1, IKeyValueStore? store = null, string scene = "T")
    {
        var world = new GameWorld(new WorldOptions { Seed = seed, Store = store });
        world.OnComponentFault = (c, e) => throw new InvalidOperationException($"{c.GetType().Name} failed", e);
        world.Scenes.Register(scene, build);
        world.Scenes.Begin(scene);
        return world;
    }

    public static void Frames(this GameWorld world, int count)
    {
        for (int i = 0; i < count; i++) world.RunFrame(Frame);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed (at time scale 1).</summary>
    public static void Seconds(this GameWorld world, float seconds) =>
        world.Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));
}
