/*
 * Runs GameBootstrap headless and checks what a run leaves behind: exit code, frame count,
 * messages, log file and quit call. The tests catch messages in a StringWriter and, where they
 * need the running game, use ConfigureHost to get the GameHost or hang a callback on it. Variables
 * filled that way are only worth reading after Run has returned. The seed test differs: it builds
 * two worlds directly over memory stores and plays no frame. TempSave also serves RecordingTests.
 */
using EmberQuest.App;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.App;

public class GameBootstrapTests
{
    /// <summary>A save file in a fresh temporary folder, so no test touches the player's own save.</summary>
    internal static string TempSave()
    {
        // A new GUID per call keeps tests that run side by side from sharing a file. Only a path
        // is made here, not the folder: code that opens the save itself must create the folder
        // first.
        string dir = Path.Combine(Path.GetTempPath(), "ember-tests", Guid.NewGuid().ToString("N"));
        return Path.Combine(dir, "save.db");
    }

    [Fact]
    public void Headless_runs_the_first_scene_for_the_frames_asked_and_ends_cleanly()
    {
        var messages = new StringWriter();
        GameHost? host = null;
        var bootstrap = new GameBootstrap(new AppOptions { SavePath = TempSave(), Headless = true, Frames = 12, Seed = 99 }, DefaultScenes.Register)
        {
            Messages = messages,
            ConfigureHost = h => host = h,
        };

        int code = bootstrap.Run();

        Assert.Equal(GameBootstrap.ExitOk, code);
        Assert.NotNull(host);
        Assert.Equal(12, host!.FramesRun);
        Assert.Equal(HostStopReason.FrameLimit, host.StopReason);
        Assert.Contains("Random seed 99.", messages.ToString());
    }

    [Fact]
    public void The_default_scenes_start_on_the_title()
    {
        GameWorld? world = null;
        var bootstrap = new GameBootstrap(new AppOptions { SavePath = TempSave(), Headless = true, Frames = 1 }, DefaultScenes.Register)
        {
            Messages = new StringWriter(),
            ConfigureHost = h => h.AfterFrame = w => world = w,
        };

        bootstrap.Run();

        // The limit of one frame makes this the world as its first frame left it.
        Assert.Equal("Title", world!.Scenes.Active.Name);
        Assert.NotNull(world.FindActive<EmberQuest.Game.GameManager>());
    }

    [Fact]
    public void The_same_seed_gives_the_same_random_draws()
    {
        var options = new AppOptions { Headless = true, Seed = 1234 };
        var a = new GameBootstrap(options, DefaultScenes.Register) { Messages = new StringWriter() };
        var b = new GameBootstrap(options, DefaultScenes.Register) { Messages = new StringWriter() };

        // The first world's five draws are taken before the second world is made, so a generator
        // shared by both and not seeded again would go on to other numbers and fail the
        // comparison.
        var first = a.CreateWorld(a.CreateLog(), new MemoryStore());
        var drawsA = Enumerable.Range(0, 5).Select(_ => first.Random.NextUInt()).ToArray();
        var second = b.CreateWorld(b.CreateLog(), new MemoryStore());
        var drawsB = Enumerable.Range(0, 5).Select(_ => second.Random.NextUInt()).ToArray();

        Assert.Equal(drawsA, drawsB);
    }

    [Fact]
    public void Headless_makes_no_window_and_says_a_screenshot_needs_one()
    {
        var messages = new StringWriter();
        var bootstrap = new GameBootstrap(new AppOptions { SavePath = TempSave(), Headless = true, Frames = 2, Screenshot = "never.png" }, DefaultScenes.Register)
        {
            Messages = messages,
        };

        // The backend is made once on its own to see which type is chosen, and is disposed before
        // Run starts.
        using (var backend = bootstrap.CreateBackend(bootstrap.CreateLog())) Assert.IsType<HeadlessBackend>(backend);
        bootstrap.Run();

        Assert.Contains("screenshots need a window", messages.ToString());
        Assert.False(File.Exists("never.png"));
    }

    sealed class BrokenReader : TextReader
    {
        public override string ReadToEnd() => throw new InvalidOperationException("broken input");
        public override int Read(char[] buffer, int index, int count) => throw new InvalidOperationException("broken input");
    }

    /// <summary>The log's sinks are attached only once the window is open; a run that ends
    /// before that, by an early return or a crash, still gets its lines to both.</summary>
    [Theory]
    [InlineData("unreadable script")]
    [InlineData("crash")]
    public void A_run_ended_before_its_window_still_writes_its_log(string ending)
    {
        var save = TempSave();
        var messages = new StringWriter();
        // Script "-" makes the run read Input, where BrokenReader throws and causes the crash.
        // Script "." names a folder, which cannot be read as a script file, so Run returns
        // ScriptFault instead of throwing.
        var bootstrap = new GameBootstrap(new AppOptions { SavePath = save, Headless = true, Script = ending == "crash" ? "-" : "." }, DefaultScenes.Register)
        {
            Messages = messages,
            Input = new BrokenReader(),
        };

        if (ending == "crash") Assert.Throws<InvalidOperationException>(() => bootstrap.Run());
        else Assert.Equal(EmberQuest.App.Scenario.ScenarioRunner.ScriptFault, bootstrap.Run());

        string line = $"Saving to {save}.";
        Assert.Contains(line, messages.ToString());
        // The log file is expected in the save's own folder, which is new for each case, so the
        // line found can only come from this run.
        Assert.Contains(line, File.ReadAllText(Path.Combine(Path.GetDirectoryName(save)!, DataFolder.LogFileName)));
    }

    [Fact]
    public void The_quit_handler_runs_once_at_the_end()
    {
        int quits = 0;
        var bootstrap = new GameBootstrap(new AppOptions { SavePath = TempSave(), Headless = true, Frames = 3 }, DefaultScenes.Register)
        {
            Messages = new StringWriter(),
            ConfigureHost = h => h.OnQuit = _ => quits++,
        };

        bootstrap.Run();

        // Three frames but one call: the handler belongs to the end of the run, not to the frame.
        Assert.Equal(1, quits);
    }
}
