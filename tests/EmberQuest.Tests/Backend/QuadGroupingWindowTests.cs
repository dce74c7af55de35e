/*
 * Draws one scene twice in the shared window, first with GroupsByTexture on and then off, and
 * compares the captures and the renderer's counts. Page makes small single-colour textures and
 * places them in a PictureTable that the scene draws from. Access to the renderer goes through the
 * WindowFixture, and its settings must be put back at the end because other window tests use the
 * same one.
 */
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

/// <summary>The renderer draws quads of one texture together: the picture is the same pixel for
/// pixel as drawing every quad in the order asked for, with far fewer texture switches.</summary>
[Collection(WindowCollection.Name)]
public class QuadGroupingWindowTests
{
    readonly WindowFixture _window;

    public QuadGroupingWindowTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void Grouping_by_texture_keeps_the_picture_and_cuts_the_switches()
    {
        var table = new PictureTable();
        var red = Page(table, 901, Rgba.Red, out var redPicture);
        var blue = Page(table, 902, new Rgba(0, 0, 1, 0.5f), out var bluePicture);
        var whole = new RectF(0, 0, 2, 2);

        void Draw(RaylibRenderer r)
        {
            r.Pictures = table;
            // A row of alternating textures that do not touch, as a HUD draws its frames and icons.
            for (int i = 0; i < 10; i++)
            {
                // Red covers x 40 to 90, blue 100 to 150, and the next red starts at 160, so gaps
                // of 10 pixels leave the renderer free to reorder them.
                r.DrawPicture(redPicture, whole, new RectF(40 + i * 120, 40, 50, 50), Rgba.White);
                r.DrawPicture(bluePicture, whole, new RectF(100 + i * 120, 40, 50, 50), Rgba.White);
                r.DrawText("7", 45 + i * 120, 100, 30, Rgba.White);
            }
            // A stack whose order shows: half-transparent blue between two reds, turned.
            r.DrawPicture(redPicture, whole, new RectF(300, 300, 200, 200), Rgba.White);
            r.DrawPicture(bluePicture, whole, new RectF(350, 350, 200, 200), Rgba.White, rotationDegrees: 30f);
            r.DrawPicture(redPicture, whole, new RectF(420, 420, 100, 100), Rgba.White.WithAlpha(0.5f));
            r.FillRect(new RectF(480, 480, 100, 100), Rgba.Green.WithAlpha(0.5f));
            r.OutlineRect(new RectF(290, 290, 320, 320), 4, Rgba.White);
            r.DrawText("Ember Quest", 320, 320, 40, Rgba.FromBytes(255, 255, 0));
        }

        // Given defaults because they are assigned only inside lambdas, which the compiler does
        // not count as assignment.
        RenderCounts grouped = default, ordered = default;
        var groupedShot = _window.DrawAndCapture(Rgba.Black, Draw);
        _window.Run(b =>
        {
            // Read before the second capture, since LastFrame then describes the ungrouped frame.
            grouped = b.Renderer.LastFrame;
            b.Renderer.GroupsByTexture = false;
        });
        ScreenPixels orderedShot;
        try
        {
            orderedShot = _window.DrawAndCapture(Rgba.Black, Draw);
            _window.Run(b => ordered = b.Renderer.LastFrame);
        }
        finally
        {
            // Runs even if the second capture throws; otherwise later window tests would draw
            // ungrouped and with this test's pictures.
            _window.Run(b =>
            {
                b.Renderer.GroupsByTexture = true;
                b.Renderer.Pictures = new NoPictures();
            });
        }

        for (int y = 0; y < groupedShot.Height; y++)
        for (int x = 0; x < groupedShot.Width; x++)
            Assert.True(groupedShot.At(x, y) == orderedShot.At(x, y), $"pixel ({x}, {y}): {groupedShot.At(x, y)} grouped, {orderedShot.At(x, y)} in order");
        // Equal quads and textures show that both passes did the same work, which makes their
        // switch counts comparable.
        Assert.Equal(ordered.Quads, grouped.Quads);
        Assert.Equal(ordered.TexturesUsed, grouped.TexturesUsed);
        // The two extra switches leave room for the overlapping stack, where red has to come back
        // after blue.
        Assert.True(grouped.TextureSwitches <= grouped.TexturesUsed + 2, $"{grouped.TextureSwitches} switches from {grouped.TexturesUsed} textures");
        // Ten rounds of red, blue and text change texture about three times each, hence 30.
        Assert.True(ordered.TextureSwitches >= 30, $"{ordered.TextureSwitches} switches in the order asked for");
        // Keeps both pages reachable until the captures are done.
        GC.KeepAlive(red);
        GC.KeepAlive(blue);
    }

    static PixelTextureSource Page(PictureTable table, int key, Rgba colour, out Picture picture)
    {
        var page = new PixelTextureSource(key, 2, 2);
        for (int y = 0; y < 2; y++)
        for (int x = 0; x < 2; x++) page.SetPixel(x, y, colour);
        picture = new Picture($"Test/Page{key}", 2, 2);
        table.Place(picture, page);
        return page;
    }
}
