/*
 * Draws small scenes into the real window and checks single pixels of the screenshots, along with
 * text widths, texture uploads and a short host run. The tests hand their work to the shared
 * WindowFixture, which runs it on the window's thread and rethrows a failed assertion in the test.
 * DrawAndCapture wraps one whole frame and gives back its pixels; Run is used where the backend
 * itself is needed. The renderer outlives each test, so clips pushed here are popped again and a
 * picture table is replaced after use.
 */
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

[Collection(WindowCollection.Name)]
public class WindowSmokeTests
{
    static readonly Rgba Backdrop = Rgba.FromBytes(20, 30, 60);
    /// <summary>
    /// The same colour as Backdrop in the byte form CountNear compares with, so the two must change
    /// together.
    /// </summary>
    static readonly (byte, byte, byte) BackdropBytes = (20, 30, 60);
    static readonly (byte, byte, byte) Red = (255, 0, 0), Green = (0, 255, 0), Blue = (0, 0, 255), White = (255, 255, 255);

    readonly WindowFixture _window;

    public WindowSmokeTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void A_frame_of_rectangles_and_text_is_saved_as_the_1280_by_720_view()
    {
        var shot = _window.DrawAndCapture(Backdrop, r =>
        {
            r.FillRect(new RectF(100, 100, 200, 100), Rgba.Red);
            r.FillRect(new RectF(400, 100, 200, 100), Rgba.Green);
            r.OutlineRect(new RectF(700, 100, 200, 100), 6, Rgba.FromBytes(255, 255, 0));
            // Half red and half backdrop give (255 + 20) / 2 = 138, 30 / 2 = 15 and 60 / 2 = 30,
            // the colour expected at (1100, 150).
            r.FillRect(new RectF(1000, 100, 200, 100), Rgba.Red.WithAlpha(0.5f));
            r.DrawText("Ember Quest", 100, 300, 48, Rgba.White);
            r.DrawText("보스등장: 4분59초", 100, 400, 40, Rgba.White);
        });

        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() >= 5, $"only {shot.DistinctColours()} colours");
        // The right and bottom bounds are exclusive, so this region is one pixel and a count of 1
        // means that very pixel matches.
        Assert.Equal(1, shot.CountNear(200, 150, 201, 151, Red));
        Assert.Equal(1, shot.CountNear(500, 150, 501, 151, Green));
        // Two pixels in from the left edge lies on the 6-pixel outline; the middle of the same
        // rectangle, checked next, must still show the backdrop.
        Assert.Equal(1, shot.CountNear(702, 150, 703, 151, (255, 255, 0)));
        Assert.Equal(1, shot.CountNear(800, 150, 801, 151, BackdropBytes, 2));
        // Half-transparent red over the backdrop blends; the frame stays opaque, so it is not darkened.
        Assert.Equal(1, shot.CountNear(1100, 150, 1101, 151, (138, 15, 30), 6));
        // The exact count depends on the font, so only a range is asked for: the lower bound shows
        // that text was drawn, the upper one that the 320×50 region (16,000 pixels) was not simply
        // filled.
        Assert.InRange(shot.CountNear(100, 300, 420, 350, White, 60), 200, 12_000);
        Assert.InRange(shot.CountNear(100, 400, 520, 445, White, 60), 100, 15_000);
    }

    [WindowFact]
    public void Text_is_measured_as_drawn_and_hangul_comes_from_a_korean_font_when_one_is_installed()
    {
        _window.Run(backend =>
        {
            var r = backend.Renderer;
            Assert.True(r.MeasureText("AB", 32) > r.MeasureText("A", 32));
            // Width grows in step with the font size; compared to two decimals.
            Assert.Equal(2 * r.MeasureText("Quest", 20), r.MeasureText("Quest", 40), 2);
            // The widest line sets the width, so the shorter second line must add nothing.
            Assert.Equal(r.MeasureText("Ember", 32), r.MeasureText("Ember\nEm", 32), 3);

            bool fontInstalled = new FontLocator().Find() != null;
            // The built-in font is expected exactly when the locator finds no font to load.
            Assert.Equal(fontInstalled, !r.Font.IsBuiltIn);
            if (fontInstalled)
            {
                Assert.True(r.Font.Has('보') && r.Font.Has('초'));
                // If the syllables fell back to question marks, both widths would be equal; a
                // fifth more width rules that out.
                Assert.True(r.MeasureText("가나다", 32) > r.MeasureText("???", 32) * 1.2f);
            }
            else
            {
                Assert.Contains(_window.Log, line => line.Contains("fonts-nanum"));
            }
        });
    }

    [WindowFact]
    public void Clips_nest_and_popping_them_restores_drawing_everywhere()
    {
        var shot = _window.DrawAndCapture(Rgba.Black, r =>
        {
            r.PushClip(new RectF(0, 0, 640, 720));
            // Both fills ask for the full view, so only the clips decide where green and red end
            // up.
            r.FillRect(new RectF(0, 0, 1280, 720), Rgba.Green);
            r.PushClip(new RectF(100, 100, 100, 100));
            r.FillRect(new RectF(0, 0, 1280, 720), Rgba.Red);
            r.PopClip();
            r.PopClip();
            r.FillRect(new RectF(1000, 600, 50, 50), new Rgba(0, 0, 1));
        });

        Assert.Equal(1, shot.CountNear(320, 50, 321, 51, Green));
        Assert.Equal(1, shot.CountNear(150, 150, 151, 151, Red));
        // Inside the outer clip but outside the inner one, so the red fill must not have reached
        // it.
        Assert.Equal(1, shot.CountNear(250, 150, 251, 151, Green));
        Assert.Equal(1, shot.CountNear(960, 360, 961, 361, (0, 0, 0), 2));
        // This square lies right of the outer clip's edge at 640 and shows only if both pops took
        // effect.
        Assert.Equal(1, shot.CountNear(1020, 620, 1021, 621, Blue));
        Assert.Equal(0, shot.CountNear(641, 0, 1280, 720, Green));
    }

    [WindowFact]
    public void Pictures_are_drawn_from_their_page_flipped_and_turned_and_fresh_pixels_are_uploaded()
    {
        var picture = new Picture("Test/Bar", 2, 1);
        var page = new PixelTextureSource(key: 900, width: 2, height: 1);
        page.SetPixel(0, 0, Rgba.Red);
        page.SetPixel(1, 0, new Rgba(0, 0, 1));
        var table = new PictureTable();
        table.Place(picture, page);
        // The source rectangle is in picture pixels: stretched to 200 wide, each of the two pixels
        // becomes a block 100 wide.
        var whole = new RectF(0, 0, 2, 1);

        void DrawBars(RaylibRenderer r)
        {
            r.Pictures = table;
            r.DrawPicture(picture, whole, new RectF(100, 100, 200, 100), Rgba.White);
            r.DrawPicture(picture, whole, new RectF(400, 100, 200, 100), Rgba.White, flipX: true);
            r.DrawPicture(picture, whole, new RectF(500, 300, 200, 100), Rgba.White, rotationDegrees: 90f);
        }

        var shot = _window.DrawAndCapture(Rgba.Black, DrawBars);

        Assert.Equal(1, shot.CountNear(150, 150, 151, 151, Red));
        Assert.Equal(1, shot.CountNear(250, 150, 251, 151, Blue));
        Assert.Equal(1, shot.CountNear(450, 150, 451, 151, Blue));      // mirrored
        Assert.Equal(1, shot.CountNear(550, 150, 551, 151, Red));
        // A quarter turn counter-clockwise about the centre (600, 350): the bar stands 200 tall, left end down.
        Assert.Equal(1, shot.CountNear(600, 400, 601, 401, Red));
        Assert.Equal(1, shot.CountNear(600, 300, 601, 301, Blue));
        // Unturned, the bar would cover y 300 to 400 and x 500 to 700. Turned, it covers y 250 to
        // 450 and x 550 to 650, so this point is now inside it and (680, 350) is outside.
        Assert.Equal(1, shot.CountNear(600, 260, 601, 261, Blue));
        Assert.Equal(1, shot.CountNear(680, 350, 681, 351, (0, 0, 0), 2));

        // Taken before the page changes, so that the later count shows only what the repaint cost.
        int uploads = 0;
        _window.Run(b => uploads = b.Renderer.Textures.UploadCount);
        page.SetPixel(0, 0, Rgba.Green);
        page.SetPixel(1, 0, Rgba.Green);
        page.Touch();
        var repainted = _window.DrawAndCapture(Rgba.Black, DrawBars);

        Assert.Equal(1, repainted.CountNear(150, 150, 151, 151, Green));
        Assert.Equal(1, repainted.CountNear(450, 150, 451, 151, Green));
        _window.Run(b =>
        {
            // DrawBars draws from the page three times, yet one change may cost only one upload.
            Assert.Equal(uploads + 1, b.Renderer.Textures.UploadCount);
            // Later tests use the same renderer and must not find this test's table in it.
            b.Renderer.Pictures = new NoPictures();
        });
    }

    [WindowFact]
    public void The_host_runs_a_world_in_the_window_and_saves_its_last_frame()
    {
        string path = Path.Combine(Path.GetTempPath(), $"emberquest-host-{Guid.NewGuid():N}.png");
        try
        {
            _window.Run(backend =>
            {
                Assert.False(backend.IsHeadless);
                Assert.True(backend.Dpi > 0 && backend.ScreenHeight > 0);
                var world = new GameWorld(new WorldOptions { Seed = 3 });
                world.Scenes.Register("Empty", _ => { });
                world.Scenes.Begin("Empty");
                // The frame limit is what makes Run return by itself; the screenshot is written to
                // the given path.
                var host = new GameHost(world, backend, new GameHostOptions { MaxFrames = 3, ScreenshotPath = path });

                Assert.Equal(HostStopReason.FrameLimit, host.Run());
                Assert.Equal(3, world.Clock.FrameCount);
                Assert.InRange(world.Clock.FrameTime, 0f, RaylibBackend.MaxFrameTime);
                Assert.Contains(world.Log.TakeUnread(), line => line.StartsWith("Screenshot saved"));
            });
            var shot = ScreenPixels.Load(path);
            Assert.Equal((1280, 720), (shot.Width, shot.Height));
        }
        finally
        {
            // File.Delete accepts a file that was never written, so an earlier failure stays the
            // one reported.
            File.Delete(path);
        }
    }
}
