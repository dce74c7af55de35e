/*
 * Compares a label's outlined drawing with one worked out from its plain drawing. The label is
 * drawn once without an outline, and those calls, shifted and recoloured for each copy, become the
 * expected list. Then the outline is set and the same label is drawn again. A separate test checks
 * the offsets that Ring produces.
 */
using System.Numerics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Ui;

public class UiLabelOutlineTests
{
    /// <summary>
    /// Both colours are also multiplied by the label's alpha of 0.5, so red is expected at 0.5 and
    /// the blue at 0.4.
    /// </summary>
    static readonly OutlineCopy[] TwoCopies =
    [
        new(new Vector2(3f, 0f), Rgba.Red),
        new(new Vector2(0f, -2f), new Rgba(0f, 0f, 1f, 0.8f)),
    ];

    /// <summary>
    /// The colour change splits this into two runs, "12" and "3", and each run is a draw call of
    /// its own.
    /// </summary>
    const string TwoRuns = "<color=#00ff00>12</color>3";
    // Eighty pieces: more than one drawing keeps the widths of.
    static readonly string ManyLines = string.Join("\n", Enumerable.Repeat("<color=#ff0000>a</color>bc", 40));

    /// <summary>
    /// The scale sits on the object and not in the font size, so it must carry over to the outline
    /// offsets as well.
    /// </summary>
    static (UiFixture ui, UiLabel label) Label(float scale, string text)
    {
        var ui = new UiFixture();
        var obj = ui.Box("Label", 100f, 100f, 200f, 2000f);
        obj.LocalScale = new Vector3(scale, scale, 1f);
        var label = obj.Add(new UiLabel
        {
            Text = text,
            FontSize = 20f,
            AlignX = TextAlignX.Center,
            Color = Rgba.White.WithAlpha(0.5f),
        });
        ui.Step();
        return (ui, label);
    }

    /// <summary>
    /// The first case is the base; each of the others changes one thing: no face, double scale, or
    /// 80 runs.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, false)]
    [InlineData(true, 1f, false)]
    [InlineData(false, 2f, false)]
    [InlineData(false, 1f, true)]
    public void Each_copy_is_the_text_moved_by_its_offset_in_its_own_colour_drawn_before_the_text(bool outlineOnly, float scale, bool manyLines)
    {
        var (ui, label) = Label(scale, manyLines ? ManyLines : TwoRuns);
        // Must be taken before the outline is set, as it is the reference for everything below.
        var face = ui.Draw().Calls.ToList();
        Assert.Equal(manyLines ? 80 : 2, face.Count);
        // The runs of a line follow each other, each where the one before it ends.
        for (int i = 1; i < face.Count; i++)
            if (face[i].Rect.Y == face[i - 1].Rect.Y) Assert.Equal(face[i - 1].Rect.X + face[i - 1].Rect.Width, face[i].Rect.X, 3);

        label.Outline = TwoCopies;
        label.OutlineOnly = outlineOnly;
        var drawn = ui.Draw().Calls.ToList();

        var expected = new List<RecordingRenderer.Call>();
        // All runs of the first copy come before any of the second, with the face on top at the
        // end. For two runs that makes 2 × 2 + 2 = 6 calls, or 4 with outlineOnly.
        foreach (var copy in TwoCopies)
        {
            // Canvas y is up, the screen's down; offsets are in the label's own units.
            var move = new Vector2(copy.Offset.X * scale, -copy.Offset.Y * scale);
            // The copy's colour replaces that of the run, so the green "12" gets the same outline
            // as the "3".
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
        // Four copies stand 90 degrees apart: (2, 0), (0, 2), (-2, 0) and so on. The tolerance
        // absorbs rounding in the computed angles.
        Assert.Equal(0f, ring[1].Offset.X, 5);
        Assert.Equal(2f, ring[1].Offset.Y, 5);
        Assert.Equal(-2f, ring[2].Offset.X, 5);
    }
}
