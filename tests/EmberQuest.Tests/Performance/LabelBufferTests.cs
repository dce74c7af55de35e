/*
 * Checks that a UiLabel ends up with the same text, visible text and glyphs whether it is filled
 * from a string, from characters or from a number, and that refilling a drawn label costs no
 * managed memory. The number tests use a bare label. The drawing tests take theirs from Shown,
 * which puts it in a canvas so that a world can draw it. RecordingRenderer keeps the calls to
 * compare, while NullRenderer serves the allocation test, where Write runs unmeasured before the
 * byte counter is read.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Performance;

/// <summary>
/// A label given characters or a number keeps them in its own buffer: it reads as the same text
/// a string would give, draws the same, and rewriting it (even with colour tags) allocates
/// nothing once its buffers have grown.
/// </summary>
public class LabelBufferTests
{
    /// <summary>
    /// long.MinValue is the edge case: it has no positive counterpart in a long, so digits cannot
    /// be had by simply negating it.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-42, "-42")]
    [InlineData(1234567, "1234567")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void A_number_reads_as_its_invariant_digits(long value, string shown)
    {
        var label = new UiLabel();
        label.SetNumber(value);
        Assert.Equal(shown, label.Text);
        Assert.Equal(shown, label.VisibleText);
        Assert.True(label.TextSpan.SequenceEqual(shown));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(199000, "199,000")]
    [InlineData(-1234, "-1,234")]
    [InlineData(2_099_999_998, "2,099,999,998")]
    [InlineData(long.MinValue, "-9,223,372,036,854,775,808")]
    public void An_amount_is_grouped_by_thousands_the_same_way_everywhere(long value, string shown)
    {
        var label = new UiLabel();
        label.SetGroupedNumber(value);
        // The longest case, long.MinValue grouped, needs 26 characters: 19 digits, 6 commas and
        // the sign.
        var writer = new TextSpanWriter(stackalloc char[32]);
        writer.AddGrouped(value);
        Assert.Equal(shown, label.Text);
        Assert.Equal(shown, writer.Text.ToString());
        Assert.Equal(shown, EmberQuest.Game.NumberText.Grouped(value));
    }

    [Fact]
    public void Characters_and_strings_replace_each_other_and_the_same_text_changes_nothing()
    {
        var label = new UiLabel { Text = "HP" };
        var marked = label.Marked;
        label.SetText("HP");
        // Compares references: the same text must leave the parsed result alone, not build an
        // equal one.
        Assert.Same(marked, label.Marked);

        label.SetText("<color=green>(3/ 5)</color>");
        Assert.Equal("<color=green>(3/ 5)</color>", label.Text);
        Assert.Equal("(3/ 5)", label.VisibleText);

        label.Text = "plain";
        Assert.Equal("plain", label.Text);
        Assert.True(label.TextSpan.SequenceEqual("plain"));
    }

    static (GameWorld World, UiLabel Label) Shown()
    {
        UiLabel label = null!;
        var world = TestWorld.Make(s =>
        {
            var canvas = s.Create("Canvas");
            canvas.Add(new UiCanvas());
            var o = canvas.AddChild(new SceneObject("Text"));
            o.Add(new UiRect());
            label = o.Add(new UiLabel());
        });
        return (world, label);
    }

    [Fact]
    public void A_label_draws_the_same_glyphs_from_characters_as_from_a_string()
    {
        var (world, label) = Shown();
        label.Text = "<color=red>12</color>/34";
        var fromString = new RecordingRenderer();
        world.Draw(fromString);

        // Another text in between forces a real rewrite; otherwise the label could keep what the
        // string had left in it.
        label.SetText("x");
        label.SetText("<color=red>12</color>/34");
        var fromChars = new RecordingRenderer();
        world.Draw(fromChars);

        Assert.Equal(Texts(fromString), Texts(fromChars));
    }

    static List<string> Texts(RecordingRenderer r) =>
        r.Calls.Where(c => c.Kind == DrawCallKind.Text).Select(c => $"{c.Text}@{c.Dest}:{c.Color}").ToList();

    [Fact]
    public void Rewriting_a_drawn_label_with_numbers_and_tags_allocates_nothing()
    {
        var (world, label) = Shown();
        var renderer = new NullRenderer();
        Span<char> buffer = stackalloc char[64];
        // Grows the buffers first. The longest text is 29 characters here and 31 once i has three
        // digits, so they need a little room to spare.
        for (int warm = 0; warm < 3; warm++) Write(label, buffer, warm, world, renderer);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++) Write(label, buffer, i, world, renderer);
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
    }

    /// <summary>
    /// Draws after each of the three rewrites, so the cost of laying out every kind of text is
    /// measured too.
    /// </summary>
    static void Write(UiLabel label, Span<char> buffer, int i, GameWorld world, IRenderer renderer)
    {
        var text = new TextSpanWriter(buffer);
        text.Add("<color=green>(");
        text.Add(i);
        text.Add("/ 300)</color>");
        label.SetText(text.Text);
        world.Draw(renderer);
        label.SetNumber(i * 7);
        world.Draw(renderer);
        label.SetGroupedNumber(i * 7001);
        world.Draw(renderer);
    }
}
