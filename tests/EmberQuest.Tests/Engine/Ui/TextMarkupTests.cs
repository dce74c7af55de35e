/*
 * Checks how TextMarkup.Parse splits colour-tagged text into a visible string and its runs.
 * Describe writes a result back as one line, checking the runs as it goes, and the theories
 * compare that line with the expected one. Tags that pair up vanish and colour their text, while
 * whatever does not pair stays visible as typed.
 */
using System.Text;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Ui;

public class TextMarkupTests
{
    /// <summary>Runs written as plain text, or [RRGGBBAA:text] for a coloured run.</summary>
    static string Describe(MarkedText marked)
    {
        var sb = new StringBuilder();
        int expectedStart = 0;
        foreach (var run in marked.Runs)
        {
            // A run has to begin where the last one ended, and the check after the loop requires
            // the last to reach the end of Visible, so a gap or overlap fails here.
            Assert.Equal(expectedStart, run.Start);
            Assert.True(run.Length > 0, "runs are never empty");
            expectedStart = run.End;
            string text = marked.Visible.Substring(run.Start, run.Length);
            if (run.Color is { } c)
            {
                var (r, g, b, a) = c.ToBytes();
                sb.Append($"[{r:X2}{g:X2}{b:X2}{a:X2}:{text}]");
            }
            else sb.Append(text);
        }
        Assert.Equal(marked.Visible.Length, expectedStart);
        return sb.ToString();
    }

    /// <summary>
    /// Names ignore case and may be quoted, three hex digits double up (f00 is FF0000), and six get
    /// alpha FF. Closing an inner colour brings back the outer one, and neighbours of equal colour
    /// join: red inside red yields the single run abc.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("plain text", "plain text")]
    [InlineData("<color=green>(300/ 300)</color>", "[008000FF:(300/ 300)]")]
    [InlineData("(12/ 500)", "(12/ 500)")]
    [InlineData("a<color=#FF0000>b</color>c", "a[FF0000FF:b]c")]
    [InlineData("<color=#11223344>x</color>", "[11223344:x]")]
    [InlineData("<color=#f00>r</color>", "[FF0000FF:r]")]
    [InlineData("<color=\"yellow\">y</color>", "[FFFF00FF:y]")]
    [InlineData("<COLOR=Orange>o</Color>", "[FFA500FF:o]")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d", "[FF0000FF:a][0000FFFF:b][FF0000FF:c]d")]
    [InlineData("<color=red>a<color=red>b</color>c</color>", "[FF0000FF:abc]")]
    [InlineData("<color=grey>g</color><color=white>w</color><color=black>k</color>", "[808080FF:g][FFFFFFFF:w][000000FF:k]")]
    [InlineData("line1\n<color=green>line2</color>\nline3", "line1\n[008000FF:line2]\nline3")]
    [InlineData("<color=red></color>empty", "empty")]
    public void Well_formed_markup_becomes_coloured_runs(string text, string expected) =>
        Assert.Equal(expected, Describe(TextMarkup.Parse(text)));

    [Theory]
    [InlineData("<color=green>never closed")]
    [InlineData("closed</color> without opening")]
    [InlineData("<color=nocolour>x</color>")]
    [InlineData("<color=#12345>x</color>")]
    [InlineData("<color=#GGHHII>x</color>")]
    [InlineData("<color=>x</color>")]
    [InlineData("<color=green")]
    [InlineData("<b>bold</b>")]
    [InlineData("a < b > c")]
    [InlineData("<<>>")]
    public void Malformed_markup_is_shown_as_written(string text)
    {
        var marked = TextMarkup.Parse(text);
        Assert.Equal(text, marked.Visible);
        // Describe adds brackets for a coloured run, so equality here also shows that no colour
        // was applied.
        Assert.Equal(text, Describe(marked));
    }

    /// <summary>
    /// A closing tag pairs with the nearest valid opening one: in the second case it closes blue,
    /// leaving red as text.
    /// </summary>
    [Theory]
    [InlineData("<color=red>a</color></color>", "[FF0000FF:a]</color>")]
    [InlineData("<color=red>x<color=blue>y</color>", "<color=red>x[0000FFFF:y]")]
    [InlineData("<color=#<color=red>x</color>", "<color=#[FF0000FF:x]")]
    [InlineData("<color=bad>a<color=green>b</color>", "<color=bad>a[008000FF:b]")]
    public void Unpaired_tags_stay_text_while_paired_ones_apply(string text, string expected) =>
        Assert.Equal(expected, Describe(TextMarkup.Parse(text)));

    [Fact]
    public void Null_text_is_empty()
    {
        var marked = TextMarkup.Parse(null);
        Assert.Equal("", marked.Visible);
        Assert.Empty(marked.Runs);
    }
}
