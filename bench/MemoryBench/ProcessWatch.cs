using System.Diagnostics;

namespace EmberQuest.MemoryBench;

/// <summary>What one run of a program used, read from /proc while it ran: the peak resident
/// memory (VmHWM, which the kernel keeps), the resident memory sampled every minute, the threads
/// a while after its first frame and the most threads at any sample.</summary>
public sealed record RunMemory(long PeakKiB, long LastKiB, int ThreadsAfterFirstFrame, int MostThreads, IReadOnlyList<long> MinuteKiB, int ExitCode);

public static class ProcessWatch
{
    static readonly TimeSpan Every = TimeSpan.FromMilliseconds(100);
    /// <summary>Threads are counted this long after the program reports its first frame.</summary>
    public static readonly TimeSpan ThreadsAfter = TimeSpan.FromSeconds(1.5);

    public static RunMemory Run(string program, IReadOnlyList<string> arguments, string firstFrameLine, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var clock = Stopwatch.StartNew();
        TimeSpan? firstFrame = null;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null && firstFrame == null && e.Data.StartsWith(firstFrameLine, StringComparison.Ordinal))
                firstFrame = clock.Elapsed;
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();

        long peak = 0, last = 0;
        int threadsAtTitle = 0, most = 0;
        var minutes = new List<long>();
        string status = $"/proc/{process.Id}/status";
        while (!process.WaitForExit(Every))
        {
            if (clock.Elapsed > timeout) { process.Kill(entireProcessTree: true); break; }
            if (!TryRead(status, out long hwm, out long rss, out int threads)) continue;
            peak = Math.Max(peak, hwm);
            last = rss;
            most = Math.Max(most, threads);
            if (threadsAtTitle == 0 && firstFrame is { } f && clock.Elapsed >= f + ThreadsAfter) threadsAtTitle = threads;
            if (clock.Elapsed.TotalMinutes >= minutes.Count + 1) minutes.Add(rss);
        }
        process.WaitForExit();
        return new RunMemory(peak, last, threadsAtTitle, most, minutes, process.ExitCode);
    }

    /// <summary>Reads VmHWM, VmRSS (KiB) and Threads from a /proc status file.</summary>
    static bool TryRead(string path, out long hwm, out long rss, out int threads)
    {
        hwm = rss = 0;
        threads = 0;
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
        foreach (var line in lines)
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) hwm = Number(line);
            else if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Number(line);
            else if (line.StartsWith("Threads:", StringComparison.Ordinal)) threads = (int)Number(line);
        }
        return hwm > 0;
    }

    static long Number(string line)
    {
        var digits = new string(line.Where(char.IsDigit).ToArray());
        return digits.Length == 0 ? 0 : long.Parse(digits);
    }
}
