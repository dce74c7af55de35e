/*
 * Checks how UiCoverage turns drawing calls into a percentage of the 1280 × 720 view. Two tests
 * draw straight into it between Begin and End, then read single pixels with OpacityAt and the
 * total with Percent. The last runs a UiFixture world for a frame and lets Measure do the drawing.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Ui;

public class UiCoverageTests
{
    /// <summary>
    /// The share of one pixel in percent, so an expected pixel count times this compares with
    /// Percent.
    /// </summary>
    const float Pixel = 100f / (1280 * 720);

    [Fact]
    public void Only_pixels_laid_over_more_than_half_opaque_count_and_layers_add_up()
    {
        var c = new UiCoverage();
        c.Begin(default);
        c.FillRect(new RectF(0, 0, 100, 10), new Rgba(1, 1, 1, 0.5f));   // exactly half: not covered
        // The second layer covers what the first lets through: 1 - 0.6 × 0.6 = 0.64, only where x
        // runs from 50 to 100.
        c.FillRect(new RectF(0, 100, 100, 10), new Rgba(1, 1, 1, 0.4f)); // two 0.4 layers: 0.64
        c.FillRect(new RectF(50, 100, 100, 10), new Rgba(1, 1, 1, 0.4f));
        c.FillRect(new RectF(1270, 710, 100, 100), Rgba.White);          // only 10 × 10 in the view
        c.End();

        Assert.Equal(0.5f, c.OpacityAt(10, 5), 3);
        Assert.Equal(0.64f, c.OpacityAt(60, 105), 3);
        // The 50 × 10 overlap and the 10 × 10 corner count; single 0.4 layers and the exact half
        // do not.
        Assert.Equal((50 * 10 + 100) * Pixel, c.Percent, 4);
    }

    [Fact]
    public void A_picture_covers_by_its_own_pixels_and_a_clip_cuts_every_drawing()
    {
        // A 2×2 picture: the left column opaque, the right one clear, drawn 8 times larger.
        var picture = new Picture("Test/HalfClear", 2, 2);
        for (int y = 0; y < 2; y++) { picture.Pixels[(y * 2) * 4 + 3] = 255; picture.Pixels[(y * 2 + 1) * 4 + 3] = 0; }
        var c = new UiCoverage();
        c.Begin(default);
        c.DrawPicture(picture, picture.Bounds, new RectF(0, 0, 16, 16), Rgba.White);
        c.PushClip(new RectF(100, 0, 10, 10));
        c.FillRect(new RectF(100, 0, 100, 100), Rgba.White);
        c.PopClip();
        // The tint's 0.4 scales the opaque column, which therefore stays below half and adds
        // nothing to the percentage.
        c.DrawPicture(picture, picture.Bounds, new RectF(200, 0, 16, 16), new Rgba(1, 1, 1, 0.4f));
        c.End();

        Assert.Equal(1f, c.OpacityAt(3, 3));
        Assert.Equal(0f, c.OpacityAt(12, 3));
        Assert.Equal(0.4f, c.OpacityAt(203, 3), 3);
        Assert.Equal((8 * 16 + 10 * 10) * Pixel, c.Percent, 4);
    }

    [Fact]
    public void The_measure_counts_screen_canvases_as_drawn_with_their_fades()
    {
        var ui = new UiFixture();
        var panel = ui.Box("Panel", 0, 0, 128, 72);
        panel.Add(new UiImage { Color = Rgba.White });
        var faded = ui.Box("Faded", 640, 0, 128, 72);
        faded.Add(new UiImage { Color = Rgba.White });
        faded.Add<UiGroup>().Alpha = 0.3f;
        var world = ui.World.Scenes.Active.Create("WorldLabel");
        // A white image on a world canvas must add nothing, or the result would exceed the panel's
        // share.
        world.Add(new UiCanvas { Space = CanvasSpace.World, Size = new System.Numerics.Vector2(640, 360) });
        world.AddChild(new SceneObject("Back")).Add(new UiImage { Color = Rgba.White });
        ui.Step();

        // The panel alone gives 128 × 72 = 9216 of 921600 pixels, which is 1%; the faded box stays
        // at 0.3.
        Assert.Equal(1f, UiCoverage.Measure(ui.World), 3);
    }
}
