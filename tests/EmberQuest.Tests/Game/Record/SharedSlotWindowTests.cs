/*
 * Runs the title for one frame through the real window host and audits the shared slots twice,
 * first on the window's thread and then on the test's own.
 */
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using EmberQuest.Game;
using EmberQuest.Tests.Backend;
using Xunit;

namespace EmberQuest.Tests.Game.Record;

/// <summary>The whole game's title in the window, on the window's own thread, as the app runs it.</summary>
[Collection(WindowCollection.Name)]
public class SharedSlotWindowTests
{
    readonly WindowFixture _window;

    public SharedSlotWindowTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void After_the_titles_first_frame_in_the_window_every_live_shared_instance_is_in_its_slot()
    {
        GameWorld? world = null;
        List<string>? onWindowThread = null;
        _window.Run(backend =>
        {
            // The backend belongs to the fixture, so its picture locator is put back in the
            // finally block even when an assert inside throws.
            var pictures = backend.Renderer.Pictures;
            backend.Renderer.Pictures = new AtlasPictureLocator();
            try
            {
                world = new GameWorld(new WorldOptions { Seed = 4, Store = new MemoryStore() });
                world.Ui.TextMetrics = new RendererTextMetrics(backend.Renderer);
                GameContent.Install(world);
                world.Scenes.Begin(TitleScene.Name);
                var host = new GameHost(world, backend, new GameHostOptions { MaxFrames = 1 });
                Assert.Equal(HostStopReason.FrameLimit, host.Run());
                // The audit makes the world current on the calling thread, so this call has to
                // stay inside the callback to test the window's thread.
                onWindowThread = SharedSlotAudit.Problems(world);
            }
            finally
            {
                backend.Renderer.Pictures = pictures;
            }
        });

        Assert.Equal(new string[0], onWindowThread!);
        // The slots are the world's: read from this thread, they hold the same instances.
        Assert.Equal(new string[0], SharedSlotAudit.Problems(world!));
        // An audit that found no live instances would also report no problems; this minimum keeps
        // the empty lists above meaningful.
        Assert.True(SharedSlotAudit.LiveKinds(world!) >= 10, $"{SharedSlotAudit.LiveKinds(world!)} kinds");
    }
}
