using EmberQuest.App;
using EmberQuest.Engine;
using EmberQuest.Tests.Backend;
using EmberQuest.Tests.Engine.Storage;
using Xunit;

namespace EmberQuest.Tests.App;

/// <summary>The whole-game scripts run in the window, each in a game process of its own, as they
/// run headless: they pass, and print exactly the lines the headless run prints (the native
/// libraries' own lines stay out of both streams). With the other window tests, one at a time: a
/// game window over theirs would take the input they send.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowScriptTests : IDisposable
{
    static readonly TimeSpan ScriptTimeout = TimeSpan.FromMinutes(20);
    static readonly string[] Scripts = { "first-start", "first-fight", "round-trip", "stalls", "training-panel", "level-100" };
    const int Seed = 5;
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    static string ScriptPath(string name) => Path.Combine(AppContext.BaseDirectory, "App", "Scripts", name + ".txt");

    /// <summary>Native lines (libasound's, raylib's) as they would reach a stream.</summary>
    static bool IsNativeLine(string line) =>
        line.StartsWith("ALSA lib", StringComparison.Ordinal) || line.StartsWith("WARNING:", StringComparison.Ordinal) ||
        line.StartsWith("INFO:", StringComparison.Ordinal);

    [WindowFact]
    public void Every_whole_game_script_passes_in_the_window_and_prints_what_it_prints_headless()
    {
        // Started all at once: the window runs take minutes, and the processors are many.
        var runs = Scripts.ToDictionary(s => s, s => GameProcess.Start(new[]
        {
            "--unpaced", "--seed", Seed.ToString(), "--save", _temp.File("window", s, "save.db"), "--script", ScriptPath(s),
        }));
        try
        {
            var headless = Scripts.ToDictionary(s => s, s => Headless(s, _temp.File("headless", s, "save.db")));
            var faults = new List<string>();
            foreach (var script in Scripts)
            {
                var run = runs[script];
                if (!run.WaitForExit(ScriptTimeout)) { faults.Add($"{script}: did not end within {ScriptTimeout}"); continue; }
                string lines = run.Errors.Split('\n').Where(l => l.StartsWith("FAIL", StringComparison.Ordinal) || l.StartsWith("ERROR", StringComparison.Ordinal) || IsNativeLine(l)).Aggregate("", (a, l) => a + l + "\n");
                if (run.ExitCode != 0 || lines.Length > 0)
                    faults.Add($"{script}: exit code {run.ExitCode}\n{lines}");
                if (run.Output != headless[script])
                    faults.Add($"{script}: the window printed\n{run.Output}\nwhere headless printed\n{headless[script]}");
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            foreach (var run in runs.Values) run.Dispose();
        }
    }

    static string Headless(string script, string savePath)
    {
        var output = new StringWriter();
        new GameBootstrap(new AppOptions { Headless = true, Seed = Seed, SavePath = savePath, Script = ScriptPath(script) }, DefaultScenes.Register)
        {
            Output = output,
            Messages = new StringWriter(),
        }.Run();
        return output.ToString();
    }

    [WindowFact]
    public void A_screenshot_on_the_first_line_shows_the_first_frame_and_only_readings_reach_standard_output()
    {
        string save = _temp.File("first", "save.db");
        string shot = _temp.File("first", "title.png");
        string script = _temp.File("first.txt");
        File.WriteAllText(script, $"screenshot \"{shot}\"\nscene\nframes 30\nscene\n");
        // No sound server is reachable: the sound device fails to open, as on the test display,
        // and the libraries say so in their own words.
        using var run = GameProcess.Start(new[] { "--unpaced", "--lang", "en", "--save", save, "--script", script },
            new Dictionary<string, string> { ["PULSE_SERVER"] = "unix:" + _temp.File("no-sound-server") });
        Assert.True(run.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not end");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal("scene=Title\nscene=Title\n", run.Output);
        Assert.DoesNotContain(run.Errors.Split('\n'), IsNativeLine);
        var pixels = ScreenPixels.Load(shot);
        Assert.Equal((IRenderer.ReferenceWidth, IRenderer.ReferenceHeight), (pixels.Width, pixels.Height));
        Assert.True(pixels.DistinctColours() > 100, "the title was drawn, not an empty frame");
        string log = File.ReadAllText(Path.Combine(Path.GetDirectoryName(save)!, DataFolder.LogFileName));
        if (log.Contains("No audio device", StringComparison.Ordinal))
        {
            Assert.Contains("raylib warning: AUDIO: Failed to initialize playback device", log);
            Assert.Contains("libasound ", log);
        }
    }
}
