/*
 * Plays one MonkeySession per seed in a parallel loop and gathers the reports into a RunReport.
 * Each report goes into the slot of its seed, so their order follows the seeds, whichever session
 * ends first. Line formats a single report, both for the progress output here and for the trace
 * mode's last line.
 */
using System.Diagnostics;

namespace EmberQuest.Tools.Monkey;

/// <summary>Runs sessions side by side (each on a thread of its own, each with its own world)
/// and adds up what they played and found.</summary>
public sealed class MonkeyRun
{
    public static RunReport Run(IReadOnlyList<int> seeds, double secondsEach, int parallel, TextWriter? progress = null)
    {
        var clock = Stopwatch.StartNew();
        var reports = new SessionReport[seeds.Count];
        // Returns once the started bodies have ended; an exception from one surfaces here, and no
        // RunReport is made.
        Parallel.For(0, seeds.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) }, i =>
        {
            var session = new MonkeySession(seeds[i], secondsEach);
            reports[i] = session.Run();
            if (progress != null)
                lock (progress) progress.WriteLine(Line(reports[i]));
        });
        return new RunReport(reports, clock.Elapsed);
    }

    /// <summary>
    /// Frames become hours at 60 a second: 540,000 frames print as 2.50 h.
    /// </summary>
    public static string Line(SessionReport r) =>
        $"seed {r.Seed}: {r.Frames / (double)MonkeySession.FramesPerSecond / 3600:0.00} h of frames " +
        $"({r.GameSeconds / 3600:0.00} h of game time), {r.SceneChanges} scene changes, {r.Restarts} restarts, " +
        $"{r.Kills} field kills, {r.ExpGains} exp gains, {r.Deaths} deaths, {r.LevelsGained} levels, {r.CoinSpends} coin spends, {r.CoinGains} coin gains, {r.CashSpends} cash spends, " +
        $"peak {r.PeakObjects} objects (warm-up {r.WarmObjectsPeak}), heap peak {r.PeakHeapBytes >> 20} MiB, {r.LogLines} log lines" +
        (r.Fault != null ? $"; FAULT {r.Fault}" : "");
}
