namespace EmberQuest.Engine;

/// <summary>The seam between the game and a platform: a window with drawing, input and sound
/// (the raylib backend), or nothing at all (the headless backend).</summary>
public interface IGameBackend : IDisposable
{
    bool IsHeadless { get; }
    IRenderer Renderer { get; }
    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }
    /// <summary>Screen density and height in pixels (the banner inset needs them).</summary>
    float Dpi { get; }
    int ScreenHeight { get; }

    /// <summary>Polls the platform, fills <paramref name="input"/> for the coming frame and
    /// returns the frame time in seconds (clamped after a stall; fixed 1/60 headless).</summary>
    float BeginFrame(InputState input);

    /// <summary>Presents the drawn frame and feeds the sound output from the mixer.</summary>
    void EndFrame(AudioMixer mixer);

    /// <summary>Whether the window covers the whole screen now (never without a window).</summary>
    bool IsFullscreen => false;

    /// <summary>Makes the window cover the whole screen or go back to its size; a backend
    /// without a window ignores it.</summary>
    void SetFullscreen(bool fullscreen) { }

    /// <summary>The window's place and size on the desktop, while it has its own (not fullscreen,
    /// not minimised); null without a window.</summary>
    WindowPlacement? Placement => null;

    /// <summary>Writes the last presented frame as a PNG file; false when there is no picture.</summary>
    bool SaveScreenshot(string path);
}
