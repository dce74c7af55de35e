using System.Diagnostics;

namespace EmberQuest.Bench.Drawing;

/// <summary>Times batches of an operation by the wall clock and by this process's CPU time (all
/// its threads, so a software renderer's own threads count too), per operation in milliseconds.</summary>
public static class CpuAndWall
{
    public static (double Wall, double Cpu) Batch(Action op, int count)
    {
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++) op();
        double wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds / count;
        process.Refresh();
        return (wall, (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / count);
    }

    /// <summary>Rounds of a batch of A and a batch of B, the order swapped each round; the
    /// medians of each side and the median of the rounds' ratios of CPU time.</summary>
    public static string Compare(string nameA, Action a, string nameB, Action b, int perBatch, int rounds, out double cpuRatio)
    {
        var wa = new List<double>(); var wb = new List<double>();
        var ca = new List<double>(); var cb = new List<double>();
        var ratios = new List<double>();
        for (int r = -3; r < rounds; r++)
        {
            bool aFirst = (r & 1) == 0;
            var first = Batch(aFirst ? a : b, perBatch);
            var second = Batch(aFirst ? b : a, perBatch);
            if (r < 0) continue;
            var (ra, rb) = aFirst ? (first, second) : (second, first);
            wa.Add(ra.Wall); wb.Add(rb.Wall); ca.Add(ra.Cpu); cb.Add(rb.Cpu);
            ratios.Add(ra.Cpu / rb.Cpu);
        }
        cpuRatio = Measuring.Stats.Median(ratios);
        var wallRatios = wa.Zip(wb, (x, y) => x / y).ToList();
        return $"{nameA}: {Measuring.Stats.Median(wa):0.00} ms wall, {Measuring.Stats.Median(ca):0.00} ms CPU; " +
               $"{nameB}: {Measuring.Stats.Median(wb):0.00} ms wall, {Measuring.Stats.Median(cb):0.00} ms CPU; " +
               $"CPU ratio {cpuRatio:0.000} (wall {Measuring.Stats.Median(wallRatios):0.000}), {rounds} rounds of {perBatch} frames";
    }
}
