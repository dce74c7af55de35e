using EmberQuest.Engine;

namespace EmberQuest.Bench.Drawing;

/// <summary>Passes every call on to the real renderer and, before the first picture that is not
/// part of the backdrop, marks the end of the backdrop (a callback), so a frame's world drawing
/// can be split into the backdrop's layers and everything else.</summary>
public sealed class PhaseRenderer(IRenderer inner, Action backdropDone) : IRenderer
{
    const string BackdropFolder = "Image/Background";
    bool _inBackdrop;

    public void StartWorld() => _inBackdrop = true;

    void Before(Picture? picture)
    {
        if (!_inBackdrop) return;
        if (picture != null && picture.Path.StartsWith(BackdropFolder, StringComparison.Ordinal)) return;
        _inBackdrop = false;
        backdropDone();
    }

    public void Begin(Rgba clear) => inner.Begin(clear);
    public void DrawPicture(Picture picture, RectF source, RectF dest, Rgba tint, float rotationDegrees = 0f, bool flipX = false, bool flipY = false)
    {
        Before(picture);
        inner.DrawPicture(picture, source, dest, tint, rotationDegrees, flipX, flipY);
    }
    public void FillRect(RectF dest, Rgba color) { Before(null); inner.FillRect(dest, color); }
    public void OutlineRect(RectF dest, float thickness, Rgba color) { Before(null); inner.OutlineRect(dest, thickness, color); }
    public void DrawText(ReadOnlySpan<char> text, float x, float y, float size, Rgba color) { Before(null); inner.DrawText(text, x, y, size, color); }
    public float MeasureText(ReadOnlySpan<char> text, float size) => inner.MeasureText(text, size);
    public void PushClip(RectF area) { Before(null); inner.PushClip(area); }
    public void PopClip() => inner.PopClip();
    public void End() => inner.End();
}
