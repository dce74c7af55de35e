using EmberQuest.StartupBench;

// Usage: StartupBench --game PATH --bare PATH [--runs N]
// Starts the game and the bare window program alternately (the order flips every round, so
// neither always runs on a warmer machine), after one unmeasured start of each, and prints each
// program's times, the medians and their ratios. The game runs with a save in a temporary folder
// (made by the warm-up start, so measured starts are those of a returning player) and quits
// after two seconds of frames. Three figures of the game: its first frame (the title's picture,
// drawn as soon as the window is open), the first frame of the title scene itself (with its start
// button), and how long after that the title's music started.
// A start that reports nothing (a virtual display taken by another program at that moment) is
// tried again, twice at most.
const int DefaultRuns = 15;
const int GameFrames = 120;
const int Attempts = 3;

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
    var stillTimes = new List<int>();
    var gameTimes = new List<int>();
    var bareTimes = new List<int>();
    var musicDelays = new List<int>();
    bool Run(string name, string program, string[] arguments, List<int>? first, List<int>? world)
    {
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            var (firstFrame, gameFrame, music, output) = StartupRun.MeasureWithMusic(program, arguments);
            if (firstFrame is int f && (world == null || gameFrame is not null))
            {
                first?.Add(f);
                if (gameFrame is int g) world?.Add(g);
                if (first != null && world != null && music is int m && gameFrame is int t) musicDelays.Add(m - t);
                return true;
            }
            Console.Error.WriteLine($"{name} reported no first frame (attempt {attempt} of {Attempts}). Its output:\n{output}");
        }
        return false;
    }
    bool Game(bool measured) => Run("The game", game, gameArgs, measured ? stillTimes : null, measured ? gameTimes : new List<int>());
    bool Bare(bool measured) => Run("The bare window", bare, Array.Empty<string>(), measured ? bareTimes : null, null);

    if (!Game(false) || !Bare(false)) return 1;
    for (int round = 0; round < runs; round++)
    {
        bool ok = round % 2 == 0 ? Game(true) && Bare(true) : Bare(true) && Game(true);
        if (!ok) return 1;
    }

    double stillMedian = Median(stillTimes), gameMedian = Median(gameTimes), bareMedian = Median(bareTimes);
    Console.WriteLine($"Starts measured: {runs} of each, alternating, on {Environment.ProcessorCount} processors.");
    Console.WriteLine();
    Console.WriteLine("| from process start to | median | fastest | slowest | median / bare window |");
    Console.WriteLine("|---|---|---|---|---|");
    Row("the game's first frame (the title's picture)", stillTimes, stillMedian);
    Row("the title scene's first frame (with its start button)", gameTimes, gameMedian);
    Row("the bare Raylib-cs window's first frame", bareTimes, bareMedian);
    Console.WriteLine();
    Console.WriteLine($"Game, first frame: {string.Join(" ", stillTimes)}");
    Console.WriteLine($"Game, title scene: {string.Join(" ", gameTimes)}");
    Console.WriteLine($"Bare window:       {string.Join(" ", bareTimes)}");
    Console.WriteLine(musicDelays.Count == 0
        ? "The title's music did not start within the run (no sound device needed: it is timed when its clip is given)."
        : $"The title's music started {Median(musicDelays):0} ms after the title scene's first frame (median; {musicDelays.Min()}–{musicDelays.Max()} ms; {musicDelays.Count} of {stillTimes.Count} starts).");

    void Row(string what, List<int> times, double median) =>
        Console.WriteLine($"| {what} | {median:0} ms | {times.Min()} ms | {times.Max()} ms | {median / bareMedian:0.00} |");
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
