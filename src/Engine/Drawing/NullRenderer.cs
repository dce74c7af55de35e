namespace EmberQuest.Engine;

/// <summary>Draws nothing: for running the game without a window. Text is measured by
/// <see cref="TextWidthEstimate"/>, so layout stays the same from run to run.</summary>
public sealed class NullRenderer : IRenderer
{
    public void Begin(Rgba clear) { }
    public void DrawPicture(Picture picture, RectF source, RectF dest, Rgba tint, float rotationDegrees = 0f, bool flipX = false, bool flipY = false) { }
    public void FillRect(RectF dest, Rgba color) { }
    public void OutlineRect(RectF dest, float thickness, Rgba color) { }
    public void DrawText(ReadOnlySpan<char> text, float x, float y, float size, Rgba color) { }
    public void DrawTextOutline(ReadOnlySpan<char> text, float x, float y, float size, float distance, Rgba color) { }
    public float MeasureText(ReadOnlySpan<char> text, float size) => TextWidthEstimate.Measure(text, size);
    public void PushClip(RectF area) { }
    public void PopClip() { }
    public void End() { }
}
