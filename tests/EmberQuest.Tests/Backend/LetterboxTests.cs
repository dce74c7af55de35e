/*
 * Checks how the 1280 by 720 view is fitted into a window of another shape, how points are mapped
 * between window and view, and how large the render target becomes. Letterbox.Fit gives the scale
 * and offsets that the mapping tests then use in both directions.
 */
using System.Numerics;
using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

public class LetterboxTests
{
    /// <summary>
    /// The smaller of the two ratios wins: 1280 by 1024 gives min(1, 1.42) = 1 and bars of (1024 -
    /// 720) / 2 = 152. A window of no size yields scale 1, which keeps later divisions by the scale
    /// valid.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]        // the reference size
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]     // same shape, larger
    [InlineData(1280, 1024, 1f, 0f, 152f)]     // taller: bars above and below
    [InlineData(2560, 720, 1f, 640f, 0f)]      // wider: bars left and right
    [InlineData(640, 360, 0.5f, 0f, 0f)]       // smaller than the view
    [InlineData(0, 0, 1f, 0f, 0f)]             // minimised window
    public void Fits_the_view_centred_with_bars_on_the_sides_that_do_not_fit(int w, int h, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(w, h);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.OffsetX, 3);
        Assert.Equal(offsetY, box.OffsetY, 3);
    }

    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(2560, 720)]
    [InlineData(1000, 700)]
    public void Maps_the_views_corners_in_the_window_to_the_reference_corners(int w, int h)
    {
        var box = Letterbox.Fit(w, h);

        var topLeft = box.WindowToReference(new Vector2(box.OffsetX, box.OffsetY));
        var bottomRight = box.WindowToReference(new Vector2(box.OffsetX + box.Width, box.OffsetY + box.Height));

        Assert.Equal(0f, topLeft.X, 3);
        Assert.Equal(0f, topLeft.Y, 3);
        Assert.Equal(1280f, bottomRight.X, 2);
        Assert.Equal(720f, bottomRight.Y, 2);
    }

    [Fact]
    public void A_point_on_a_bar_falls_outside_the_view_and_maps_back_where_it_was()
    {
        var box = Letterbox.Fit(2560, 720);
        var onLeftBar = new Vector2(100, 300);

        var reference = box.WindowToReference(onLeftBar);

        // The bar is 640 wide, so x 100 maps to (100 - 640) / 1 = -540.
        Assert.True(reference.X < 0);
        Assert.Equal(onLeftBar, box.ReferenceToWindow(reference));
    }

    /// <summary>
    /// The scale is held between 1 and 4: 10 gives 4 × 1280 = 5120. NaN ends at the reference size.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1280, 720)]     // never below the reference size
    [InlineData(1f, 1280, 720)]
    [InlineData(1.5f, 1920, 1080)]
    [InlineData(10f, 5120, 2880)]     // capped
    [InlineData(float.NaN, 1280, 720)]
    public void The_render_target_follows_the_window_scale_within_limits(float windowScale, int width, int height)
    {
        Assert.Equal((width, height), RenderTarget.SizeFor(windowScale));
    }
}
