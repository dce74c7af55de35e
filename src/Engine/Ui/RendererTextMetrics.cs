namespace EmberQuest.Engine;

/// <summary>Layout measures taken from a renderer's own font, so wrapped lines match the drawing.</summary>
public sealed class RendererTextMetrics : ITextMetrics
{
    readonly IRenderer _renderer;

    public RendererTextMetrics(IRenderer renderer) => _renderer = renderer;

    public float Measure(ReadOnlySpan<char> text, float size) => _renderer.MeasureText(text, size);
}
