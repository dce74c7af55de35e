namespace EmberQuest.Engine;

/// <summary>Text with its colour mark-up taken out: the characters to show and the coloured
/// runs covering them in order, without gaps.</summary>
public sealed class MarkedText
{
    public static readonly MarkedText Empty = new(string.Empty, Array.Empty<TextRun>());

    public MarkedText(string visible, IReadOnlyList<TextRun> runs)
    {
        Visible = visible;
        Runs = runs;
    }

    public string Visible { get; }
    public IReadOnlyList<TextRun> Runs { get; }
}
