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

    /// <summary>Splits <paramref name="text"/> into visible text and coloured runs. Never throws.</summary>
    public static MarkedText Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return MarkedText.Empty;
        if (text.IndexOf('<') < 0) return new MarkedText(text, new[] { new TextRun(0, text.Length, null) });
        var scratch = new MarkupScratch();
        if (!Read(text, scratch)) return new MarkedText(text, new[] { new TextRun(0, text.Length, null) });
        return new MarkedText(new string(scratch.VisibleText), scratch.Runs.ToArray());
    }

    /// <summary>Reads <paramref name="text"/> into <paramref name="scratch"/>: its visible
    /// characters and runs. Without any matched tag the text is one plain run; returns whether
    /// any tag matched.</summary>
    internal static bool Read(ReadOnlySpan<char> text, MarkupScratch scratch)
    {
        scratch.Clear();
        FindTags(text, scratch.Tags);
        bool any = MarkMatched(scratch);
        if (!any)
        {
            scratch.AppendVisible(text);
            if (text.Length > 0) scratch.Runs.Add(new TextRun(0, text.Length, null));
            return false;
        }
        var tags = scratch.Tags;
        var colors = scratch.Colors;
        int runStart = 0;
        int pos = 0;
        for (int t = 0; t < tags.Count; t++)
        {
            if (!scratch.Matched[t]) continue;
            var tag = tags[t];
            scratch.AppendVisible(text[pos..tag.Start]);
            pos = tag.Start + tag.Length;
            EndRun(scratch.Runs, ref runStart, scratch.VisibleLength, colors);
            if (tag.Opens) colors.Add(tag.Color);
            else colors.RemoveAt(colors.Count - 1);
        }
        scratch.AppendVisible(text[pos..]);
        EndRun(scratch.Runs, ref runStart, scratch.VisibleLength, colors);
        return true;
    }

    static void EndRun(List<TextRun> runs, ref int runStart, int end, List<Rgba> colors)
    {
        if (end <= runStart) return;
        Rgba? color = colors.Count > 0 ? colors[^1] : null;
        if (runs.Count > 0 && runs[^1].Color == color && runs[^1].End == runStart)
            runs[^1] = runs[^1] with { Length = end - runs[^1].Start };
        else
            runs.Add(new TextRun(runStart, end - runStart, color));
        runStart = end;
    }

    static void FindTags(ReadOnlySpan<char> text, List<MarkupTag> tags)
    {
        int i = 0;
        while (i < text.Length)
        {
            int next = text[i..].IndexOf('<');
            if (next < 0) break;
            i += next;
            if (TryReadTag(text, i, out var tag))
            {
                tags.Add(tag);
                i += tag.Length;
            }
            else i++;
        }
    }

    static bool TryReadTag(ReadOnlySpan<char> text, int at, out MarkupTag tag)
    {
        tag = default;
        var rest = text[at..];
        if (rest.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
        {
            tag = new MarkupTag(at, CloseTag.Length, false, default);
            return true;
        }
        if (!rest.StartsWith(OpenPrefix, StringComparison.OrdinalIgnoreCase)) return false;
        int close = rest.IndexOf('>');
        if (close < 0) return false;
        var value = rest[OpenPrefix.Length..close];
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        if (value.IndexOf('<') >= 0 || !MarkupColors.TryParse(value, out var color)) return false;
        tag = new MarkupTag(at, close + 1, true, color);
        return true;
    }

    /// <summary>Pairs opening and closing tags like brackets; unpaired ones stay text. Returns
    /// whether any pair was found.</summary>
    static bool MarkMatched(MarkupScratch scratch)
    {
        var tags = scratch.Tags;
        var matched = scratch.Matched;
        var open = scratch.Open;
        bool any = false;
        for (int t = 0; t < tags.Count; t++) matched.Add(false);
        for (int t = 0; t < tags.Count; t++)
        {
            if (tags[t].Opens) open.Add(t);
            else if (open.Count > 0)
            {
                matched[open[^1]] = true;
                open.RemoveAt(open.Count - 1);
                matched[t] = true;
                any = true;
            }
        }
        return any;
    }
}
