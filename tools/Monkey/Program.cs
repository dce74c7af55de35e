using System.Globalization;
using EmberQuest.Tools.Monkey;

// Monkey soak: plays the game headless with seeded random input and checks its rules after
// every frame.
//   EmberQuest.Monkey [--hours H] [--sessions N] [--parallel N] [--seed S] [--trace SECONDS] [--hashes] [--heap]
// Each session plays H hours of frames; sessions run side by side. A fault prints its seed and
// frame; "--sessions 1 --seed S" replays that session. "--heap" plays one session and prints
// the managed heap each time it is weighed.

double hours = 2.5;
int sessions = 4, parallel = Environment.ProcessorCount, seed = 1;
double traceSeconds = 0;
bool hashes = false, heap = false;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--hashes" || args[i] == "--heap")
    {
        if (args[i] == "--hashes") hashes = true;
        else heap = true;
        continue;
    }
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    var inv = CultureInfo.InvariantCulture;
    bool known = args[i] switch
    {
        "--hours" => double.TryParse(value, NumberStyles.Float, inv, out hours) && hours > 0 && hours <= 1000,
        "--sessions" => int.TryParse(value, NumberStyles.None, inv, out sessions) && sessions > 0,
        "--parallel" => int.TryParse(value, NumberStyles.None, inv, out parallel) && parallel > 0,
        "--seed" => int.TryParse(value, NumberStyles.AllowLeadingSign, inv, out seed),
        "--trace" => double.TryParse(value, NumberStyles.Float, inv, out traceSeconds) && traceSeconds > 0,
        _ => false,
    };
    if (!known)
    {
        Console.Error.WriteLine($"Bad option '{args[i]}'. Options: --hours H (per session), --sessions N, --parallel N, --seed S (the first session's), --trace SECONDS (a state line that often, one session), --hashes (one session's per-second state hashes), --heap (one session's heap each time it is weighed).");
        return 2;
    }
    i++;
}

if (hashes)
{
    // One session's state hash for every second of play, then the record's, for comparing runs.
    var hashed = new MonkeySession(seed, hours * 3600, hashSeconds: true).Run();
    foreach (var h in hashed.SecondHashes) Console.WriteLine(h.ToString("x16", CultureInfo.InvariantCulture));
    Console.WriteLine("record " + hashed.FinalRecordHash.ToString("x16", CultureInfo.InvariantCulture));
    if (hashed.Fault != null) Console.WriteLine("FAULT " + hashed.Fault);
    return hashed.Fault == null ? 0 : 1;
}

if (traceSeconds > 0)
{
    var traced = new MonkeySession(seed, hours * 3600) { AfterFrame = TraceLine.Every(traceSeconds, Console.Out) }.Run();
    Console.WriteLine(MonkeyRun.Line(traced));
    return traced.Fault == null ? 0 : 1;
}

if (heap)
{
    var weighed = new MonkeySession(seed, hours * 3600)
    {
        HeapWeighed = (seconds, bytes) => Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "heap after {0:0.00} h of game time: {1:0.0} MiB", seconds / 3600, bytes / 1048576.0)),
    }.Run();
    Console.WriteLine(MonkeyRun.Line(weighed));
    return weighed.Fault == null ? 0 : 1;
}

var seeds = Enumerable.Range(0, sessions).Select(k => unchecked(seed + k)).ToArray();
Console.WriteLine($"Monkey: {sessions} session(s) of {hours} h from seed {seed}, {parallel} at a time");
var report = MonkeyRun.Run(seeds, hours * 3600, parallel, Console.Out);
Console.WriteLine(report);
foreach (var fault in report.Faults) Console.WriteLine($"FAULT {fault}  (replay: --sessions 1 --seed {fault.Seed} --hours {hours})");
return report.Passed ? 0 : 1;
