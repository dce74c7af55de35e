using EmberQuest.Bench.Scenes;
using Xunit;

namespace EmberQuest.Tests.Performance;

/// <summary>Runs alone: a collection of the garbage collector is counted for the whole process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameAllocationCollection
{
    public const string Name = "Frame allocation";
}

/// <summary>
/// What a minute of frames of the infinite dungeon allocates, headless, after it has settled.
/// The dungeon at rest (the floor's twenty-five monsters walking, two hundred items lying, the
/// HUD refreshed every frame, physics, routines and drawing running) allocates nothing at all,
/// and neither does the fight: numbers, flashes, skill objects and drops are clones their
/// templates keep and hand out again, the routines of hits and casts are reusable steps, and
/// the numbers and HUD texts are written into their labels' own buffers.
/// </summary>
[Collection(FrameAllocationCollection.Name)]
public class FrameAllocationTests
{
    const int Frames = 3600;
    const float CalmSettlingSeconds = 60f;
    /// <summary>Long enough for the fight's high-water marks (the most numbers, flashes, contacts
    /// and components at once, which size the kept clones and the world's lists) to be reached.</summary>
    const float FightSettlingSeconds = 90f;
    /// <summary>Frames for the crowd to be full again after a swing that felled several (one comes back a frame).</summary>
    const int MonstersBackWithin = 30;

    [Fact]
    public void A_minute_of_the_dungeon_at_rest_allocates_nothing_and_collects_nothing()
    {
        var scene = new BusyDungeon(fighting: false);
        scene.Seconds(CalmSettlingSeconds);

        var (bytes, collections) = Measure(scene);

        Assert.Equal(0, bytes);
        Assert.Equal(0, collections);
        Assert.Equal(25, CountUp(scene));
    }

    [Fact]
    public void A_minute_of_the_fight_allocates_nothing_and_collects_nothing()
    {
        var scene = new BusyDungeon();
        scene.Seconds(FightSettlingSeconds);
        var floor = EmberQuest.Game.Regens.Instance!;
        int killsLeftBefore = floor.count;

        var (bytes, collections) = Measure(scene);

        Assert.Equal(0, bytes);
        Assert.Equal(0, collections);
        // The crowd is full, or full again once the last swing's fallen have come back.
        for (int i = 0; i < MonstersBackWithin && CountUp(scene) < 25; i++) scene.Frame();
        Assert.Equal(25, CountUp(scene));
        // It was a fight: monsters fell (the floor's count of kills left moved) and came back.
        Assert.NotEqual(killsLeftBefore, floor.count);
    }

    [Fact]
    public void A_minute_of_the_fight_recorded_with_input_changing_every_frame_allocates_nothing()
    {
        var scene = new BusyDungeon();
        scene.Seconds(FightSettlingSeconds);
        var input = scene.World.Input;
        using var recorder = new EmberQuest.App.Replay.InputRecorder(
            new EmberQuest.App.Replay.RecordingWriter(new StreamWriter(Stream.Null)),
            new EmberQuest.App.Replay.RecordingHeader("0", 1, "en", false));
        // Input that changes every frame but asks nothing of the game: the pointer moving up,
        // an unbound key tapped and held, the stick within its dead zone.
        void Frame(int f)
        {
            input.SetPointer(0, new System.Numerics.Vector2(f % 1280, 300.5f), false);
            input.SetKey(EmberQuest.Engine.Key.F9, f % 30 < 15);
            if (f % 11 == 0) { input.SetKey(EmberQuest.Engine.Key.F7, true); input.SetKey(EmberQuest.Engine.Key.F7, false); }
            input.LeftStick = new System.Numerics.Vector2((f % 7) / 700f, 0f);
            recorder.BeforeFrame(input);
            scene.Frames(1);
            recorder.AfterFrame(input, 1f / 60f + (f % 3) * 0.0001f, 0);
        }
        for (int f = 0; f < 120; f++) Frame(f);

        int gen0 = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < Frames; f++) Frame(f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal(0, GC.CollectionCount(0) - gen0);
        Assert.True(recorder.Frames > Frames);
    }

    static (long Bytes, int Collections) Measure(BusyDungeon scene)
    {
        int gen0 = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Frames(Frames);
        long after = GC.GetAllocatedBytesForCurrentThread();
        return (after - before, GC.CollectionCount(0) - gen0);
    }

    static int CountUp(BusyDungeon scene) =>
        scene.World.Lifecycle.All<EmberQuest.Game.IMonster>().Count(m => m.Object.ActiveInHierarchy);
}
