/*
 * Stores drawing and clip calls as DrawCall entries in one list and enforces the frame protocol.
 * Begin opens a frame, the drawing and clip methods go through Record, and End closes the frame
 * once the clips are balanced; misuse throws InvalidOperationException. The list stays readable
 * after End until the next Begin.
 */
namespace EmberQuest.Engine;

/// <summary>Remembers the calls of the last frame instead of drawing them, for checking what was
/// drawn and in which order. <see cref="Begin"/> forgets the previous frame.</summary>
public sealed class RecordingRenderer : IRenderer
{
    readonly List<DrawCall> _calls = new();
    /// <summary>
    /// Clips pushed but not yet popped.
    /// </summary>
    int _clipDepth;

    /// <summary>
    /// A live view of the list, which the next Begin empties; copy it to compare frames.
    /// </summary>
    public IReadOnlyList<DrawCall> Calls => _calls;
    public Rgba ClearColor { get; private set; }
    public int FramesBegun { get; private set; }
    public int FramesEnded { get; private set; }
    public bool InFrame { get; private set; }

    /// <summary>The pictures drawn, in drawing order.</summary>
    public List<DrawCall> PictureCalls()
    {
        var list = new List<DrawCall>();
        foreach (var c in _calls)
            if (c.Kind == DrawCallKind.Picture) list.Add(c);
        return list;
    }

    /// <summary>The texts drawn, in drawing order.</summary>
    public List<string> Texts()
    {
        var list = new List<string>();
        // Text is non-null here because only DrawText records this kind, and it passes a string.
        foreach (var c in _calls)
            if (c.Kind == DrawCallKind.Text) list.Add(c.Text!);
        return list;
    }

    public void Begin(Rgba clear)
    {
        // Checked before anything is cleared, so a misplaced Begin leaves the recorded calls
        // intact.
        if (InFrame) throw new InvalidOperationException("Begin twice without End.");
        _calls.Clear();
        _clipDepth = 0;
        ClearColor = clear;
        InFrame = true;
        FramesBegun++;
    }

    public void DrawPicture(Picture picture, RectF source, RectF dest, Rgba tint, float rotationDegrees = 0f, bool flipX = false, bool flipY = false) =>
        Record(new DrawCall(DrawCallKind.Picture, dest, tint, picture, source, rotationDegrees, flipX, flipY));

    public void FillRect(RectF dest, Rgba color) => Record(new DrawCall(DrawCallKind.FillRect, dest, color));

    public void OutlineRect(RectF dest, float thickness, Rgba color) =>
        Record(new DrawCall(DrawCallKind.OutlineRect, dest, color, Thickness: thickness));

    /// <summary>
    /// The span may not outlive the call, so its characters are copied into a string. The box is
    /// estimated: "Hi" at size 20 is 2 × 0.55 × 20 = 22 wide and 20 high.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, float x, float y, float size, Rgba color) =>
        Record(new DrawCall(DrawCallKind.Text, new RectF(x, y, MeasureText(text, size), size), color, Text: text.ToString()));

    public float MeasureText(ReadOnlySpan<char> text, float size) => TextWidthEstimate.Measure(text, size);

    public void PushClip(RectF area)
    {
        _clipDepth++;
        Record(new DrawCall(DrawCallKind.PushClip, area, default));
    }

    /// <summary>
    /// The entry carries no area; pair it with its PushClip by position in the list.
    /// </summary>
    public void PopClip()
    {
        if (_clipDepth == 0) throw new InvalidOperationException("PopClip without PushClip.");
        _clipDepth--;
        Record(new DrawCall(DrawCallKind.PopClip, default, default));
    }

    public void End()
    {
        if (!InFrame) throw new InvalidOperationException("End without Begin.");
        // Throwing here leaves InFrame true, so the frame still counts as open until the clips are
        // popped and End succeeds.
        if (_clipDepth != 0) throw new InvalidOperationException($"{_clipDepth} clip area(s) left open at End.");
        InFrame = false;
        FramesEnded++;
    }

    void Record(DrawCall call)
    {
        if (!InFrame) throw new InvalidOperationException($"{call.Kind} outside Begin/End.");
        _calls.Add(call);
    }
}
