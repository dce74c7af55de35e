/*
 * Plays one seeded monkey session twice at the same time, in this process and in a child started
 * from the monkey tool's assembly, and compares the results. The child prints its hashes as text,
 * which PlayInAProcessOfItsOwn parses back into numbers. Both runs need the same seed and length,
 * so the same constants feed the constructor here and the child's arguments.
 */
using System.Diagnostics;
using System.Globalization;
using EmberQuest.Tools.Monkey;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>The same seed and the same input give the same game: a ten-minute session of seeded
/// input, played here and in a process of its own, agrees on the state hash of every second and
/// on the record it ends with.</summary>
public class DeterminismTests
{
    const int Seed = 4;
    const double Minutes = 10;
    const int ChildTimeoutMs = 240_000;

    [Fact]
    public void Ten_minutes_played_twice_agree_every_second()
    {
        var child = Task.Run(PlayInAProcessOfItsOwn);
        var here = new MonkeySession(Seed, Minutes * 60, hashSeconds: true).Run();
        var (seconds, record) = child.Result;

        Assert.Null(here.Fault);
        Assert.Equal((int)(Minutes * 60), here.SecondHashes.Count);
        // Finds the first differing second within the shorter list, or -1, so that a failure can
        // name it: index 0 is reported as second 1. The full comparison below also catches lists
        // of unequal length.
        int first = Enumerable.Range(0, Math.Min(seconds.Count, here.SecondHashes.Count)).FirstOrDefault(i => seconds[i] != here.SecondHashes[i], -1);
        Assert.True(first < 0, $"the runs part at second {first + 1}");
        Assert.Equal(here.SecondHashes, seconds);
        Assert.Equal(here.FinalRecordHash, record);
        Assert.True(here.SceneChanges > 0, "the session never left the title");
    }

    static (List<ulong> seconds, ulong record) PlayInAProcessOfItsOwn()
    {
        string monkey = typeof(MonkeySession).Assembly.Location;
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The length goes over in hours, 10/60 here, and "R" keeps the exact double through the
        // text.
        foreach (var a in new[] { "exec", monkey, "--hashes", "--seed", Seed.ToString(CultureInfo.InvariantCulture),
                                  "--hours", (Minutes / 60).ToString("R", CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both pipes are drained before the wait, since a child blocked on a full pipe would not
        // exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(ChildTimeoutMs)) process.Kill();
        var lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(process.ExitCode == 0, output.Result + errors.Result);
        // Each line is one second's hash in hex, except the single one that starts with "record ".
        var seconds = lines.Where(l => !l.StartsWith("record ", StringComparison.Ordinal)).Select(l => ulong.Parse(l, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToList();
        ulong record = ulong.Parse(lines.Single(l => l.StartsWith("record ", StringComparison.Ordinal))["record ".Length..], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return (seconds, record);
    }

    static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return current;
        // Reached when the test runs under a host program other than dotnet itself.
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
