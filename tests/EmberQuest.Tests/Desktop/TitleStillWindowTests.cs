/*
 * Shows the title still in a real window and compares its screenshot, pixel by pixel, with one of
 * the enlarged catalog pictures drawn in the same places. The drawing happens inside the shared
 * window fixture's Run, which supplies the backend; the screenshots go to temporary files that are
 * loaded and compared afterwards. The test also checks that the still leaves the renderer's
 * texture count and picture table as they were.
 */
using EmberQuest.App.Startup;
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using EmberQuest.Game.Art;
using EmberQuest.Tests.Backend;
using Xunit;

namespace EmberQuest.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class TitleStillWindowTests
{
    /// <summary>
    /// DrawEnlarged uses this key and the next one for its two textures and forgets both at its
    /// end.
    /// </summary>
    const int EnlargedKey = (1 << 24) + 100;

    readonly WindowFixture _window;

    public TitleStillWindowTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void The_title_s_picture_is_shown_in_the_window_before_the_game_runs_and_leaves_no_texture_behind()
    {
        var still = TitleStill.Begin();
        var log = new GameLog();
        // A new GUID in each name keeps runs at the same time from writing to each other's files.
        string path = Path.Combine(Path.GetTempPath(), $"emberquest-still-{Guid.NewGuid():N}.png");
        string enlargedPath = Path.Combine(Path.GetTempPath(), $"emberquest-still-enlarged-{Guid.NewGuid():N}.png");
        try
        {
            _window.Run(backend =>
            {
                // Taken before the still is shown, so that a texture it left behind would show up
                // as a higher count.
                int textures = backend.Renderer.Textures.Count;
                var pictures = backend.Renderer.Pictures;

                Assert.True(still.Show(backend, log));

                Assert.Equal(textures, backend.Renderer.Textures.Count);
                Assert.Same(pictures, backend.Renderer.Pictures);
                Assert.True(backend.SaveScreenshot(path));
                DrawEnlarged(backend);
                Assert.True(backend.SaveScreenshot(enlargedPath));
            });
            Assert.Contains(log.TakeUnread(), l => l.StartsWith("First frame shown", StringComparison.Ordinal));
            var shot = ScreenPixels.Load(path);
            // A painted sky and a logo, not an empty window.
            Assert.True(shot.DistinctColours() > 50, $"only {shot.DistinctColours()} colours");
            // At most 10,000 of the 921,600 pixels, about 1 percent, may be nearly black.
            Assert.InRange(shot.CountNear(0, 0, 1280, 720, (0, 0, 0), 2), 0, 10_000);
            // The very pixels of the two enlarged pictures drawn over the screen, though the still
            // uploads the art as painted and lets sampling enlarge it.
            var enlarged = ScreenPixels.Load(enlargedPath);
            // Differences are counted, not stopped at the first, so a failure tells how much of
            // the picture is off.
            int differing = 0;
            for (int y = 0; y < shot.Height; y++)
            for (int x = 0; x < shot.Width; x++)
                if (shot.At(x, y) != enlarged.At(x, y)) differing++;
            Assert.Equal(0, differing);
        }
        finally
        {
            // Deleting a file that was never written does not throw, so a failure before a
            // screenshot is not hidden by this cleanup.
            File.Delete(path);
            File.Delete(enlargedPath);
        }
    }

    /// <summary>The title's background and logo as the catalog holds them (enlarged), drawn where the still draws them.</summary>
    static void DrawEnlarged(RaylibBackend backend)
    {
        var jobs = GameArt.Book().Jobs;
        var background = GameArt.Paint(jobs.Single(j => j.Path == TitleStill.BackgroundPath));
        var logo = GameArt.Paint(jobs.Single(j => j.Path == LogoArt.Path));
        var table = new PictureTable();
        table.Place(background, new PixelTextureSource(EnlargedKey, background.Width, background.Height, background.Pixels));
        table.Place(logo, new PixelTextureSource(EnlargedKey + 1, logo.Width, logo.Height, logo.Pixels));
        var renderer = backend.Renderer;
        var pictures = renderer.Pictures;
        // DrawPicture finds a picture's pixels through the renderer's table, so the table is
        // swapped for the drawing and the old one put back afterwards.
        renderer.Pictures = table;
        renderer.Begin(Rgba.Black);
        // The background fills the whole view and has to come first, or it would cover the logo.
        // The logo is 720 wide and starts at 280, which leaves 280 on its right as well.
        renderer.DrawPicture(background, background.Bounds, new RectF(0f, 0f, IRenderer.ReferenceWidth, IRenderer.ReferenceHeight), Rgba.White);
        renderer.DrawPicture(logo, logo.Bounds, new RectF(280f, 140f, 720f, 200f), Rgba.White);
        renderer.End();
        backend.Present();
        renderer.Pictures = pictures;
        // The window is shared with other tests, so both textures are released under the keys they
        // were placed with.
        renderer.Textures.Forget(EnlargedKey);
        renderer.Textures.Forget(EnlargedKey + 1);
    }
}
