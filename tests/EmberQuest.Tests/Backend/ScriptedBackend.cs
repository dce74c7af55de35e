/*
 * Plays the part of a windowed backend for GameHost tests without drawing or writing anything.
 * BeginFrame, EndFrame and SaveScreenshot, together with the nested renderer's Begin, append a
 * word to the list the caller passed in, which therefore holds the calls in the order they
 * happened. Ended frames also decide when the window counts as closed, and a test may change
 * Placement between steps.
 */
using EmberQuest.Engine;

namespace EmberQuest.Tests.Backend;

/// <summary>A windowed backend stand-in that writes down every call the host makes, so the
/// loop's order can be checked without a window.</summary>
sealed class ScriptedBackend : IGameBackend
{
    readonly List<string> _calls;

    /// <summary>
    /// By default the window stays open for int.MaxValue frames, so a test must end the run by
    /// another means.
    /// </summary>
    public ScriptedBackend(List<string> calls, int closeAfterFrames = int.MaxValue)
    {
        // Keeps the caller's own list, not a copy, so the test's hooks can add entries between the
        // backend's.
        _calls = calls;
        CloseAfterFrames = closeAfterFrames;
        Renderer = new LoggingRenderer(calls);
    }

    public int CloseAfterFrames { get; }
    public int FramesEnded { get; private set; }
    public List<string> Screenshots { get; } = new();
    /// <summary>Where the window says it stands (null: unknown).</summary>
    public WindowPlacement? Placement { get; set; }

    public bool IsHeadless => false;
    public IRenderer Renderer { get; }
    /// <summary>
    /// Turns true with the closing EndFrame: for 3, it is false during the third frame and true
    /// once that has ended.
    /// </summary>
    public bool CloseRequested => FramesEnded >= CloseAfterFrames;
    public float Dpi => 96f;
    public int ScreenHeight => 720;

    public float BeginFrame(InputState input)
    {
        _calls.Add("begin");
        // A fixed frame time keeps the results independent of the machine's speed; the input is
        // left untouched.
        return 1f / 60f;
    }

    public void EndFrame(AudioMixer mixer)
    {
        _calls.Add("end");
        FramesEnded++;
    }

    public bool SaveScreenshot(string path)
    {
        _calls.Add("screenshot");
        Screenshots.Add(path);
        // Reports success although no file exists, so the host follows its path for a saved
        // screenshot.
        return true;
    }

    public void Dispose() { }

    sealed class LoggingRenderer : IRenderer
    {
        readonly List<string> _calls;
        public LoggingRenderer(List<string> calls) => _calls = calls;
        /// <summary>
        /// Only the start of drawing is logged, so the list does not depend on what the scene
        /// draws.
        /// </summary>
        public void Begin(Rgba clear) => _calls.Add("draw");
        public void DrawPicture(Picture picture, RectF source, RectF dest, Rgba tint, float rotationDegrees = 0f, bool flipX = false, bool flipY = false) { }
        public void FillRect(RectF dest, Rgba color) { }
        public void OutlineRect(RectF dest, float thickness, Rgba color) { }
        public void DrawText(ReadOnlySpan<char> text, float x, float y, float size, Rgba color) { }
        public float MeasureText(ReadOnlySpan<char> text, float size) => 0f;
        public void PushClip(RectF area) { }
        public void PopClip() { }
        public void End() { }
    }
}
