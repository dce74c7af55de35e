using EmberQuest.App.Startup;
using EmberQuest.Engine;
using EmberQuest.Tests.Backend;
using Xunit;

namespace EmberQuest.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class TitleStillWindowTests
{
    readonly WindowFixture _window;

    public TitleStillWindowTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void The_title_s_picture_is_shown_in_the_window_before_the_game_runs_and_leaves_no_texture_behind()
    {
        var still = TitleStill.Begin();
        var log = new GameLog();
        string path = Path.Combine(Path.GetTempPath(), $"emberquest-still-{Guid.NewGuid():N}.png");
        try
        {
            _window.Run(backend =>
            {
                int textures = backend.Renderer.Textures.Count;
                var pictures = backend.Renderer.Pictures;

                Assert.True(still.Show(backend, log));

                Assert.Equal(textures, backend.Renderer.Textures.Count);
                Assert.Same(pictures, backend.Renderer.Pictures);
                Assert.True(backend.SaveScreenshot(path));
            });
            Assert.Contains(log.TakeUnread(), l => l.StartsWith("First frame shown", StringComparison.Ordinal));
            var shot = ScreenPixels.Load(path);
            // A painted sky and a logo, not an empty window.
            Assert.True(shot.DistinctColours() > 50, $"only {shot.DistinctColours()} colours");
            Assert.InRange(shot.CountNear(0, 0, 1280, 720, (0, 0, 0), 2), 0, 10_000);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
