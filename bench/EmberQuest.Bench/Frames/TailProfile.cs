using System.Diagnostics;
using EmberQuest.Bench.Measuring;
using EmberQuest.Bench.Scenes;

namespace EmberQuest.Bench.Frames;

/// <summary>
/// Which frames make the tail. The busy dungeon is deterministic (one seed, fixed frame time),
/// so frame <c>i</c> of one run does the same work as frame <c>i</c> of the next: the fastest
/// of a few runs, frame by frame, is the game's own cost with the machine's stalls (another
/// process on the core, a busy memory bus) taken out, while a burst of the fight stays in every
/// run. Frames are also sorted by what they held (a physics step or not, components registered
/// and torn down), and the frames past the 99th percentile counted by kind.
/// </summary>
public static class TailProfile
{
    public static void Run(TextWriter output, int seconds = 600, int runs = 3)
    {
        int frames = seconds * 60;
        BusyFrames.WarmUpCompiler();
        double[]? fastest = null;
        int[] born = new int[frames], gone = new int[frames], steps = new int[frames];
        int[] clearOuts = Array.Empty<int>();
        for (int r = 0; r < runs; r++)
        {
            var times = OneRun(frames, out var b, out var g, out var s, out var co);
            double median = Stats.Median(times), p99 = Stats.Percentile(times, 99);
            output.WriteLine($"run {r + 1}: median {median:0.000} ms, p99 {p99:0.000} ms ({p99 / median:0.00} ×)");
            if (fastest == null) { fastest = times; born = b; gone = g; steps = s; clearOuts = co; continue; }
            if (!b.AsSpan().SequenceEqual(born) || !g.AsSpan().SequenceEqual(gone) || !s.AsSpan().SequenceEqual(steps))
                throw new InvalidOperationException("The runs did not do the same work frame by frame.");
            for (int i = 0; i < frames; i++) fastest[i] = Math.Min(fastest[i], times[i]);
            GC.Collect();
        }
        {
            double median = Stats.Median(fastest!), p99 = Stats.Percentile(fastest!, 99);
            output.WriteLine($"fastest of {runs} runs, frame by frame (the same work in each): median {median:0.000} ms, p99 {p99:0.000} ms, " +
                             $"p99.9 {Stats.Percentile(fastest!, 99.9):0.000} ms: p99 / median = {p99 / median:0.00} (goal ≤ {BusyFrames.TailGoal})");
            Table(output, "components registered in the frame", born, fastest!, p99, new[] { 0, 1, 30, 60, 120, 240, 480 });
            Table(output, "components torn down in the frame", gone, fastest!, p99, new[] { 0, 1, 30, 60, 120, 240, 480 });
            Table(output, "physics steps in the frame", steps, fastest!, p99, new[] { 0, 1, 2 });
            Table(output, "clear-outs of the lifecycle's lists in the frame", clearOuts, fastest!, p99, new[] { 0, 1, 2 });
            var perSecond = new int[frames / 60];
            for (int i = 0; i < frames; i++) if (fastest![i] > p99) perSecond[i / 60]++;
            output.WriteLine("seconds by the number of their frames past the p99: " +
                             string.Join(", ", perSecond.GroupBy(n => n).OrderBy(g => g.Key).Select(g => $"{g.Key}: {g.Count()}")));
            if (Environment.GetEnvironmentVariable("TAIL_DUMP") is { } dump)
                File.WriteAllLines(dump, Enumerable.Range(0, frames).Select(i => $"{fastest![i]:0.0000} {born[i]} {gone[i]} {steps[i]} {_starts[i]} {_ends[i]}"));
        }
    }

    /// <summary>Each frame's start and end (the clock's raw ticks) of the last run, for matching a
    /// sampling profiler's samples to frames.</summary>
    static long[] _starts = Array.Empty<long>(), _ends = Array.Empty<long>();

    static double[] OneRun(int frames, out int[] born, out int[] gone, out int[] steps, out int[] clearOuts)
    {
        _starts = new long[frames]; _ends = new long[frames];
        var scene = new BusyDungeon();
        scene.Seconds(BusyDungeon.SettlingSeconds);
        var world = scene.World;
        var times = new double[frames];
        born = new int[frames]; gone = new int[frames]; steps = new int[frames]; clearOuts = new int[frames];
        Console.WriteLine($"  lists walked each step: {world.Lifecycle.SteppingEntryCount} entries, components {world.Lifecycle.ComponentCount}");
        for (int i = 0; i < frames; i++)
        {
            long clear = world.Lifecycle.ClearOutCount;
            long reg = world.Lifecycle.RegisteredCount, torn = world.Lifecycle.TornDownCount, st = world.Clock.PhysicsStepCount;
            long start = Stopwatch.GetTimestamp();
            scene.Frame();
            long end = Stopwatch.GetTimestamp();
            times[i] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
            _starts[i] = start; _ends[i] = end;
            born[i] = (int)(world.Lifecycle.RegisteredCount - reg);
            gone[i] = (int)(world.Lifecycle.TornDownCount - torn);
            steps[i] = (int)(world.Clock.PhysicsStepCount - st);
            clearOuts[i] = (int)(world.Lifecycle.ClearOutCount - clear);
        }
        return times;
    }

    static void Table(TextWriter output, string title, int[] feature, double[] times, double p99, int[] bounds)
    {
        output.WriteLine(title + ":");
        for (int b = 0; b < bounds.Length; b++)
        {
            int lo = bounds[b], hi = b + 1 < bounds.Length ? bounds[b + 1] : int.MaxValue;
            var picked = Enumerable.Range(0, times.Length).Where(i => feature[i] >= lo && feature[i] < hi).Select(i => times[i]).ToArray();
            if (picked.Length == 0) continue;
            int slow = picked.Count(t => t > p99);
            output.WriteLine($"  {lo,4}–{(hi == int.MaxValue ? "" : (hi - 1).ToString()),-5} {picked.Length,6} frames, median {Stats.Median(picked):0.000} ms, p90 {Stats.Percentile(picked, 90):0.000}, past the p99: {slow,4}");
        }
    }
}
