/*
 * These tests check, on a real display, where the window is placed, which work area the probe
 * reads and how a screenshot gets to disk. The probe returns null when a window can open, and also
 * hands out the work area and something to dispose of. Tests that need the open window run their
 * code through the shared fixture, while the work area test only changes a property of the X root
 * window and probes again.
 */
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using EmberQuest.Tests.Backend;
using Xunit;
using static Raylib_cs.Raylib;

namespace EmberQuest.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class WindowPlacementWindowTests
{
    readonly WindowFixture _window;

    public WindowPlacementWindowTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void The_window_lies_inside_the_work_area_the_probe_reads_and_says_where_it_is()
    {
        Assert.Null(DisplayProbe.WhyNoWindow(out var held, out var workArea));
        held?.Dispose();
        Assert.NotNull(workArea);
        _window.Run(backend =>
        {
            backend.BeginFrame(new InputState());           // the first frame checks the window against its monitor
            backend.Renderer.Begin(Rgba.Black);
            backend.Renderer.End();
            backend.EndFrame(new AudioMixer());
            var monitor = new WindowPlacement(0, 0, GetMonitorWidth(GetCurrentMonitor()), GetMonitorHeight(GetCurrentMonitor()));
            var placement = backend.Placement;

            Assert.NotNull(placement);
            Assert.Equal((GetScreenWidth(), GetScreenHeight()), (placement.Value.Width, placement.Value.Height));
            Assert.True(workArea.Value.Inside(monitor), $"{workArea} is not on {monitor}");
            Assert.True(placement.Value.Inside(workArea.Value), $"{placement} is not inside {workArea}");
        });
    }

    [WindowFact]
    public void The_probe_takes_the_work_area_a_window_manager_announces_and_the_whole_screen_otherwise()
    {
        // This first reading is the baseline for both cases below, so it must come before the test
        // announces an area of its own.
        Assert.Null(DisplayProbe.WhyNoWindow(out var held, out var whole));
        held?.Dispose();
        Assert.NotNull(whole);
        try
        {
            // On a 1920 by 1080 screen, for example, this announces 0, 24, 1920, 1056, and the
            // probe has to return just that.
            XWorkArea.Set(0, 24, whole.Value.Width, whole.Value.Height - 24);   // a panel along the top
            Assert.Null(DisplayProbe.WhyNoWindow(out held, out var area));
            held?.Dispose();
            Assert.Equal(new WindowPlacement(0, 24, whole.Value.Width, whole.Value.Height - 24), area);

            // Twice the screen's width cannot fit on it, so the probe must drop the announced area
            // and fall back to the baseline.
            XWorkArea.Set(0, 0, whole.Value.Width * 2, whole.Value.Height);      // not on this screen
            Assert.Null(DisplayProbe.WhyNoWindow(out held, out area));
            held?.Dispose();
            Assert.Equal(whole, area);
        }
        finally
        {
            // A root window property outlives the connection that set it, so without this, later
            // tests on the same display would read the made-up area.
            XWorkArea.Remove();
        }
    }

    [WindowFact]
    public void A_screenshot_asked_for_during_a_frame_is_written_after_it_and_the_log_names_the_file()
    {
        // Only the name is made here, not the folder: saving the screenshot has to create it.
        string folder = Path.Combine(Path.GetTempPath(), $"emberquest-shots-{Guid.NewGuid():N}");
        string path = Path.Combine(folder, "EmberQuest test.png");
        try
        {
            _window.Run(backend =>
            {
                var world = new GameWorld(new WorldOptions { Seed = 3 });
                world.Scenes.Register("Empty", _ => { });
                world.Scenes.Begin("Empty");
                var host = new GameHost(world, backend);
                // The request comes before the step, and that single step must both write the file
                // and log its path.
                world.Device.RequestScreenshot(path);
                host.Step();
                Assert.Contains($"Screenshot saved to {path}.", world.Log.TakeUnread());
            });
            var shot = ScreenPixels.Load(path);
            Assert.Equal((1280, 720), (shot.Width, shot.Height));
        }
        finally
        {
            // A run that failed early may have left no folder, and deleting a missing one would
            // throw and hide the real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
