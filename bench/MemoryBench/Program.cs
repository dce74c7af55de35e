using EmberQuest.MemoryBench;

// Usage: MemoryBench --game PATH --bare PATH [--rounds N] [--fight SECONDS]
// Plays the game (a window, a save in a temporary folder) to hunting map 10 with a level-100
// player battling automatically and casting every skill in turn for SECONDS (60 by default),
// and runs the bare window program, which draws a line of text every frame, for as long; the
// two in turn, the order flipped every round. Prints each run's peak resident memory and
// threads, the medians and their ratio. With a long fight (an hour: --fight 3600 --rounds 1)
// it also prints the game's resident memory minute by minute, to show whether it grows.
const string FirstFrame = "First frame shown";
const string FirstGameFrame = "First game frame shown";

string? game = null, bare = null;
int rounds = 3;
double fight = 60;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--game" when i + 1 < args.Length: game = args[++i]; break;
        case "--bare" when i + 1 < args.Length: bare = args[++i]; break;
        case "--rounds" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0: rounds = n; i++; break;
        case "--fight" when i + 1 < args.Length && double.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0: fight = s; i++; break;
        default: return Usage();
    }
}
if (game == null || bare == null) return Usage();
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("There is no display: run this under xvfb-run (bench/memory.sh does).");
    return 2;
}

string folder = Path.Combine(Path.GetTempPath(), $"emberquest-memory-{Guid.NewGuid():N}");
Directory.CreateDirectory(folder);
try
{
    string script = BusyScript.Write(folder, fight);
    double seconds = BusyScript.ToFightSeconds + fight;
    var timeout = TimeSpan.FromSeconds(seconds * 2 + 60);
    var games = new List<RunMemory>();
    var bares = new List<RunMemory>();
    RunMemory Game()
    {
        string save = Path.Combine(folder, "save.db");
        foreach (var f in Directory.GetFiles(folder, "save.db*")) File.Delete(f);
        return ProcessWatch.Run(game, new[] { "--save", save, "--script", script }, FirstGameFrame, timeout);
    }
    // A player's run (no script: sounds made in the background, as a player starts it), shown
    // for a few seconds on its title: its threads there.
    RunMemory PlayerTitle()
    {
        foreach (var f in Directory.GetFiles(folder, "save.db*")) File.Delete(f);
        return ProcessWatch.Run(game, new[] { "--save", Path.Combine(folder, "save.db"), "--frames", "300" }, FirstGameFrame, timeout);
    }
    RunMemory Bare() => ProcessWatch.Run(bare, new[] { "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) }, FirstFrame, timeout);

    for (int round = 0; round < rounds; round++)
    {
        if (round % 2 == 0) { games.Add(Game()); bares.Add(Bare()); }
        else { bares.Add(Bare()); games.Add(Game()); }
        Console.WriteLine($"round {round + 1}: game {Mib(games[^1].PeakKiB)} MiB peak, {games[^1].ThreadsAfterFirstFrame} threads on the title (exit {games[^1].ExitCode}); " +
                          $"bare window {Mib(bares[^1].PeakKiB)} MiB, {bares[^1].ThreadsAfterFirstFrame} threads");
    }

    var titles = Enumerable.Range(0, rounds).Select(_ => PlayerTitle()).ToList();
    double gamePeak = Median(games.Select(r => (double)r.PeakKiB)), barePeak = Median(bares.Select(r => (double)r.PeakKiB));
    Console.WriteLine();
    Console.WriteLine($"Fight of {fight:0} s on hunting map 10; {rounds} run(s) of each, in turn.");
    Console.WriteLine("| | peak resident (median) | resident at the end | threads after the first frame | most threads |");
    Console.WriteLine("|---|---|---|---|---|");
    Console.WriteLine($"| the game | {Mib((long)gamePeak)} MiB | {Mib((long)Median(games.Select(r => (double)r.LastKiB)))} MiB | {Median(games.Select(r => (double)r.ThreadsAfterFirstFrame)):0} | {games.Max(r => r.MostThreads)} |");
    Console.WriteLine($"| the bare window | {Mib((long)barePeak)} MiB | {Mib((long)Median(bares.Select(r => (double)r.LastKiB)))} MiB | {Median(bares.Select(r => (double)r.ThreadsAfterFirstFrame)):0} | {bares.Max(r => r.MostThreads)} |");
    Console.WriteLine($"| the game, a player's run on its title | {Mib((long)Median(titles.Select(r => (double)r.PeakKiB)))} MiB | | {Median(titles.Select(r => (double)r.ThreadsAfterFirstFrame)):0} | {titles.Max(r => r.MostThreads)} |");
    Console.WriteLine($"Peak resident memory, game / bare window: {gamePeak / barePeak:0.00} ×");
    if (games.Any(r => r.MinuteKiB.Count > 2))
        foreach (var r in games)
            Console.WriteLine("Game resident memory by minute (MiB): " + string.Join(" ", r.MinuteKiB.Select(Mib)));
    return games.All(r => r.ExitCode == 0) ? 0 : 1;
}
finally
{
    Directory.Delete(folder, recursive: true);
}

static long Mib(long kib) => (kib + 512) / 1024;

static double Median(IEnumerable<double> values)
{
    var sorted = values.OrderBy(v => v).ToArray();
    int mid = sorted.Length / 2;
    return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
}

static int Usage()
{
    Console.Error.WriteLine("Usage: MemoryBench --game PATH --bare PATH [--rounds N] [--fight SECONDS]");
    return 2;
}
