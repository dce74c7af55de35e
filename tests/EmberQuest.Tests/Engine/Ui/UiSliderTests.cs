/*
 * Checks a slider's value range, its ratio and its two ways of drawing. Value is held between
 * Minimum and Maximum, and Ratio is its place between them. With a fill image the slider passes
 * the ratio on and leaves the drawing to the image; without one it draws a track and a bar itself.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Ui;

public class UiSliderTests
{
    /// <summary>
    /// 15 between 10 and 20 gives 0.5. An empty range gives 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 25f, 25f, 0.25f)]
    [InlineData(0f, 340f, 340f, 340f, 1f)]
    [InlineData(0f, 100f, 150f, 100f, 1f)]
    [InlineData(0f, 100f, -5f, 0f, 0f)]
    [InlineData(10f, 20f, 15f, 15f, 0.5f)]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    public void The_value_stays_in_range_and_gives_the_ratio(float min, float max, float value, float expectedValue, float expectedRatio)
    {
        // Initialisers run in written order, so Value comes last and is held to the range of the
        // case.
        var slider = new UiSlider { Maximum = max, Minimum = min, Value = value };

        Assert.Equal(expectedValue, slider.Value);
        Assert.Equal(expectedRatio, slider.Ratio, 5);
    }

    [Fact]
    public void Lowering_the_maximum_pulls_the_value_in()
    {
        var slider = new UiSlider { Maximum = 500, Value = 400 };
        slider.Maximum = 200;
        Assert.Equal(200, slider.Value);
        Assert.Equal(1f, slider.Ratio);
    }

    [Fact]
    public void A_fill_image_shows_the_ratio()
    {
        var ui = new UiFixture();
        var bar = ui.Box("HpBar", 0, 0, 200, 20);
        var slider = bar.Add<UiSlider>();
        var fill = new SceneObject("Fill");
        var image = fill.Add<UiImage>();
        bar.AddChild(fill);
        slider.FillImage = image;

        slider.Maximum = 80;
        slider.Value = 20;

        // Already up to date without a frame having run.
        Assert.Equal(0.25f, image.FillAmount);
        var drawn = ui.Draw().Calls.Single();
        // The fill has no rectangle of its own and uses the bar's: 200 × 0.25 = 50 wide.
        Assert.Equal(new RectF(0, 700, 50, 20), drawn.Rect);
    }

    [Fact]
    public void Without_a_fill_image_the_slider_draws_track_and_bar()
    {
        var ui = new UiFixture();
        var slider = ui.Box("MpBar", 0, 0, 200, 20).Add<UiSlider>();
        slider.Maximum = 10;
        slider.Value = 7;

        var calls = ui.Draw().Calls;

        Assert.Equal(2, calls.Count);
        // The track comes first, so the bar is drawn over it, 200 × 0.7 = 140 wide.
        Assert.Equal(new RectF(0, 700, 200, 20), calls[0].Rect);
        Assert.Equal(slider.BarColor, calls[1].Color);
        Assert.Equal(140f, calls[1].Rect.Width, 3);
    }
}
