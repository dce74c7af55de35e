/*
 * Checks the order, counting and stopping of the GameHost loop with a one-object world from
 * MakeWorld. A test drives the host either through Run or by calling Step and then Finish itself,
 * and reads the outcome from StopReason, FramesRun and the world's clock and log. HeadlessBackend
 * serves the tests of timing and of refused screenshots. ScriptedBackend serves those about order:
 * it, its renderer and the host's hooks append to one shared list, so a single comparison covers
 * the whole sequence.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Backend;

public class GameHostTests
{
    /// <summary>Counts its frames and asks to quit in the frame given.</summary>
    sealed class QuitInFrame : Component
    {
        public int QuitAt;
        public int Frames;
        protected override void Frame()
        {
            // Counts before comparing, so the first frame is 1 and the default QuitAt of 0 is not
            // met in these runs.
            if (++Frames == QuitAt) World.Quit();
        }
    }

    static GameWorld MakeWorld(int quitAt = 0)
    {
        var world = new GameWorld(new WorldOptions { Seed = 7 });
        // Rethrows with the component's type in the message and the first exception kept inside,
        // so a failure points at its source.
        world.OnComponentFault = (c, e) => throw new InvalidOperationException($"{c.GetType().Name} failed", e);
        // Tests look this object up by the name "Counter" to add components of their own, so the
        // two must stay in step.
        world.Scenes.Register("Host", scene => scene.Create("Counter").Add(new QuitInFrame { QuitAt = quitAt }));
        world.Scenes.Begin("Host");
        return world;
    }

    [Fact]
    public void Headless_runs_the_frames_asked_for_at_a_fixed_sixtieth_of_a_second()
    {
        var world = MakeWorld();
        var backend = new HeadlessBackend(new NullRenderer());
        var host = new GameHost(world, backend, new GameHostOptions { MaxFrames = 90 });

        var reason = host.Run();

        Assert.Equal(HostStopReason.FrameLimit, reason);
        Assert.Equal(90, host.FramesRun);
        Assert.Equal(90, world.Clock.FrameCount);
        Assert.Equal(90, backend.FrameCount);
        Assert.Equal(HeadlessBackend.FrameTime, world.Clock.FrameTime);
        // 90 frames of 1/60 s make 1.5 s, compared to four decimals because the sum is in floating
        // point.
        Assert.Equal(1.5, world.Clock.Time, 4);
        Assert.Equal(75, world.Clock.PhysicsStepCount);   // 0.02 s steps in 1.5 s
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Stops_after_the_frame_in_which_the_game_asked_to_quit(int quitAt)
    {
        var world = MakeWorld(quitAt);
        // The limit of 100 is a backstop: if the quit were missed, the run would end with
        // FrameLimit and fail the test instead of looping on.
        var host = new GameHost(world, new HeadlessBackend(new NullRenderer()), new GameHostOptions { MaxFrames = 100 });

        var reason = host.Run();

        Assert.Equal(HostStopReason.QuitRequested, reason);
        // The frame that asks to quit is finished and counted: a quit in frame 1 gives one frame
        // run, not zero.
        Assert.Equal(quitAt, host.FramesRun);
    }

    [Fact]
    public void Each_frame_reads_input_then_runs_the_hook_the_world_and_drawing_then_presents()
    {
        var calls = new List<string>();
        var world = MakeWorld();
        var host = new GameHost(world, new ScriptedBackend(calls), new GameHostOptions { MaxFrames = 2 })
        {
            BeforeFrame = w => calls.Add($"before@{w.Clock.FrameCount}"),
            AfterFrame = w => calls.Add($"after@{w.Clock.FrameCount}"),
            OnQuit = _ => calls.Add("quit"),
        };

        host.Run();

        // The clock reads 0 before the first frame and 1 after it, so it advances between the two
        // hooks. AfterFrame comes after "end", once the frame has been presented.
        Assert.Equal(new[]
        {
            "begin", "before@0", "draw", "end", "after@1",
            "begin", "before@1", "draw", "end", "after@2",
            "quit",
        }, calls);
    }

    [Fact]
    public void Closing_the_window_ends_the_loop_saves_the_screenshot_and_calls_the_quit_handler_once()
    {
        var calls = new List<string>();
        var world = MakeWorld();
        var backend = new ScriptedBackend(calls, closeAfterFrames: 3);
        int quits = 0;
        var host = new GameHost(world, backend, new GameHostOptions { ScreenshotPath = "shot.png" })
        {
            OnQuit = _ => { quits++; calls.Add("quit"); },
        };

        var reason = host.Run();

        Assert.Equal(HostStopReason.WindowClosed, reason);
        Assert.Equal(3, host.FramesRun);
        Assert.Equal(1, quits);
        Assert.Equal(new[] { "shot.png" }, backend.Screenshots);
        // The screenshot needs the last frame already presented, and the quit handler runs only
        // after it is taken.
        Assert.Equal(new[] { "end", "screenshot", "quit" }, calls.TakeLast(3));
    }

    [Fact]
    public void Headless_writes_no_screenshot_and_says_why()
    {
        var world = MakeWorld();
        var host = new GameHost(world, new HeadlessBackend(new NullRenderer()),
            new GameHostOptions { MaxFrames = 2, ScreenshotPath = "shot.png" });
        // Empties the log of anything written during setup, so that Assert.Single below counts
        // only the run's own line.
        world.Log.TakeUnread();

        host.Run();

        var line = Assert.Single(world.Log.TakeUnread());
        Assert.Contains("need a window", line);
    }

    /// <summary>Asks for a screenshot in the frame given.</summary>
    sealed class ShootInFrame : Component
    {
        public int ShootAt;
        int _frames;
        protected override void Frame()
        {
            if (++_frames == ShootAt) World.Device.RequestScreenshot("f12.png");
        }
    }

    [Fact]
    public void A_screenshot_the_game_asks_for_is_the_frame_just_shown_and_the_log_says_where()
    {
        var calls = new List<string>();
        var world = MakeWorld();
        world.Find("Counter")!.Add(new ShootInFrame { ShootAt = 2 });
        var backend = new ScriptedBackend(calls, closeAfterFrames: 3);
        world.Log.TakeUnread();

        new GameHost(world, backend).Run();

        Assert.Equal(new[] { "f12.png" }, backend.Screenshots);
        // No hooks are set here, so each frame logs three entries. Skipping three starts at frame
        // 2, whose screenshot falls after its own "end" and before frame 3 begins.
        Assert.Equal(new[] { "begin", "draw", "end", "screenshot", "begin" }, calls.Skip(3).Take(5));
        Assert.Contains("Screenshot saved to f12.png.", world.Log.TakeUnread());
        // The request is cleared once served; left pending, it would be taken again in frame 3.
        Assert.Null(world.Device.PendingScreenshot);

        var headless = MakeWorld();
        headless.Find("Counter")!.Add(new ShootInFrame { ShootAt = 1 });
        headless.Log.TakeUnread();
        new GameHost(headless, new HeadlessBackend(new NullRenderer()), new GameHostOptions { MaxFrames = 2 }).Run();
        Assert.Contains(headless.Log.TakeUnread(), l => l.StartsWith("No screenshot written to f12.png") && l.Contains("need a window"));
    }

    [Fact]
    public void The_window_placement_reaches_the_device_twice_a_second_and_when_the_run_ends()
    {
        var world = MakeWorld();
        var backend = new ScriptedBackend(new List<string>()) { Placement = new WindowPlacement(10, 20, 800, 450) };
        var seen = new List<WindowPlacement>();
        world.Device.WindowPlacementChanged += seen.Add;
        var host = new GameHost(world, backend);

        // At 60 frames a second half a second is 30 frames: 29 steps report nothing and the 30th
        // does.
        for (int i = 0; i < 29; i++) host.Step();
        Assert.Null(world.Device.WindowPlacement);
        host.Step();
        Assert.Equal(new WindowPlacement(10, 20, 800, 450), world.Device.WindowPlacement);
        // Steps 31 and 32 fall between two reports, so neither this position nor the null after it
        // reaches the device.
        backend.Placement = new WindowPlacement(50, 20, 800, 450);   // dragged
        host.Step();
        backend.Placement = null;                                     // then fullscreen: nothing of its own
        host.Step();
        backend.Placement = new WindowPlacement(60, 20, 640, 360);
        // Finish reports the placement at once, without waiting for frame 60, so the last position
        // is not lost.
        host.Finish();

        Assert.Equal(new[] { new WindowPlacement(10, 20, 800, 450), new WindowPlacement(60, 20, 640, 360) }, seen);
    }

    [Fact]
    public void No_frames_asked_for_runs_none_and_still_quits_properly()
    {
        var calls = new List<string>();
        var world = MakeWorld();
        var host = new GameHost(world, new ScriptedBackend(calls), new GameHostOptions { MaxFrames = 0, ScreenshotPath = "shot.png" })
        {
            OnQuit = _ => calls.Add("quit"),
        };

        // A MaxFrames of 0 is a real limit, not "unlimited": the loop ends before its first
        // "begin".
        Assert.Equal(HostStopReason.FrameLimit, host.Run());
        Assert.Equal(new[] { "quit" }, calls);   // nothing drawn, so no screenshot either
    }

    [Fact]
    public void A_script_can_pace_the_host_frame_by_frame_and_finish_it_once()
    {
        var calls = new List<string>();
        var world = MakeWorld(quitAt: 3);
        var host = new GameHost(world, new ScriptedBackend(calls), new GameHostOptions { ScreenshotPath = "last.png" })
        {
            OnQuit = _ => calls.Add("quit"),
        };

        Assert.True(host.Step());
        Assert.True(host.SaveScreenshot("first.png"));
        Assert.True(host.Step());
        Assert.True(host.Step());
        // Step tells whether it ran a frame, so the third call still returned true although the
        // game quit during it.
        Assert.False(host.Step());   // the game quit in the third frame
        host.Finish();
        // Finishing again must change nothing: "quit" stays at one, and the screenshots at two,
        // first.png by hand and last.png from the first Finish.
        host.Finish();

        Assert.Equal(HostStopReason.QuitRequested, host.StopReason);
        Assert.Equal(3, host.FramesRun);
        Assert.Equal(1, calls.Count(c => c == "quit"));
        Assert.Equal(2, calls.Count(c => c == "screenshot"));
        Assert.False(host.Step());
    }
}
