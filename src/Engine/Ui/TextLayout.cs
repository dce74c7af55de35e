/*
 * Cuts text into paragraphs at '\n', then each paragraph into lines, stored as index ranges with
 * their widths. Build clears the previous result first, so a kept reference to Lines changes with
 * the next build, and its ranges fit only the text last built. AddParagraph chooses the breaks;
 * AddLine measures the final slice and raises MaxWidth.
 */
namespace EmberQuest.Engine;

/// <summary>Breaks visible text into lines: at every line break and, when a wrap width is given,
/// before the word (or wide character) that would cross it. Spaces at a wrap are dropped.
/// The line list is reused from one build to the next.</summary>
public sealed class TextLayout
{
    readonly List<TextLine> _lines = new();

    public IReadOnlyList<TextLine> Lines => _lines;
    public float MaxWidth { get; private set; }

    public void Build(ReadOnlySpan<char> visible, float size, float wrapWidth, ITextMetrics metrics)
    {
        _lines.Clear();
        MaxWidth = 0f;
        if (visible.Length == 0) return;
        int start = 0;
        while (true)
        {
            int end = visible[start..].IndexOf('\n');
            end = end < 0 ? visible.Length : start + end;
            int paragraphEnd = end > start && visible[end - 1] == '\r' ? end - 1 : end;
            AddParagraph(visible, start, paragraphEnd, size, wrapWidth, metrics);
            // Text ending in '\n' goes round once more with an empty rest, so "a\n" gives two
            // lines, the second empty.
            if (end >= visible.Length) break;
            start = end + 1;
        }
    }

    void AddParagraph(ReadOnlySpan<char> text, int start, int end, float size, float wrapWidth, ITextMetrics metrics)
    {
        if (wrapWidth <= 0f)
        {
            AddLine(text, start, end, size, metrics);
            return;
        }
        int lineStart = start;
        // The body runs at least once, so an empty paragraph still adds its empty line.
        do
        {
            int lastBreak = -1;
            float width = 0f;
            int i = lineStart;
            for (; i < end; i++)
            {
                if (i > lineStart && CanBreakBefore(text, i)) lastBreak = i;
                width += metrics.Measure(text.Slice(i, 1), size);
                if (width > wrapWidth) break;
            }
            if (i >= end)
            {
                AddLine(text, lineStart, end, size, metrics);
                return;
            }
            // Without a break point the word is cut where it crosses, but at least one character
            // is taken, or the loop would never advance. With 5.5 a character and a wrap width of
            // 20, "ab cd" crosses at 'c' (22) and breaks at the space, giving "ab" and "cd".
            int lineEnd = lastBreak > lineStart ? lastBreak : Math.Max(i, lineStart + 1);
            int trimmed = lineEnd;
            while (trimmed > lineStart && text[trimmed - 1] == ' ') trimmed--;
            AddLine(text, lineStart, trimmed, size, metrics);
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        } while (lineStart < end);
    }

    static bool CanBreakBefore(ReadOnlySpan<char> text, int i) =>
        text[i] == ' ' || HeadlessTextMetrics.IsWide(text[i]) || HeadlessTextMetrics.IsWide(text[i - 1]);

    void AddLine(ReadOnlySpan<char> text, int start, int end, float size, ITextMetrics metrics)
    {
        float w = metrics.Measure(text.Slice(start, end - start), size);
        _lines.Add(new TextLine(start, end - start, w));
        if (w > MaxWidth) MaxWidth = w;
    }
}
