/*
 * Checks how nested clip areas combine and how an area in view units becomes a scissor rectangle
 * in target pixels. Two tests push areas onto a ClipStack and read Current, which is the overlap
 * of what has been pushed and null once the stack is empty; the third calls the static ToPixels,
 * which needs no stack.
 */
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

public class ClipStackTests
{
    [Fact]
    public void Nested_areas_are_cut_to_the_area_around_them_and_popping_restores_the_outer_one()
    {
        var clips = new ClipStack();

        clips.Push(new RectF(100, 100, 400, 300));
        clips.Push(new RectF(300, 50, 400, 200));
        // The overlap runs from x 300 to 500, where the outer area ends, and from y 100 to 250,
        // where the inner one ends.
        Assert.Equal(new RectF(300, 100, 200, 150), clips.Current);

        Assert.True(clips.Pop());
        Assert.Equal(new RectF(100, 100, 400, 300), clips.Current);
        Assert.True(clips.Pop());
        Assert.Null(clips.Current);
        Assert.False(clips.Pop());
    }

    [Fact]
    public void An_area_outside_the_one_around_it_clips_everything()
    {
        var clips = new ClipStack();
        clips.Push(new RectF(0, 0, 100, 100));
        clips.Push(new RectF(500, 500, 50, 50));

        var current = clips.Current!.Value;
        Assert.Equal(0f, current.Width);
        Assert.Equal(0f, current.Height);
    }

    [Theory]
    [InlineData(100, 100, 200, 50, 1f, 100, 100, 200, 50)]
    [InlineData(100, 100, 200, 50, 1.5f, 150, 150, 300, 75)]
    [InlineData(10.2f, 10.7f, 5f, 5f, 1f, 10, 11, 5, 5)]          // rounded to the nearest pixel edge
    [InlineData(-50, 600, 200, 300, 1f, 0, 600, 150, 120)]         // kept inside the target
    public void Turns_an_area_into_target_pixels(float x, float y, float w, float h, float scale, int px, int py, int pw, int ph)
    {
        // In the last case x runs from -50 to 150 and is cut to 0..150, and y from 600 to 900 is
        // cut at 720, leaving 150 by 120.
        int targetW = (int)(1280 * scale), targetH = (int)(720 * scale);

        var pixels = ClipStack.ToPixels(new RectF(x, y, w, h), scale, targetW, targetH);

        Assert.Equal(new ScissorRect(px, py, pw, ph), pixels);
    }
}
