using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

/// <summary>Frames drawn straight into the window, pictures cut to what can be seen and drawn
/// unblended when opaque, outlines from grown glyphs: the picture stays the one asked for.</summary>
[Collection(WindowCollection.Name)]
public class WindowFrameTests
{
    static readonly (byte, byte, byte) Black = (0, 0, 0);
    readonly WindowFixture _window;

    public WindowFrameTests(WindowFixture window) => _window = window;

    /// <summary>A 40×40 picture: opaque red, or a green 10×10 square in the middle of transparency.</summary>
    static Picture Square(PictureTable table, int key, bool opaque)
    {
        var picture = new Picture(opaque ? "Test/Opaque" : "Test/Margin", 40, 40);
        var page = new PixelTextureSource(key, 40, 40);
        for (int y = 0; y < 40; y++)
        for (int x = 0; x < 40; x++)
        {
            bool inner = x >= 15 && x < 25 && y >= 15 && y < 25;
            page.SetPixel(x, y, opaque ? Rgba.Red : inner ? Rgba.Green : Rgba.Clear);
        }
        table.Place(picture, page);
        return picture;
    }

    /// <summary>A scene drawn as the renderer cuts it (with the quads it sent) and drawn whole.</summary>
    (ScreenPixels Cut, List<QuadQueue.SentQuad> Quads, ScreenPixels Whole) CutAndWhole(Action<RaylibRenderer> scene)
    {
        var cut = _window.DrawAndCapture(Rgba.Black, scene);
        var quads = new List<QuadQueue.SentQuad>();
        _window.Run(b => b.Renderer.CopyLastFrame(quads, new List<QuadQueue.ClipMark>()));
        var whole = _window.DrawAndCapture(Rgba.Black, r =>
        {
            r.CutsCovered = false;
            scene(r);
        });
        _window.Run(b => b.Renderer.CutsCovered = true);
        return (cut, quads, whole);
    }

    void Scene(RaylibRenderer r, PictureTable table, Picture opaque, Picture margin)
    {
        r.Pictures = table;
        r.DrawPicture(opaque, opaque.Bounds, new RectF(0, 0, 1280, 720), Rgba.White);
        r.DrawPicture(margin, margin.Bounds, new RectF(100, 100, 400, 400), Rgba.White);
        r.DrawPicture(margin, margin.Bounds, new RectF(600, 100, 400, 200), Rgba.White, flipX: true);
        r.PushClip(new RectF(700, 400, 100, 100));
        r.DrawPicture(margin, margin.Bounds, new RectF(650, 350, 200, 200), Rgba.White);
        r.FillRect(new RectF(0, 0, 1280, 720), new Rgba(0, 0, 1, 0.5f));
        r.PopClip();
        r.DrawText("12", 900, 500, 40, Rgba.White);
    }

    [WindowFact]
    public void A_frame_drawn_into_the_window_is_saved_as_the_same_picture_as_one_drawn_off_screen()
    {
        var table = new PictureTable();
        var opaque = Square(table, 911, opaque: true);
        var margin = Square(table, 912, opaque: false);

        var direct = _window.DrawAndCapture(Rgba.Black, r => Scene(r, table, opaque, margin));
        bool wasDirect = false;
        _window.Run(b => wasDirect = b.Renderer.LastFrameInWindow || b.Renderer.DrawsToWindow);
        var offScreen = _window.DrawAndCapture(Rgba.Black, r =>
        {
            r.End();
            r.DrawsToWindow = false;
            r.Begin(Rgba.Black);
            Scene(r, table, opaque, margin);
        });

        Assert.True(wasDirect, "the 1280×720 window is drawn into straight");
        Assert.Equal(0, direct.CountDiffering(offScreen));
        // The square of the picture with margins lands where its pixels are, the margins show the red below.
        Assert.Equal(100 * 100, direct.CountNear(250, 250, 350, 350, (0, 255, 0), 2));
        Assert.Equal(0, direct.CountNear(100, 100, 250, 250, (0, 255, 0), 2));
        Assert.Equal(100 * 50, direct.CountNear(750, 175, 850, 225, (0, 255, 0), 2));
        // The clip let the blue over the red only inside it.
        Assert.Equal(0, direct.CountNear(600, 300, 700, 400, (0, 0, 255), 130));
    }

    [WindowFact]
    public void An_outline_from_grown_glyphs_covers_about_what_eight_moved_copies_cover()
    {
        const float size = 60f, distance = 0.08f * size;
        var grown = _window.DrawAndCapture(Rgba.White, r => r.DrawTextOutline("1234567890", 100, 100, size, distance, Rgba.Black));
        var copies = _window.DrawAndCapture(Rgba.White, r =>
        {
            for (int i = 0; i < IRenderer.OutlineCopies; i++)
            {
                float angle = i * MathF.Tau / IRenderer.OutlineCopies;
                r.DrawText("1234567890", 100 + distance * MathF.Cos(angle), 100 + distance * MathF.Sin(angle), size, Rgba.Black);
            }
        });

        int fromGrown = grown.CountNear(0, 0, 1280, 720, Black, 100), fromCopies = copies.CountNear(0, 0, 1280, 720, Black, 100);
        Assert.True(fromCopies > 3000, $"{fromCopies} dark pixels from the copies");
        Assert.InRange(fromGrown, fromCopies * 0.85, fromCopies * 1.15);
        Assert.True(grown.CountDiffering(copies, 100) < fromCopies / 5, "the two outlines lie over each other");
    }

