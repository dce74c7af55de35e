/*
 * Checks the drawing operations of the pixel canvas by painting tiny canvases and counting or
 * reading single pixels. The operations can be chained, each handing on a canvas, so most tests
 * paint in one expression and then inspect the result. Expected counts are small enough to work
 * out by hand, and symmetry is tested by comparing a canvas with a flipped copy.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Drawing;

public class PixelCanvasTests
{
    static int Count(PixelCanvas c, Func<Rgba, bool> match)
    {
        int n = 0;
        for (int y = 0; y < c.Height; y++)
        for (int x = 0; x < c.Width; x++)
            if (match(c.Get(x, y))) n++;
        return n;
    }

    [Theory]
    [InlineData(false, 1, 4)]    // a plus around the dot
    [InlineData(true, 1, 8)]     // a ring
    [InlineData(false, 2, 12)]   // a diamond of radius 2 without its centre
    [InlineData(true, 2, 24)]    // a 5×5 square without its centre
    public void Outline_rings_the_opaque_pixels(bool diagonals, int thickness, int expected)
    {
        // The dot sits in the middle of a 7 × 7 canvas, so even an outline two pixels thick spans
        // 1 to 5 and is not clipped, which would spoil the counts.
        var canvas = new PixelCanvas(7, 7).Set(3, 3, Rgba.White).Outline(Rgba.Black, thickness, diagonals);

        Assert.Equal(expected, Count(canvas, c => c == Rgba.Black));
        Assert.Equal(Rgba.White, canvas.Get(3, 3));
    }

    [Fact]
    public void Outline_ignores_faint_pixels_below_the_threshold()
    {
        // No threshold is passed, so this relies on the default one lying above an alpha of 0.2.
        var canvas = new PixelCanvas(5, 5).Set(2, 2, Rgba.White.WithAlpha(0.2f)).Outline(Rgba.Black);
        Assert.Equal(0, Count(canvas, c => c == Rgba.Black));
    }

    [Fact]
    public void A_circle_fills_its_pixel_centres_symmetrically()
    {
        var canvas = new PixelCanvas(8, 8).Circle(4, 4, 4, Rgba.White);

        // A copy is flipped so that the canvas is not compared with itself.
        Assert.Equal(canvas.Pixels, canvas.Copy().FlipX().Pixels);
        Assert.Equal(canvas.Pixels, canvas.Copy().FlipY().Pixels);
        Assert.Equal(0, canvas.AlphaAt(0, 0));
        Assert.Equal(255, canvas.AlphaAt(0, 3));
        Assert.Equal(255, canvas.AlphaAt(3, 3));
        // Pixel centres lie at half steps from (4, 4). Those within radius 4 number 4, 4, 3 and 2
        // in the rows of one quarter, 13 in all, and 4 × 13 = 52.
        Assert.Equal(52, Count(canvas, c => c.A > 0));
    }

    [Fact]
    public void Shapes_blend_over_what_is_there_and_clip_at_the_edges()
    {
        // The rectangle covers -2 to 1 on both axes, so only the pixels from 0 to 1 remain. Red at
        // alpha 128 over opaque blue gives red 128 and blue 255 × 127 / 255 = 127, and stays
        // opaque.
        var canvas = new PixelCanvas(4, 4)
            .Fill(Rgba.FromBytes(0, 0, 255))
            .Rect(-2, -2, 4, 4, Rgba.FromBytes(255, 0, 0, 128));

        Assert.Equal((128, 0, 127, 255), canvas.Get(1, 1).ToBytes());
        Assert.Equal((0, 0, 255, 255), canvas.Get(2, 2).ToBytes());
    }

    [Fact]
    public void Translucent_colour_over_transparent_keeps_its_own_colour()
    {
        // The transparent pixel below must not count in the mix: weighing it in as black would
        // darken the green from 200 to about 78.
        var canvas = new PixelCanvas(2, 1).Plot(0, 0, Rgba.FromBytes(10, 200, 30, 100));
        Assert.Equal((10, 200, 30, 100), canvas.Get(0, 0).ToBytes());
    }

    [Theory]
    [InlineData(0, 0, 7, 3, 8)]
    [InlineData(5, 6, 1, 0, 7)]
    [InlineData(2, 2, 2, 2, 1)]
    [InlineData(0, 7, 7, 0, 8)]
    public void A_line_covers_both_ends_one_pixel_a_step(int x0, int y0, int x1, int y1, int expected)
    {
        // The expected count is the longer of the two distances plus one: from (5, 6) to (1, 0)
        // that is 6 + 1 = 7, and a line from a point to itself is one pixel.
        var canvas = new PixelCanvas(8, 8).Line(x0, y0, x1, y1, Rgba.White);

        Assert.Equal(expected, Count(canvas, c => c.A > 0));
        Assert.Equal(255, canvas.AlphaAt(x0, y0));
        Assert.Equal(255, canvas.AlphaAt(x1, y1));
    }

    [Fact]
    public void A_banded_gradient_uses_only_its_bands_and_ends_on_its_colours()
    {
        var top = Rgba.FromBytes(0, 0, 0);
        var bottom = Rgba.FromBytes(200, 100, 0);
        var canvas = new PixelCanvas(8, 16).VerticalGradient(0, 0, 8, 16, top, bottom, bands: 3);

        var distinct = new HashSet<(byte, byte, byte, byte)>();
        for (int y = 0; y < 16; y++)
        for (int x = 0; x < 8; x++)
            distinct.Add(canvas.Get(x, y).ToBytes());
        Assert.Equal(3, distinct.Count);
        // Three bands sit at 0, 0.5 and 1 of the way, so the middle one is (100, 50, 0).
        Assert.Contains(RgbaMix.Lerp(top, bottom, 0.5f).ToBytes(), distinct);
        for (int x = 0; x < 8; x++)
        {
            Assert.Equal(top.ToBytes(), canvas.Get(x, 0).ToBytes());
            Assert.Equal(bottom.ToBytes(), canvas.Get(x, 15).ToBytes());
        }
    }

    [Fact]
    public void Noise_is_repeatable_per_seed_and_leaves_transparent_pixels_alone()
    {
        // Paints only the upper half, so any noise that leaks into the lower half shows up as
        // extra visible pixels.
        PixelCanvas Paint(int seed) => new PixelCanvas(16, 16)
            .Rect(0, 0, 16, 8, Rgba.FromBytes(120, 120, 120))
            .Dither(0.2f, seed)
            .Speckle(Rgba.White, 0.1f, seed);

        Assert.Equal(Paint(5).Pixels, Paint(5).Pixels);
        Assert.NotEqual(Paint(5).Pixels, Paint(6).Pixels);
        var canvas = Paint(5);
        Assert.Equal(16 * 8, Count(canvas, c => c.A > 0));
        // More than half of the 128 painted pixels must differ from the plain grey, so noise that
        // hardly does anything fails too.
        Assert.True(Count(canvas, c => c.A > 0 && c != Rgba.FromBytes(120, 120, 120)) > 64);
    }

    [Fact]
    public void Copies_flips_and_scaling_move_pixels_where_expected()
    {
        var canvas = new PixelCanvas(3, 2).Set(0, 0, Rgba.Red).Set(2, 1, Rgba.Green);

        Assert.Equal(Rgba.Red, canvas.Copy().FlipX().Get(2, 0));
        Assert.Equal(Rgba.Red, canvas.Copy().FlipY().Get(0, 1));
        // The crop starts at (1, 1), so green moves from (2, 1) to (1, 0).
        Assert.Equal(Rgba.Green, canvas.Crop(1, 1, 2, 1).Get(1, 0));
        var big = canvas.Scaled(3);
        Assert.Equal((9, 6), (big.Width, big.Height));
        // Each pixel becomes a 3 × 3 block: red fills 0 to 2, and x = 3 already belongs to the
        // empty pixel beside it.
        Assert.Equal(Rgba.Red, big.Get(2, 2));
        Assert.Equal(Rgba.Clear, big.Get(3, 0));
        Assert.Equal(Rgba.Green, big.Get(8, 5));

        // Flipped within its own width of 3 and then placed at (3, 2): red goes from x = 0 to 3 +
        // 2 = 5, green from x = 2 to 3.
        var sheet = new PixelCanvas(6, 4).Draw(canvas, 3, 2, flipX: true);
        Assert.Equal(Rgba.Red, sheet.Get(5, 2));
        Assert.Equal(Rgba.Green, sheet.Get(3, 3));

        var half = new PixelCanvas(4, 1).Set(0, 0, Rgba.Red).Set(1, 0, Rgba.Green).MirrorLeftToRight();
        Assert.Equal([Rgba.Red, Rgba.Green, Rgba.Green, Rgba.Red], Enumerable.Range(0, 4).Select(x => half.Get(x, 0)));
    }

    [Fact]
    public void A_rounded_rectangle_cuts_its_corners_and_its_outline_leaves_the_inside_empty()
    {
        var filled = new PixelCanvas(10, 8).RoundedRect(0, 0, 10, 8, 3, Rgba.White);
        var frame = new PixelCanvas(10, 8).RoundedRectOutline(0, 0, 10, 8, 3, Rgba.White);

        Assert.Equal(0, filled.AlphaAt(0, 0));
        // Row 4 and column 5 lie between the corners of radius 3, where the edges are straight and
        // reach the border.
        Assert.Equal(255, filled.AlphaAt(0, 4));
        Assert.Equal(255, filled.AlphaAt(5, 0));
        Assert.Equal(0, frame.AlphaAt(5, 4));
        Assert.Equal(255, frame.AlphaAt(5, 0));
        Assert.Equal(255, frame.AlphaAt(9, 4));
        Assert.Equal(filled.Pixels, filled.Copy().FlipX().Pixels);
    }
}
