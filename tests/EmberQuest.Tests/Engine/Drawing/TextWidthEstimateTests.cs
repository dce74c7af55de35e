/*
 * Pins the text width that NullRenderer and RecordingRenderer report: 0.55 of the font size for a
 * narrow character and the full size for a wide one, so "abc" at 10 gives 3 × 5.5 = 16.5.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Drawing;

public class TextWidthEstimateTests
{
    [Theory]
    [InlineData("", 20f, 0f)]
    [InlineData("abc", 10f, 16.5f)]
    [InlineData("LV45", 10f, 22f)]
    [InlineData("보스", 20f, 40f)]
    [InlineData("보스등장: 4분59초", 10f, 87.5f)]   // 6 syllables, 5 narrow characters
    [InlineData("コイン", 10f, 30f)]
    [InlineData("１２", 10f, 20f)]                // full-width digits
    [InlineData("\U0001F600a", 10f, 15.5f)]      // a surrogate pair counts once
    public void Null_renderer_measures_deterministically(string text, float size, float expected)
    {
        Assert.Equal(expected, new NullRenderer().MeasureText(text, size), 3);
        Assert.Equal(expected, new RecordingRenderer().MeasureText(text, size), 3);
    }
}
