/*
 * Covers how a label splits, measures and parses its text. Most tests need no world: they read a
 * bare UiLabel or run TextLayout directly with the headless metrics. Those metrics give a Latin
 * letter or space 0.55 of the font size and a Hangul syllable the full size, and the expected line
 * breaks follow from these widths. The wrapping label needs the fixture, because its width comes
 * from a rectangle.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Ui;

public class UiLabelTests
{
    /// <summary>
    /// A trailing break opens one more line, while empty text has none. Breaks inside markup count
    /// too.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("one line", 1)]
    [InlineData("a\nb\nc", 3)]
    [InlineData("ends with a break\n", 2)]
    [InlineData("<color=green>a\nb</color>", 2)]
    public void Preferred_height_is_lines_times_line_height(string text, int lines)
    {
        var label = new UiLabel { FontSize = 30, Text = text };

        Assert.Equal(lines, label.LineCount);
        Assert.Equal(lines * 30 * UiLabel.DefaultLineSpacing, label.PreferredHeight, 3);
    }

    /// <summary>
    /// At size 10, "aaa bbb" is 7 × 5.5 = 38.5 wide: it fits in 40 but not in 30. A word too long
    /// for the width is cut between characters, and a width of 0 turns wrapping off.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 30f, new[] { "aaa", "bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 40f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa   bbb", 20f, new[] { "aaa", "bbb" })]
    [InlineData("abcdefgh", 20f, new[] { "abc", "def", "gh" })]
    [InlineData("보스 등장 시간", 35f, new[] { "보스", "등장", "시간" })]
    [InlineData("가나다라마", 25f, new[] { "가나", "다라", "마" })]
    [InlineData("HP 가나", 40f, new[] { "HP 가나" })]
    [InlineData("no wrap needed", 0f, new[] { "no wrap needed" })]
    public void Wrapping_breaks_before_the_word_that_crosses_the_width(string text, float width, string[] expected)
    {
        var layout = new TextLayout();
        layout.Build(text, 10f, width, new HeadlessTextMetrics());

        // Lines are ranges into the source text; the spaces at a break belong to neither line.
        Assert.Equal(expected, layout.Lines.Select(l => text.Substring(l.Start, l.Length)));
        // A single character may be wider than the limit, since it cannot be cut further.
        Assert.All(layout.Lines, l => Assert.True(width == 0f || l.Width <= width || l.Length == 1));
    }

    [Fact]
    public void A_wrapping_label_takes_its_width_from_its_rectangle()
    {
        var ui = new UiFixture();
        var label = ui.Box("Talk", 0, 0, 120, 40).Add<UiLabel>(l =>
        {
            l.FontSize = 20;
            l.WordWrap = true;
            l.Text = "hello there friend";
        });

        // At 11 per character "hello there" needs 121, one more than the box has, so every word
        // gets its own line.
        Assert.Equal(3, label.LineCount);
        // No frame runs before the next read, so the label must pick up the new width when asked.
        label.Object.Get<UiRect>()!.UpperRightOffset = new System.Numerics.Vector2(400, 40);
        Assert.Equal(1, label.LineCount);
        Assert.Equal(18 * 11f, label.PreferredWidth, 3);
    }

    [Fact]
    public void Setting_the_same_text_again_keeps_the_parsed_runs()
    {
        var label = new UiLabel { Text = "<color=green>(1/ 1)</color>" };
        var parsed = label.Marked;

        // Concat builds a new string object, so the parse is kept because the content is equal,
        // not the reference.
        label.Text = string.Concat("<color=green>", "(1/ 1)</color>");
        Assert.Same(parsed, label.Marked);

        label.Text = "(0/ 1)";
        Assert.NotSame(parsed, label.Marked);
        Assert.Equal("(0/ 1)", label.VisibleText);
    }

    [Fact]
    public void Markup_can_be_switched_off()
    {
        var label = new UiLabel { Markup = false, Text = "<color=red>x</color>" };

        Assert.Equal("<color=red>x</color>", label.VisibleText);
        Assert.Null(label.Marked.Runs.Single().Color);
    }

    [Theory]
    [InlineData("abc", 10f, 16.5f)]
    [InlineData("보스", 10f, 20f)]
    [InlineData("Boss 보스", 20f, 5 * 11f + 40f)]
    [InlineData("", 10f, 0f)]
    public void Headless_measure_is_narrow_for_latin_and_wide_for_hangul(string text, float size, float width) =>
        Assert.Equal(width, new HeadlessTextMetrics().Measure(text, size), 3);
}
