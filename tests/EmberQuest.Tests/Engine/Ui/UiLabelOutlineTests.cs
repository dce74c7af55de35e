using System.Numerics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Ui;

public class UiLabelOutlineTests
{
    static readonly OutlineCopy[] TwoCopies =
    [
        new(new Vector2(3f, 0f), Rgba.Red),
        new(new Vector2(0f, -2f), new Rgba(0f, 0f, 1f, 0.8f)),
    ];

    static (UiFixture ui, UiLabel label) Label(float scale)
    {
        var ui = new UiFixture();
        var obj = ui.Box("Label", 100f, 100f, 200f, 50f);
        obj.LocalScale = new Vector3(scale, scale, 1f);
        var label = obj.Add(new UiLabel
        {
            Text = "<color=#00ff00>12</color>3",
            FontSize = 20f,
            AlignX = TextAlignX.Center,
            Color = Rgba.White.WithAlpha(0.5f),
        });
        ui.Step();
        return (ui, label);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(false, 2f)]
    public void Each_copy_is_the_text_moved_by_its_offset_in_its_own_colour_drawn_before_the_text(bool outlineOnly, float scale)
    {
        var (ui, label) = Label(scale);
        var face = ui.Draw().Calls.ToList();
        Assert.Equal(2, face.Count);

        label.Outline = TwoCopies;
        label.OutlineOnly = outlineOnly;
        var drawn = ui.Draw().Calls.ToList();

        var expected = new List<RecordingRenderer.Call>();
        foreach (var copy in TwoCopies)
        {
            // Canvas y is up, the screen's down; offsets are in the label's own units.
            var move = new Vector2(copy.Offset.X * scale, -copy.Offset.Y * scale);
            var color = copy.Color.WithAlpha(copy.Color.A * 0.5f);
            expected.AddRange(face.Select(c => c with { Rect = c.Rect with { X = c.Rect.X + move.X, Y = c.Rect.Y + move.Y }, Color = color }));
        }
        if (!outlineOnly) expected.AddRange(face);

        Assert.Equal(expected.Count, drawn.Count);
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i].Text, drawn[i].Text);
            Assert.Equal(expected[i].Color, drawn[i].Color);
            Assert.Equal(expected[i].Rect.X, drawn[i].Rect.X, 3);
            Assert.Equal(expected[i].Rect.Y, drawn[i].Rect.Y, 3);
            Assert.Equal(expected[i].Size, drawn[i].Size, 3);
        }
    }

    [Fact]
    public void A_ring_starts_to_the_right_and_turns_counter_clockwise_at_its_distance()
    {
        var ring = OutlineCopy.Ring(2f, Rgba.Black, 4);

        Assert.Equal(4, ring.Length);
        Assert.All(ring, c => Assert.Equal(Rgba.Black, c.Color));
        Assert.All(ring, c => Assert.Equal(2f, c.Offset.Length(), 5));
        Assert.Equal(new Vector2(2f, 0f), ring[0].Offset);
        Assert.Equal(0f, ring[1].Offset.X, 5);
        Assert.Equal(2f, ring[1].Offset.Y, 5);
        Assert.Equal(-2f, ring[2].Offset.X, 5);
    }
}
