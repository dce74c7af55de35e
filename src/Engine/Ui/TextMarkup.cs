using System.Text;

namespace EmberQuest.Engine;

/// <summary>
/// Reads the inline colour mark-up of labels: "&lt;color=green&gt;…&lt;/color&gt;",
/// "&lt;color=#RRGGBB&gt;" and "&lt;color=#RRGGBBAA&gt;" (quotes around the value allowed,
/// tags nest). A tag that is not understood, an opening tag never closed and a closing tag
/// with nothing open are shown as plain text. Line breaks stay in the visible text.
/// </summary>
public static class TextMarkup
{
    const string OpenPrefix = "<color=";
    const string CloseTag = "</color>";

    enum TagKind { Open, Close }

    readonly record struct Tag(int Start, int Length, TagKind Kind, Rgba Color);

    /// <summary>Splits <paramref name="text"/> into visible text and coloured runs. Never throws.</summary>
    public static MarkedText Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return MarkedText.Empty;
        if (text.IndexOf('<') < 0) return new MarkedText(text, new[] { new TextRun(0, text.Length, null) });

        var tags = FindTags(text);
        MarkMatched(tags, out var matched);
        if (!matched.Contains(true)) return new MarkedText(text, new[] { new TextRun(0, text.Length, null) });

        var visible = new StringBuilder(text.Length);
        var runs = new List<TextRun>();
        var colors = new Stack<Rgba>();
        int runStart = 0;
        int pos = 0;
        for (int t = 0; t < tags.Count; t++)
        {
            if (!matched[t]) continue;
            var tag = tags[t];
            visible.Append(text, pos, tag.Start - pos);
            pos = tag.Start + tag.Length;
            EndRun(runs, ref runStart, visible.Length, colors);
            if (tag.Kind == TagKind.Open) colors.Push(tag.Color);
            else colors.Pop();
        }
        visible.Append(text, pos, text.Length - pos);
        EndRun(runs, ref runStart, visible.Length, colors);
        return new MarkedText(visible.ToString(), runs);
    }

    static void EndRun(List<TextRun> runs, ref int runStart, int end, Stack<Rgba> colors)
    {
        if (end <= runStart) return;
        Rgba? color = colors.Count > 0 ? colors.Peek() : null;
        if (runs.Count > 0 && runs[^1].Color == color && runs[^1].End == runStart)
            runs[^1] = runs[^1] with { Length = end - runs[^1].Start };
        else
            runs.Add(new TextRun(runStart, end - runStart, color));
        runStart = end;
    }

    static List<Tag> FindTags(string text)
    {
        var tags = new List<Tag>();
        int i = 0;
        while ((i = text.IndexOf('<', i)) >= 0)
        {
            if (TryReadTag(text, i, out var tag))
            {
                tags.Add(tag);
                i += tag.Length;
            }
            else i++;
        }
        return tags;
    }

    static bool TryReadTag(string text, int at, out Tag tag)
    {
        tag = default;
        var rest = text.AsSpan(at);
        if (rest.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
        {
            tag = new Tag(at, CloseTag.Length, TagKind.Close, default);
            return true;
        }
        if (!rest.StartsWith(OpenPrefix, StringComparison.OrdinalIgnoreCase)) return false;
        int close = rest.IndexOf('>');
        if (close < 0) return false;
        var value = rest[OpenPrefix.Length..close];
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        if (value.IndexOf('<') >= 0 || !MarkupColors.TryParse(value, out var color)) return false;
        tag = new Tag(at, close + 1, TagKind.Open, color);
        return true;
    }

    /// <summary>Pairs opening and closing tags like brackets; unpaired ones stay text.</summary>
    static void MarkMatched(List<Tag> tags, out bool[] matched)
    {
        matched = new bool[tags.Count];
        var open = new Stack<int>();
        for (int t = 0; t < tags.Count; t++)
        {
            if (tags[t].Kind == TagKind.Open) open.Push(t);
            else if (open.Count > 0)
            {
                matched[open.Pop()] = true;
                matched[t] = true;
            }
        }
    }
}
