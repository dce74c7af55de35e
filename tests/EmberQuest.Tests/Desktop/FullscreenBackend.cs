using EmberQuest.Engine;

namespace EmberQuest.Tests.Desktop;

/// <summary>A headless backend that keeps a window mode and writes down each change asked of it,
/// and presses the keys a test scripted for each frame (by frame number, from 0).</summary>
internal sealed class FullscreenBackend : IGameBackend
{
    readonly Dictionary<int, (Key Key, bool Down)[]> _keys = new();
    int _frame;

    public List<bool> Requests { get; } = new();
    public bool IsHeadless => true;
    public IRenderer Renderer { get; } = new NullRenderer();
    public bool CloseRequested => false;
    public float Dpi => 96f;
    public int ScreenHeight => IRenderer.ReferenceHeight;
    public bool IsFullscreen { get; private set; }

    public void SetFullscreen(bool fullscreen)
    {
        Requests.Add(fullscreen);
        IsFullscreen = fullscreen;
    }

    public FullscreenBackend At(int frame, params (Key, bool)[] keys)
    {
        _keys[frame] = keys;
        return this;
    }

    public float BeginFrame(InputState input)
    {
        if (_keys.TryGetValue(_frame, out var keys))
            foreach (var (key, down) in keys) input.SetKey(key, down);
        _frame++;
        return 1f / 60f;
    }

    public void EndFrame(AudioMixer mixer) => mixer.Advance(HeadlessBackend.SamplesPerFrame);
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }
}
