using System.Diagnostics;
using EmberQuest.Bench.Measuring;
using EmberQuest.Bench.Scenes;
using EmberQuest.Engine;

namespace EmberQuest.Bench.Frames;

/// <summary>
/// Headless figures of the busy dungeon with the null renderer: frame time against the 60 fps
/// budget, simulated seconds per wall-clock second, the frame-time tail and the share of the run
/// spent in garbage-collection pauses, and the same scene with ten times the monsters and items.
/// </summary>
public static class BusyFrames
{
    public const double SpeedGoal = 20.0;          // simulated seconds per wall-clock second
    public const double TailGoal = 1.5;            // 99th percentile over median
    public const double PauseGoal = 0.001;         // share of the run
    const int BatchFrames = 60;
    /// <summary>Seconds of the busy dungeon played, untimed, in a scene of its own before a long
    /// run is timed. In a process's first seconds the runtime compiles the game's code again,
    /// optimised for how it runs, and frames run slower meanwhile; a run timed at once counted
    /// that in its tail (most of its slowest frames came in its first 20 s of play). A player's
    /// process has long done it by the time it reaches the dungeon.</summary>
    public const float CompilerWarmUpSeconds = 120f;

    /// <summary>Plays <see cref="CompilerWarmUpSeconds"/> of the busy dungeon untimed, then lets the
    /// scene go.</summary>
    public static void WarmUpCompiler(bool fighting = true)
    {
        new BusyDungeon(fighting: fighting).Seconds(CompilerWarmUpSeconds);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Frame times in batches of a second of play, for <paramref name="seconds"/> of play.</summary>
    public static void Speed(TextWriter output, int seconds = 60)
    {
        var scene = new BusyDungeon();
        scene.Seconds(BusyDungeon.SettlingSeconds);
        var big = new BusyDungeon(monsterScale: 10);
        big.Seconds(BusyDungeon.SettlingSeconds);
        var c = Interleaved.Compare("×10", big.Frame, "busy", scene.Frame, BatchFrames, seconds, warmupRounds: 2);
        double perFrame = c.B.Median;
        output.WriteLine($"Busy dungeon, headless, null renderer: median {perFrame:0.000} ms a frame (p90 {c.B.Percentile(90):0.000}), " +
                         $"{1000.0 / 60.0 / perFrame:0.0} simulated seconds per second (goal ≥ {SpeedGoal:0}: {(1000.0 / 60.0 / perFrame >= SpeedGoal ? "met" : "NOT met")})");
        output.WriteLine($"  {Census(scene.World)}");
        output.WriteLine($"Ten times the monsters and items: median {c.A.Median:0.000} ms a frame, {c.RatioOfMedians:0.00} × the busy frame");
        output.WriteLine($"  {Census(big.World)}");
    }

    /// <summary>A long run: every frame timed on its own; the tail and the collector's pauses.
    /// At rest (<paramref name="fighting"/> false) nothing is hit, which shows how much of the tail
    /// is the machine's own unevenness rather than the fight's bursts.</summary>
    public static void Tail(TextWriter output, int seconds = 600, bool fighting = true)
    {
        WarmUpCompiler(fighting);
        var scene = new BusyDungeon(fighting: fighting);
        scene.Seconds(BusyDungeon.SettlingSeconds);
        int frames = seconds * 60;
        var times = new double[frames];
        var pauseBefore = GC.GetTotalPauseDuration();
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        long run = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            scene.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var wall = Stopwatch.GetElapsedTime(run);
        var paused = GC.GetTotalPauseDuration() - pauseBefore;
        double median = Stats.Median(times), p99 = Stats.Percentile(times, 99);
        double share = paused.TotalMilliseconds / wall.TotalMilliseconds;
        output.WriteLine($"{seconds} s of busy dungeon{(fighting ? "" : " at rest")} ({frames} frames) in {wall.TotalSeconds:0.0} s: median {median:0.000} ms, p99 {p99:0.000} ms, " +
                         $"p99.9 {Stats.Percentile(times, 99.9):0.000} ms, worst {times.Max():0.000} ms");
        output.WriteLine($"  p99 / median = {p99 / median:0.00} (goal ≤ {TailGoal}: {(p99 / median <= TailGoal ? "met" : "NOT met")})");
        output.WriteLine($"  collections gen0 {GC.CollectionCount(0) - gen0}, gen1 {GC.CollectionCount(1) - gen1}, gen2 {GC.CollectionCount(2) - gen2}; " +
                         $"paused {paused.TotalMilliseconds:0.0} ms = {share * 100:0.000} % of the run (goal ≤ {PauseGoal * 100:0.0} %: {(share <= PauseGoal ? "met" : "NOT met")})");
    }

    public static string Census(GameWorld world)
    {
        int monsters = world.Lifecycle.All<Game.IMonster>().Count(m => m.Object.ActiveInHierarchy);
        int items = world.Lifecycle.All<Game.ItemDestroy>().Count(i => i.Object.ActiveInHierarchy);
        return $"{monsters} monsters up, {items} items lying, {world.Lifecycle.ComponentCount} components, {world.Physics.ContactCount} contacts";
    }
}
