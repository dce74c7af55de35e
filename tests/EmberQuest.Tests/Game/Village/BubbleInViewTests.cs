using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Village;

/// <summary>A villager's speech bubble stays inside the view at the view's edges.</summary>
public class BubbleInViewTests
{
    [Theory]
    [InlineData(-8.6f)]   // the villager at the left edge of the view
    [InlineData(8.6f)]    // and at the right edge
    [InlineData(0f)]      // in the middle: the bubble stays where it is
    public void A_shown_bubble_slides_inside_the_view_and_its_tail_stays_over_the_villager(float x)
    {
        var world = new GameWorld(new WorldOptions { Seed = 1 });
        SceneObject bubble = null!;
        world.Scenes.Register("T", s =>
        {
            s.Add(new SceneObject("Camera")).Add<Camera>();
            var villager = s.Add(new SceneObject("Villager") { LocalPosition = new Vector3(x, 0f, 0f) });
            bubble = SpeechBubble.Build(villager, 1.5f, world.Pictures);
        });
        world.Scenes.Begin("T");
        var canvas = bubble.Get<UiCanvas>()!;
        canvas.Enabled = true;
        world.RunFrame(1f / 60f);

        var mapping = canvas.MappingThrough(world.Drawing.ActiveCamera!.View);
        RectF frame = mapping.ToScreen(UiLayout.FrameOf(bubble.FindChild("Frame")!).Rect);
        RectF tail = mapping.ToScreen(UiLayout.FrameOf(bubble.FindChild("Tail")!).Rect);
        Assert.InRange(frame.X, BubbleInView.Margin - 0.01f, 1280f);
        Assert.InRange(frame.Right, 0f, 1280f - BubbleInView.Margin + 0.01f);
        float villagerX = 640f + x * 72f;
        Assert.Equal(villagerX, tail.X + tail.Width / 2f, 1);
        if (x == 0f) Assert.Equal(villagerX, frame.X + frame.Width / 2f, 1);
    }
}
