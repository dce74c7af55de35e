/*
 * Checks how pixel art is sampled and how large the view is drawn in windows of different sizes.
 * Letterbox.Fit gives the scale and box that fit the window, RenderTarget.SizeFor turns the scale
 * into whole pixels, and PictureFilter.For picks nearest or bilinear sampling from the scale that
 * results.
 */
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using Raylib_cs;
using Xunit;

namespace EmberQuest.Tests.Desktop;

public class PictureFilterTests
{
    /// <summary>The view's scale in a window of that size, as the backend computes it.</summary>
    static float ViewScale(int width, int height) =>
        RenderTarget.SizeFor(Letterbox.Fit(width, height).Scale).Width / (float)IRenderer.ReferenceWidth;

    /// <summary>
    /// The smaller of the two ratios decides: 2560×1600 allows 2 across and 2.22 down, so it counts
    /// as 2. At 2558×1439 the scale is about 1.998, which is close enough to be taken as whole.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, TextureFilter.Point)]
    [InlineData(2560, 1440, TextureFilter.Point)]
    [InlineData(3840, 2160, TextureFilter.Point)]
    [InlineData(2560, 1600, TextureFilter.Point)]     // 16:10, letterboxed at 2×
    [InlineData(2558, 1439, TextureFilter.Point)]     // a window a little short of 2× still draws sharp
    [InlineData(1920, 1080, TextureFilter.Bilinear)]  // 1.5×: nearest would make uneven pixels
    [InlineData(1366, 768, TextureFilter.Bilinear)]
    [InlineData(3200, 1800, TextureFilter.Bilinear)]
    public void Pixel_art_is_sampled_nearest_at_whole_scales_and_smoothly_between_them(int width, int height, TextureFilter expected) =>
        Assert.Equal(expected, PictureFilter.For(ViewScale(width, height)));

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(0.5f)]
    public void A_scale_that_is_no_whole_number_of_at_least_one_is_smooth(float scale) =>
        Assert.Equal(TextureFilter.Bilinear, PictureFilter.For(scale));

    /// <summary>
    /// For 1366×768 the height limits the scale to 768 / 720 = 1.0667, and 1280 times that is
    /// 1365.33, cut to 1365.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(2560, 1440, 2560, 1440)]
    [InlineData(1366, 768, 1365, 768)]       // 16:9 inside 1366×768: a third of a pixel narrower
    public void The_view_is_drawn_at_the_window_s_own_resolution_so_the_copy_to_the_window_is_one_to_one(
        int width, int height, int targetWidth, int targetHeight)
    {
        var box = Letterbox.Fit(width, height);
        var (w, h) = RenderTarget.SizeFor(box.Scale);
        Assert.Equal((targetWidth, targetHeight), (w, h));
        // The box may keep the fraction that the target drops, so the two may differ by up to a
        // pixel.
        Assert.Equal(w, box.Width, 1f);
        Assert.Equal(h, box.Height, 1f);
    }
}
