using System.Numerics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using EmberQuest.Engine;

namespace EmberQuest.Bench.Physics;

/// <summary>
/// One physics step of a world of <see cref="Boxes"/> dynamic boxes resting on platforms, with a
/// trigger zone over every few boxes, so that each step integrates every box, stops it on its
/// platform, finds its contacts and delivers a continuing solid contact (and for some boxes a
/// trigger contact) to a listening component. The time per operation is the time per step; the
/// "Per box" column divides it by the box count, so a flat column means cost grows with the
/// number of boxes, not its square. The allocation column should read zero.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10)]
[Config(typeof(PerBoxConfig))]
public class PhysicsStepBenchmark
{
    const int BoxesPerPlatform = 20;
    const float BoxSpacing = 2f;
    const float PlatformWidth = BoxesPerPlatform * BoxSpacing;
    const int PlatformsPerRow = 10;
    const float RowHeight = 6f;
    const int BoxesPerZone = 5;
    const int SettlingSteps = 100;

    GameWorld _world = null!;
    Action<float> _step = null!;

    [Params(100, 1_000, 10_000)]
    public int Boxes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new GameWorld(new WorldOptions { Seed = 1 });
        _world.Scenes.Register("Bench", Build);
        _world.Scenes.Begin("Bench");
        // The step is the engine's own (the frame loop calls it); bind it once for timing alone.
        var method = typeof(PhysicsWorld).GetMethod("Step", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException("PhysicsWorld.Step not found.");
        _step = method.CreateDelegate<Action<float>>(_world.Physics);
        for (int i = 0; i < SettlingSteps; i++) _step(GameClock.PhysicsStepTime);
    }

    void Build(Scene scene)
    {
        int platforms = (Boxes + BoxesPerPlatform - 1) / BoxesPerPlatform;
        for (int p = 0; p < platforms; p++)
        {
            float left = (p % PlatformsPerRow) * (PlatformWidth + 10f);
            float top = (p / PlatformsPerRow) * RowHeight;
            var platform = new SceneObject("Platform") { LocalPosition = new Vector3(left + PlatformWidth / 2f, top - 0.5f, 0f) };
            platform.Add<BoxCollider>(c => c.Size = new Vector2(PlatformWidth, 1f));
            scene.Add(platform);

            for (int z = 0; z < BoxesPerPlatform / (2 * BoxesPerZone); z++)
            {
                float zoneLeft = left + z * 2 * BoxesPerZone * BoxSpacing;
                var zone = new SceneObject("Zone") { LocalPosition = new Vector3(zoneLeft + BoxesPerZone * BoxSpacing / 2f, top + 1f, 0f) };
                zone.Add<BoxCollider>(c => { c.Size = new Vector2(BoxesPerZone * BoxSpacing, 2f); c.IsTrigger = true; });
                scene.Add(zone);
            }

            int onThis = Math.Min(BoxesPerPlatform, Boxes - p * BoxesPerPlatform);
            for (int b = 0; b < onThis; b++)
            {
                var box = new SceneObject("Box") { LocalPosition = new Vector3(left + (b + 0.5f) * BoxSpacing, top + 0.4f, 0f) };
                box.Add<RigidBody>();
                box.Add<BoxCollider>(c => c.Size = new Vector2(0.8f, 0.8f));
                box.Add<ContactCounter>();
                scene.Add(box);
            }
        }
    }

    [Benchmark]
    public void Step() => _step(GameClock.PhysicsStepTime);

    /// <summary>Listens to every contact so that delivery is part of the cost.</summary>
    sealed class ContactCounter : Component
    {
        public int Count;

        protected override void ContactBegan(Contact contact) => Count++;
        protected override void ContactStays(Contact contact) => Count++;
        protected override void ContactEnded(Contact contact) => Count++;
    }
}
