using EmberQuest.StartupBench;

// Usage: StartupBench --game PATH --bare PATH [--runs N]
// Starts the game and the bare window program alternately (the order flips every round, so
// neither always runs on a warmer machine), after one unmeasured start of each, and prints each
// program's times, the medians and their ratio. The game runs with a save in a temporary folder
// (made by the warm-up start, so measured starts are those of a returning player) and quits
// after two frames.
const int DefaultRuns = 15;
const int GameFrames = 2;

string? game = null, bare = null;
int runs = DefaultRuns;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--game" when i + 1 < args.Length: game = args[++i]; break;
        case "--bare" when i + 1 < args.Length: bare = args[++i]; break;
        case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0: runs = n; i++; break;
        default:
            Console.Error.WriteLine("Usage: StartupBench --game PATH --bare PATH [--runs N]");
            return 2;
    }
}
if (game == null || bare == null)
{
    Console.Error.WriteLine("Usage: StartupBench --game PATH --bare PATH [--runs N]");
    return 2;
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
{
    Console.Error.WriteLine("There is no display: run this under xvfb-run (bench/startup.sh does).");
    return 2;
}

string folder = Path.Combine(Path.GetTempPath(), $"emberquest-startup-{Guid.NewGuid():N}");
Directory.CreateDirectory(folder);
string[] gameArgs = { "--save", Path.Combine(folder, "save.db"), "--frames", GameFrames.ToString() };
try
{
    var gameTimes = new List<int>();
    var bareTimes = new List<int>();
    bool Run(string name, string program, string[] arguments, List<int>? into)
    {
        var (ms, output) = StartupRun.Measure(program, arguments);
        if (ms is not int value)
        {
            Console.Error.WriteLine($"{name} reported no first frame. Its output:\n{output}");
            return false;
        }
        into?.Add(value);
        return true;
    }

    if (!Run("The game", game, gameArgs, null) || !Run("The bare window", bare, Array.Empty<string>(), null)) return 1;
    for (int round = 0; round < runs; round++)
    {
        bool gameFirst = round % 2 == 0;
        bool ok = gameFirst
            ? Run("The game", game, gameArgs, gameTimes) && Run("The bare window", bare, Array.Empty<string>(), bareTimes)
            : Run("The bare window", bare, Array.Empty<string>(), bareTimes) && Run("The game", game, gameArgs, gameTimes);
        if (!ok) return 1;
    }

    double gameMedian = Median(gameTimes), bareMedian = Median(bareTimes);
    Console.WriteLine($"Starts measured: {runs} of each, alternating, on {Environment.ProcessorCount} processors.");
    Console.WriteLine();
    Console.WriteLine("| | median | fastest | slowest |");
    Console.WriteLine("|---|---|---|---|");
    Console.WriteLine($"| game, process start to the first title frame | {gameMedian:0} ms | {gameTimes.Min()} ms | {gameTimes.Max()} ms |");
    Console.WriteLine($"| bare Raylib-cs window, process start to its first frame | {bareMedian:0} ms | {bareTimes.Min()} ms | {bareTimes.Max()} ms |");
    Console.WriteLine();
    Console.WriteLine($"Ratio of the medians (game / bare window): {gameMedian / bareMedian:0.00}");
    Console.WriteLine($"Game: {string.Join(" ", gameTimes)}");
    Console.WriteLine($"Bare: {string.Join(" ", bareTimes)}");
    return 0;
}
finally
{
    Directory.Delete(folder, recursive: true);
}

static double Median(List<int> values)
{
    var sorted = values.OrderBy(v => v).ToArray();
    int mid = sorted.Length / 2;
    return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
}
