using System.Diagnostics;
using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Tools.KillHarness;

/// <summary>
/// Kills save loops at random moments and checks the file after each kill: it must open as the
/// game opens it, and hold exactly the last state the loop reported saved or the one after it,
/// all 103 fields of one state and nothing of another. Some kills land while the loop repairs a
/// save the harness damaged (its newest backup, made by the last check's open, holds the last
/// state): the next open must finish the repair with that state, never begin a new game. Lanes run side by side, each on a save
/// file of its own, each with its own seeded generator, so a run is repeatable in its choices.
/// </summary>
public sealed class KillRun
{
    const string SaveFileName = "save.db";

    readonly KillRunOptions _options;
    readonly TextWriter? _progress;

    public KillRun(KillRunOptions options, TextWriter? progress = null)
    {
        _options = options;
        _progress = progress;
    }

    public KillReport Run()
    {
        var clock = Stopwatch.StartNew();
        int lanes = Math.Max(1, Math.Min(_options.Lanes, _options.Kills));
        var reports = new KillReport[lanes];
        Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = lanes }, lane =>
        {
            int kills = _options.Kills / lanes + (lane < _options.Kills % lanes ? 1 : 0);
            reports[lane] = RunLane(lane, kills);
        });
        var total = new KillReport();
        foreach (var r in reports) total.Add(r);
        total.Elapsed = clock.Elapsed;
        return total;
    }

    KillReport RunLane(int lane, int kills)
    {
        var report = new KillReport();
        var random = new Random(HashCode.Combine(_options.Seed, lane));
        string folder = Path.Combine(_options.Folder, "lane" + lane.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        string savePath = Path.Combine(folder, SaveFileName);
        long state = 0;

        for (int k = 0; k < kills; k++)
        {
            double roll = random.NextDouble();
            // A repair needs a good backup to restore: one is made by every check's open of a save with values.
            bool duringRepair = state > 0 && roll < _options.RepairKillShare;
            bool duringStartup = !duringRepair && roll < _options.RepairKillShare + _options.StartupKillShare;
            var when = duringRepair ? KillMoment.Repair : duringStartup ? KillMoment.Startup : KillMoment.AfterReady;
            int delay = when switch
            {
                KillMoment.Repair => random.Next(_options.MaxRepairDelayMs + 1),
                KillMoment.Startup => random.Next(_options.MaxStartupDelayMs + 1),
                _ => random.Next(_options.MaxDelayAfterReadyMs + 1),
            };
            if (duringRepair) Damage(savePath);
            var child = KillOne(savePath, state, when, delay, out string? fault);
            report.Kills++;
            if (duringStartup) report.StartupKills++;
            if (duringRepair) report.RepairKills++;
            if (fault != null)
            {
                report.Faults.Add($"lane {lane} kill {k + 1}: {fault}");
                break;
            }
            long reported = child.LastSaved ?? state;
            report.SavesReported += reported - state;
            // The narrowest moment of a repair: the damaged file set aside, the backup not yet in place.
            if (duringRepair && !File.Exists(savePath)) report.RepairKillsWithNoSaveInPlace++;
            var held = StateCheck.Held(savePath, reported, out fault, out bool finishedRepair, repairing: duringRepair);
            if (finishedRepair) report.RepairsFinishedAfterTheKill++;
            foreach (var aside in Directory.GetFiles(folder, "save.damaged-*")) File.Delete(aside);
            if (fault != null)
            {
                report.Faults.Add($"lane {lane} kill {k + 1} (last reported state {reported}): {fault}");
                break;
            }
            if (held == reported) report.HeldOldState++;
            else report.HeldNewState++;
            state = held;
            if (_progress != null && report.Kills % 100 == 0)
                lock (_progress) _progress.WriteLine($"lane {lane}: {report.Kills} kills, state {state}");
        }
        return report;
    }

    enum KillMoment { AfterReady, Startup, Repair }

    /// <summary>Damages the save as a failing disk would: its first page (the header) overwritten.</summary>
    static void Damage(string savePath)
    {
        using var file = new FileStream(savePath, FileMode.Open, FileAccess.Write);
        file.Write(new byte[512]);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Starts a loop that continues after <paramref name="state"/> and kills it.</summary>
    ChildWatch KillOne(string savePath, long state, KillMoment when, int delayMs, out string? fault)
    {
        fault = null;
        var watch = new ChildWatch();
        using var process = new Process { StartInfo = ChildCommand.For(savePath, state) };
        process.OutputDataReceived += (_, e) => watch.Line(e.Data);
        process.ErrorDataReceived += (_, e) => watch.ErrorLine(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var awaited = when switch { KillMoment.AfterReady => watch.Ready, KillMoment.Repair => watch.Opening, _ => null };
        if (awaited != null && !awaited.Wait(_options.ReadyTimeoutMs))
            fault = "the save loop did not start: " + watch.Errors;
        Thread.Sleep(delayMs);
        try { process.Kill(); } catch (InvalidOperationException) { }
        process.WaitForExit();
        if (fault == null && watch.Failure != null) fault = "a save failed: " + watch.Failure;
        if (fault == null && process.ExitCode == 0) fault = "the save loop ended by itself: " + watch.Errors;
        return watch;
    }
}
