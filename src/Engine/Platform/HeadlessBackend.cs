namespace EmberQuest.Engine;

/// <summary>
/// A backend without a window, for tests, scripts and servers: every frame lasts exactly 1/60 s,
/// the input is left to whoever drives the world, the mixer is advanced by one frame of samples
/// and nothing is shown.
/// </summary>
public sealed class HeadlessBackend : IGameBackend
{
    public const int FramesPerSecond = 60;
    public const float FrameTime = 1f / FramesPerSecond;
    /// <summary>Sound samples in one frame (735 at 44.1 kHz).</summary>
    public const int SamplesPerFrame = AudioMixer.SampleRate / FramesPerSecond;
    /// <summary>The density reported without a screen: an ordinary desktop monitor.</summary>
    public const float DefaultDpi = 96f;

    public HeadlessBackend(IRenderer renderer) => Renderer = renderer;

    public bool IsHeadless => true;
    public IRenderer Renderer { get; }
    public bool CloseRequested => false;
    public float Dpi => DefaultDpi;
    public int ScreenHeight => IRenderer.ReferenceHeight;
    /// <summary>Frames ended so far.</summary>
    public long FrameCount { get; private set; }

    public float BeginFrame(InputState input) => FrameTime;

    public void EndFrame(AudioMixer mixer)
    {
        mixer.Advance(SamplesPerFrame);
        FrameCount++;
    }

    public bool SaveScreenshot(string path) => false;

    public void Dispose() { }
}
