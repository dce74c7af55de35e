/*
 * Counts the managed bytes a window's frame allocates around the world's own step: reading input
 * before it, then drawing, showing and feeding sound after it. The work runs inside the fixture's
 * Run, on the backend it hands over, and one loop does both the settling and the measured frames.
 */
using EmberQuest.Bench.Scenes;
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using EmberQuest.Tests.Backend;
using Xunit;

namespace EmberQuest.Tests.Performance;

/// <summary>The window's share of a frame (reading the devices, drawing the busy dungeon through
/// the window's renderer, showing it and feeding the sound) allocates nothing, as the world's
/// share does headless.</summary>
[Collection(WindowCollection.Name)]
public class WindowFrameAllocationTests
{
    const int SettlingFrames = 600;
    const int MeasuredFrames = 600;
    readonly WindowFixture _window;

    public WindowFrameAllocationTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void A_window_frame_of_the_busy_dungeon_allocates_nothing()
    {
        _window.Run(backend =>
        {
            var pictures = backend.Renderer.Pictures;
            backend.Renderer.Pictures = new AtlasPictureLocator();
            try
            {
                var world = new BusyDungeon(fighting: false, textMetrics: new RendererTextMetrics(backend.Renderer)).World;
                long windowBytes = 0;
                for (int i = 0; i < SettlingFrames + MeasuredFrames; i++)
                {
                    // The counter belongs to the current thread, so only what this thread
                    // allocates is seen.
                    long start = GC.GetAllocatedBytesForCurrentThread();
                    backend.BeginFrame(world.Input);
                    long read = GC.GetAllocatedBytesForCurrentThread();
                    world.RunFrame(BusyDungeon.FrameTime);
                    long ran = GC.GetAllocatedBytesForCurrentThread();
                    world.Draw(backend.Renderer);
                    backend.EndFrame(world.Audio);
                    long shown = GC.GetAllocatedBytesForCurrentThread();
                    // Leaves out ran - read, the world's step, and adds up only frames 600 to
                    // 1199.
                    if (i >= SettlingFrames) windowBytes += (read - start) + (shown - ran);
                }

                Assert.Equal(0, windowBytes);
            }
            finally
            {
                // The backend comes from the fixture, so its pictures are put back even when the
                // assertion fails.
                backend.Renderer.Pictures = pictures;
            }
        });
    }
}
