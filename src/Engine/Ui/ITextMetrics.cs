namespace EmberQuest.Engine;

/// <summary>Measures text for layout (word wrap, preferred sizes) where no renderer is at hand.</summary>
public interface ITextMetrics
{
    /// <summary>Width of one line of <paramref name="text"/> at font size <paramref name="size"/>.</summary>
    float Measure(ReadOnlySpan<char> text, float size);
}
