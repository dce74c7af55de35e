namespace EmberQuest.Engine;

/// <summary>One laid-out line of a label: a slice of the visible text and its measured width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width)
{
    public int End => Start + Length;
}