    [WindowFact]
    public void The_clear_leaves_out_only_rows_that_leading_opaque_pictures_cover_from_side_to_side()
    {
        var table = new PictureTable();
        var opaque = Square(table, 913, opaque: true);
        var margin = Square(table, 914, opaque: false);
        void Fill(RaylibRenderer r) => r.FillRect(new RectF(0, 0, 1280, 720), Rgba.Green);

        var shot = _window.DrawAndCapture(Rgba.Black, r =>
        {
            // What the last frame left behind, off screen and in the window.
            foreach (bool toWindow in new[] { false, true })
            {
                r.End();
                r.DrawsToWindow = toWindow;
                r.Begin(Rgba.Black);
                Fill(r);
                r.End();
            }
            r.DrawsToWindow = false;
            r.Begin(Rgba.Black);
            r.Pictures = table;
            // Two opaque halves side by side over the top rows; one only over part of a row lower down.
            r.DrawPicture(opaque, opaque.Bounds, new RectF(0, 0, 640.5f, 300), Rgba.White);
            r.DrawPicture(opaque, opaque.Bounds, new RectF(640.5f, 0, 640, 300), Rgba.White);
            r.DrawPicture(opaque, opaque.Bounds, new RectF(0, 400, 900, 200), Rgba.White);
            r.DrawPicture(margin, margin.Bounds, new RectF(0, 0, 40, 40), Rgba.White);
        });

        Assert.Equal(1280 * 300 - 100, shot.CountNear(0, 0, 1280, 300, (255, 0, 0), 2));
        Assert.Equal(1280 * 100, shot.CountNear(0, 300, 1280, 400, Black, 2));
        Assert.Equal(380 * 200, shot.CountNear(900, 400, 1280, 600, Black, 2));
        // Nothing green is left of the frames before but the little square drawn in this one.
        Assert.Equal(100, shot.CountNear(0, 0, 1280, 720, (0, 255, 0), 2));
    }

    [WindowFact]
    public void Rows_that_a_later_opaque_band_covers_are_left_out_of_what_lies_under_it_without_changing_the_picture()
    {
        var table = new PictureTable();
        var opaque = Square(table, 915, opaque: true);
        var margin = Square(table, 916, opaque: false);
        void Scene(RaylibRenderer r)
        {
            r.Pictures = table;
            r.DrawPicture(margin, margin.Bounds, new RectF(0, 0, 1280, 720), Rgba.White);              // green middle under the band
            r.DrawPicture(margin, margin.Bounds, new RectF(0, 0, 1280, 720), Rgba.White, flipY: true);
            r.FillRect(new RectF(100, 500, 300, 200), new Rgba(0, 0, 1, 0.5f));                       // half under the band
            r.DrawPicture(opaque, opaque.Bounds, new RectF(0, 250, 700, 350), Rgba.White);
            r.DrawPicture(opaque, opaque.Bounds, new RectF(700, 250, 580, 350), Rgba.White);
        }

        var (cut, quads, whole) = CutAndWhole(Scene);

        Assert.Equal(0, cut.CountDiffering(whole));
        // The pictures' green middles lay wholly under the band: gone. The blue rectangle keeps its rows below it.
        Assert.Equal(3, quads.Count);
        Assert.Equal(600f, quads[0].Dest.Y);
        Assert.Equal(100f, quads[0].Dest.Height);
        Assert.Equal(300 * 100, cut.CountNear(100, 600, 400, 700, (0, 0, 127), 2));
    }

    [WindowFact]
    public void A_pictures_solid_foot_is_drawn_opaque_on_its_own_and_hides_what_lies_under_it()
    {
        // A ridge: see-through above, a green spike, and solid red rows at the bottom.
        var picture = new Picture("Test/Ridge", 40, 40);
        var page = new PixelTextureSource(917, 40, 40);
        for (int y = 0; y < 40; y++)
        for (int x = 0; x < 40; x++)
            page.SetPixel(x, y, y >= 25 ? Rgba.Red : x == 20 && y >= 10 ? Rgba.Green : Rgba.Clear);
        var table = new PictureTable();
        table.Place(picture, page);
        var sky = Square(table, 918, opaque: false);
        void Scene(RaylibRenderer r)
        {
            r.Pictures = table;
            r.DrawPicture(sky, sky.Bounds, new RectF(0, 0, 1280, 720), Rgba.White);
            r.DrawPicture(picture, picture.Bounds, new RectF(0, 120, 1280, 600), Rgba.White);
        }

        var (split, quads, whole) = CutAndWhole(Scene);

        Assert.Equal(0, split.CountDiffering(whole));
        // The solid rows from y = 120 + 25 × 15 = 495 down: an opaque quad of their own.
        Assert.Contains(quads, q => q.Opaque && q.Dest.Y - q.Origin.Y == 495f && q.Dest.Height == 225f);
        Assert.Equal(1280 * 225, split.CountNear(0, 495, 1280, 720, (255, 0, 0), 2));
    }
}
