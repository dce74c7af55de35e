/*
 * Stands in for the screen in the interface tests. Each draw or clip request becomes one Call in
 * Calls, in the order made, so a test can check both what was drawn and what covers what. Begin
 * empties that same list, leaving the requests of one frame, so a test that compares two frames
 * has to copy the first.
 */
using EmberQuest.Engine;

namespace EmberQuest.Tests.Engine.Ui;

/// <summary>A renderer that writes down what it is asked to draw; text is measured by the
/// headless rule so positions can be checked.</summary>
sealed class RecordingRenderer : IRenderer
{
    public readonly record struct Call(string Kind, RectF Rect, Rgba Color, string Text = "", RectF Source = default, float Size = 0f);

    readonly HeadlessTextMetrics _metrics = new();

    public List<Call> Calls { get; } = new();

    public IEnumerable<Call> Texts => Calls.Where(c => c.Kind == "text");

    public void Begin(Rgba clear) => Calls.Clear();
    public void End() { }

    /// <summary>
    /// Rotation and flips are dropped from the record, so a test cannot tell a mirrored picture
    /// from a plain one.
    /// </summary>
    public void DrawPicture(Picture picture, RectF source, RectF dest, Rgba tint, float rotationDegrees = 0, bool flipX = false, bool flipY = false) =>
        Calls.Add(new Call("picture", dest, tint, picture.Path, source));

    public void FillRect(RectF dest, Rgba color) => Calls.Add(new Call("fill", dest, color));

    public void OutlineRect(RectF dest, float thickness, Rgba color) => Calls.Add(new Call("outline", dest, color, Size: thickness));

    public void DrawText(ReadOnlySpan<char> text, float x, float y, float size, Rgba color) =>
        Calls.Add(new Call("text", new RectF(x, y, MeasureText(text, size), size), color, text.ToString(), Size: size));

    public float MeasureText(ReadOnlySpan<char> text, float size) => _metrics.Measure(text, size);

    public void PushClip(RectF area) => Calls.Add(new Call("clip", area, Rgba.Clear));
    public void PopClip() => Calls.Add(new Call("unclip", default, Rgba.Clear));
}
