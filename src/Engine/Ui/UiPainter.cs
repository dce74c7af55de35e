namespace EmberQuest.Engine;

/// <summary>Draws widget parts given in canvas units through one canvas's mapping. One painter
/// is reused for every canvas of a frame.</summary>
public sealed class UiPainter
{
    IRenderer? _renderer;
    readonly Stack<float> _opacities = new();

    public CanvasMapping Mapping { get; private set; }
    public ITextMetrics Metrics { get; private set; } = new HeadlessTextMetrics();
    IRenderer Renderer => _renderer ?? throw new InvalidOperationException("The painter is not drawing.");

    /// <summary>What every colour drawn now is multiplied by: the product of the enclosing
    /// <see cref="UiGroup"/>s' alphas.</summary>
    public float Opacity { get; private set; } = 1f;

    internal void Begin(IRenderer renderer, in CanvasMapping mapping, ITextMetrics metrics)
    {
        _renderer = renderer;
        Mapping = mapping;
        Metrics = metrics;
        Opacity = 1f;
        _opacities.Clear();
    }

    internal void End() => _renderer = null;

    internal void PushOpacity(float alpha)
    {
        _opacities.Push(Opacity);
        Opacity *= alpha;
    }

    internal void PopOpacity() => Opacity = _opacities.Count > 0 ? _opacities.Pop() : 1f;

    Rgba Faded(Rgba color) => Opacity >= 1f ? color : color with { A = color.A * Opacity };

    public void FillRect(RectF canvasRect, Rgba color)
    {
        color = Faded(color);
        if (color.A <= 0f || canvasRect.Width <= 0f || canvasRect.Height <= 0f) return;
        Renderer.FillRect(Mapping.ToScreen(canvasRect), color);
    }

    public void OutlineRect(RectF canvasRect, float thickness, Rgba color)
    {
        color = Faded(color);
        if (color.A <= 0f || thickness <= 0f) return;
        Renderer.OutlineRect(Mapping.ToScreen(canvasRect), thickness * Mapping.ScaleY, color);
    }

    public void DrawPicture(Picture picture, RectF source, RectF canvasRect, Rgba tint)
    {
        tint = Faded(tint);
        if (tint.A <= 0f || canvasRect.Width <= 0f || canvasRect.Height <= 0f) return;
        Renderer.DrawPicture(picture, source, Mapping.ToScreen(canvasRect), tint);
    }

    /// <summary>One line of text with its top-left corner at a canvas point; size in canvas units.</summary>
    public void DrawText(ReadOnlySpan<char> text, float x, float top, float size, Rgba color)
    {
        color = Faded(color);
        if (text.IsEmpty || color.A <= 0f || size <= 0f) return;
        var p = Mapping.ToScreen(new System.Numerics.Vector2(x, top));
        Renderer.DrawText(text, p.X, p.Y, size * Mapping.ScaleY, color);
    }

    /// <summary>A text placed as <see cref="DrawText"/> places it, in the renderer's bold face.</summary>
    public void DrawTextBold(ReadOnlySpan<char> text, float x, float top, float size, Rgba color)
    {
        color = Faded(color);
        if (text.IsEmpty || color.A <= 0f || size <= 0f) return;
        var p = Mapping.ToScreen(new System.Numerics.Vector2(x, top));
        Renderer.DrawTextBold(text, p.X, p.Y, size * Mapping.ScaleY, color);
    }

    /// <summary>The outline of a text placed as <see cref="DrawText"/> places it: its copies moved
    /// by <paramref name="distance"/> canvas units every way (see <see cref="IRenderer.DrawTextOutline"/>).</summary>
    public void DrawTextOutline(ReadOnlySpan<char> text, float x, float top, float size, float distance, Rgba color)
    {
        color = Faded(color);
        if (text.IsEmpty || color.A <= 0f || size <= 0f) return;
        var p = Mapping.ToScreen(new System.Numerics.Vector2(x, top));
        Renderer.DrawTextOutline(text, p.X, p.Y, size * Mapping.ScaleY, distance * Mapping.ScaleY, color);
    }

    /// <summary>Width of one line in canvas units, measured with the renderer's font.</summary>
    public float MeasureText(ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty || size <= 0f || Mapping.ScaleX == 0f) return 0f;
        return Renderer.MeasureText(text, size * Mapping.ScaleY) / Mapping.ScaleX;
    }

    public void PushClip(RectF canvasRect) => Renderer.PushClip(Mapping.ToScreen(canvasRect));

    public void PopClip() => Renderer.PopClip();
}
