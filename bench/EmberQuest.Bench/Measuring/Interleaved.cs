using System.Diagnostics;

namespace EmberQuest.Bench.Measuring;

/// <summary>
/// Times two operations against each other in one process on a shared, noisy machine: rounds of
/// a batch of A and a batch of B, the order swapped every round, so that whatever slows the
/// machine down falls on both alike. Each batch gives one time per operation; the result keeps
/// them all.
/// </summary>
public static class Interleaved
{
    public static Comparison Compare(string nameA, Action a, string nameB, Action b, int opsPerBatch, int rounds, int warmupRounds = 3)
    {
        var timesA = new List<double>(rounds);
        var timesB = new List<double>(rounds);
        for (int r = -warmupRounds; r < rounds; r++)
        {
            bool aFirst = (r & 1) == 0;
            double first = Batch(aFirst ? a : b, opsPerBatch);
            double second = Batch(aFirst ? b : a, opsPerBatch);
            if (r < 0) continue;
            timesA.Add(aFirst ? first : second);
            timesB.Add(aFirst ? second : first);
        }
        return new Comparison(new Sample(nameA, timesA), new Sample(nameB, timesB));
    }

    /// <summary>Mean time of one operation over a batch, in milliseconds.</summary>
    public static double Batch(Action op, int count)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++) op();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / count;
    }
}

/// <summary>Per-operation times of one side, in milliseconds, one per batch.</summary>
public sealed record Sample(string Name, IReadOnlyList<double> Times)
{
    public double Median => Stats.Median(Times);
    public double Percentile(double p) => Stats.Percentile(Times, p);
}

/// <summary>Two samples taken in interleaved rounds.</summary>
public sealed record Comparison(Sample A, Sample B)
{
    /// <summary>Median of A over median of B.</summary>
    public double RatioOfMedians => A.Median / B.Median;

    /// <summary>The median of the round-by-round ratios (each round's A and B ran side by side).</summary>
    public double MedianOfRoundRatios => Stats.Median(A.Times.Zip(B.Times, (x, y) => x / y).ToList());

    public string Describe(string unit = "ms") =>
        $"{A.Name}: median {A.Median:0.0000} {unit}   {B.Name}: median {B.Median:0.0000} {unit}   " +
        $"ratio of medians {RatioOfMedians:0.000}   median of round ratios {MedianOfRoundRatios:0.000}   ({A.Times.Count} rounds)";
}

public static class Stats
{
    public static double Median(IReadOnlyList<double> values) => Percentile(values, 50);

    /// <summary>The p-th percentile by nearest rank (p from 0 to 100).</summary>
    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.OrderBy(v => v).ToArray();
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
