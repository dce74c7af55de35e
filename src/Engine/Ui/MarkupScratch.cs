namespace EmberQuest.Engine;

/// <summary>What reading a text's colour mark-up works with and produces (the visible
/// characters and the coloured runs), kept by a label so that reading a new text allocates
/// nothing once the lists have grown to fit.</summary>
internal sealed class MarkupScratch
{
    public readonly List<MarkupTag> Tags = new();
    public readonly List<bool> Matched = new();
    public readonly List<int> Open = new();
    public readonly List<Rgba> Colors = new();
    public readonly List<TextRun> Runs = new();
    public char[] Visible = new char[64];
    public int VisibleLength;

    public ReadOnlySpan<char> VisibleText => Visible.AsSpan(0, VisibleLength);

    public void Clear()
    {
        Tags.Clear();
        Matched.Clear();
        Open.Clear();
        Colors.Clear();
        Runs.Clear();
        VisibleLength = 0;
    }

    public void AppendVisible(ReadOnlySpan<char> text)
    {
        if (VisibleLength + text.Length > Visible.Length)
            Array.Resize(ref Visible, Math.Max(Visible.Length * 2, VisibleLength + text.Length));
        text.CopyTo(Visible.AsSpan(VisibleLength));
        VisibleLength += text.Length;
    }
}
