/*
 * Checks the character set that CodepointSet.From builds: printable ASCII even for null, then the
 * further characters of the texts, once each, in ascending order and without control characters.
 */
using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

public class CodepointSetTests
{
    /// <summary>
    /// Space (0x20) to tilde (0x7E), both included: 0x7E - 0x20 + 1 = 95.
    /// </summary>
    const int PrintableAscii = 95;

    [Fact]
    public void Without_texts_holds_printable_ascii()
    {
        var set = CodepointSet.From(null);

        Assert.Equal(PrintableAscii, set.Length);
        Assert.Equal(' ', set[0]);
        Assert.Equal('~', set[^1]);
    }

    [Fact]
    public void Adds_each_character_of_the_texts_once_in_order()
    {
        var set = CodepointSet.From(new[] { "보스등장: 4분59초", "보스", "최대30" });

        var extra = set.Where(c => c > 0x7E).ToArray();
        Assert.Equal("보스등장분초최대".EnumerateRunes().Select(r => r.Value).OrderBy(c => c), extra);
        Assert.Equal(set.OrderBy(c => c), set);
    }

    [Fact]
    public void Leaves_out_line_breaks_and_other_control_characters_but_keeps_characters_beyond_the_basic_plane()
    {
        var set = CodepointSet.From(new[] { "a\nb\tc\r", "\U0001F525" });

        Assert.DoesNotContain('\n', set);
        Assert.DoesNotContain('\t', set);
        Assert.DoesNotContain('\r', set);
        Assert.Contains(0x1F525, set);
        // The letters a, b and c are ASCII already, so only the emoji adds one, though it takes
        // two chars in the string.
        Assert.Equal(PrintableAscii + 1, set.Length);
    }
}
