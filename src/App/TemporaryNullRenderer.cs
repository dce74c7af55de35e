namespace EmberQuest.Engine;

// TEMPORARY: stands in for the engine's own NullRenderer until it is merged; delete this file then.
public sealed class NullRenderer : IRenderer
{
    public void Begin(Rgba clear) { }
    public void DrawPicture(Picture picture, RectF source, RectF dest, Rgba tint, float rotationDegrees = 0f, bool flipX = false, bool flipY = false) { }
    public void FillRect(RectF dest, Rgba color) { }
    public void OutlineRect(RectF dest, float thickness, Rgba color) { }
    public void DrawText(ReadOnlySpan<char> text, float x, float y, float size, Rgba color) { }
    public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * 0.5f;
    public void PushClip(RectF area) { }
    public void PopClip() { }
    public void End() { }
}
