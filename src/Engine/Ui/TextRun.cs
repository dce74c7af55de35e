namespace EmberQuest.Engine;

/// <summary>A slice of a label's visible text drawn in one colour. A run without a colour of
/// its own takes the label's colour.</summary>
public readonly record struct TextRun(int Start, int Length, Rgba? Color)
{
    public int End => Start + Length;
}
