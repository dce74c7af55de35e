namespace EmberQuest.Engine.Raylib;

/// <summary>How the game window is opened.</summary>
public sealed class RaylibBackendOptions
{
    public string Title { get; init; } = "Ember Quest";
    public int Width { get; init; } = IRenderer.ReferenceWidth;
    public int Height { get; init; } = IRenderer.ReferenceHeight;
    /// <summary>Where the window was left last time (kept in the settings), asked for once the
    /// window is open (it may wait for a read begun earlier, which then runs while the window
    /// opens); the window moves there before anything is drawn when that still fits the desktop,
    /// else it stays at <see cref="Width"/> × <see cref="Height"/> fitted to it.</summary>
    public Func<WindowPlacement?>? Placement { get; init; }
    /// <summary>Covers the whole monitor in a borderless window.</summary>
    public bool Fullscreen { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>Frames per second at most; 0 means the monitor's refresh rate (60 when unknown),
    /// a negative number no cap (every frame as fast as it goes: the benchmarks).</summary>
    public int FrameRateCap { get; init; }
    /// <summary>The texts the game will show; the font is built with their characters.</summary>
    public IEnumerable<string> Texts { get; init; } = Array.Empty<string>();
    /// <summary>A font file to use instead of searching for one.</summary>
    public string? FontPath { get; init; }
    public bool Audio { get; init; } = true;
    /// <summary>The display's probe, already started (see <see cref="DisplayProbe.Ahead"/>);
    /// without one the window asks the display itself before opening.</summary>
    public DisplayProbe.Ahead? ProbeAhead { get; init; }
    /// <summary>Where the backend's few messages go (no font, no audio device).</summary>
    public Action<string> Log { get; init; } = _ => { };
    /// <summary>Where the native libraries' own lines go (raylib's, libasound's): the log file,
    /// never the console; null drops them.</summary>
    public Action<string>? NativeLog { get; init; }
}
