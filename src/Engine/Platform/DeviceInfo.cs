using System.Diagnostics;

namespace EmberQuest.Engine;

/// <summary>
/// What the game asks of the device and the application: the language of its texts, the
/// version, the kind of platform, the screen's density and height (for the banner inset), the
/// keep-awake wish, the fullscreen wish, the window's place, screenshots, where the settings file
/// lives, opening a web link and quitting. The default constructor describes this
/// process and needs no window; the backend sets the screen values once it has a window.
/// </summary>
public class DeviceInfo
{
    public const float DefaultDpi = 96f;
    public const int DefaultScreenHeight = 720;

    float _dpi = DefaultDpi;
    int _screenHeight = DefaultScreenHeight;
    GameLanguage? _languageOverride;

    public DeviceInfo()
    {
        Platform = HostPlatform.Detect();
        DetectedLanguage = LanguageDetector.DetectForThisProcess();
        AppVersion = AppVersionText.ForThisProcess();
    }

    public PlatformKind Platform { get; init; }
    public bool IsAndroid => Platform == PlatformKind.Android;

    /// <summary>The version shown on the title screen and in the settings ("0.1.0").</summary>
    public string AppVersion { get; init; }

    /// <summary>The language the system asks for.</summary>
    public GameLanguage DetectedLanguage { get; init; }

    /// <summary>The language of the game's texts: the system's unless set (the command line's
    /// language option sets it).</summary>
    public GameLanguage Language
    {
        get => _languageOverride ?? DetectedLanguage;
        set => _languageOverride = value;
    }

    public bool IsKorean => Language == GameLanguage.Korean;

    /// <summary>Whether the developer tools are offered (the title screen's test panel of preset
    /// characters). Off unless the command line's developer option turns it on.</summary>
    public bool DeveloperMode { get; set; }

    /// <summary>Dots per inch of the screen. Values that are not positive are ignored.</summary>
    public float Dpi
    {
        get => _dpi;
        set { if (float.IsFinite(value) && value > 0) _dpi = value; }
    }

    /// <summary>Height of the screen (or window) in pixels. Values that are not positive are ignored.</summary>
    public int ScreenHeight
    {
        get => _screenHeight;
        set { if (value > 0) _screenHeight = value; }
    }

    /// <summary>The game's wish that the screen never sleeps. Phones honour it; a desktop window
    /// does not sleep on its own, so there it only records the wish.</summary>
    public bool KeepAwake { get; set; }

    /// <summary>Where the player's desktop preferences are kept (a file beside the save); null
    /// when they are not kept (tests, or no folder for the save).</summary>
    public string? SettingsFilePath { get; set; }

    bool _fullscreen;

    /// <summary>The wish that the window covers the whole screen. The host hands a change to the
    /// backend at the start of the next frame; a backend without a window ignores it.</summary>
    public bool Fullscreen
    {
        get => _fullscreen;
        set
        {
            if (_fullscreen == value) return;
            _fullscreen = value;
            FullscreenChanged?.Invoke(value);
        }
    }

    /// <summary>Raised with the new value when <see cref="Fullscreen"/> changes (the player's key,
    /// or the settings).</summary>
    public event Action<bool>? FullscreenChanged;

    public void ToggleFullscreen() => Fullscreen = !Fullscreen;

    WindowPlacement? _windowPlacement;

    /// <summary>Where the game's window stands and how large it is, as the host last saw it (null
    /// without a window, or before it was first seen).</summary>
    public WindowPlacement? WindowPlacement
    {
        get => _windowPlacement;
        set
        {
            if (_windowPlacement == value || value is not { } placement) return;
            _windowPlacement = value;
            WindowPlacementChanged?.Invoke(placement);
        }
    }

    /// <summary>Raised when the window was moved or resized (seen by the host twice a second at most).</summary>
    public event Action<WindowPlacement>? WindowPlacementChanged;

    /// <summary>Where screenshots go (the player's pictures folder, else the data folder); null
    /// when there is nowhere to put them.</summary>
    public string? ScreenshotFolder { get; set; }

    /// <summary>The screenshot asked for and not yet taken: the host saves the frame being made
    /// once it is shown, then clears this.</summary>
    public string? PendingScreenshot { get; private set; }

    /// <summary>Asks for the frame being made to be saved as a PNG file at <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => PendingScreenshot = path;

    /// <summary>The pending screenshot's path, now taken (null when none was asked for).</summary>
    public string? TakeScreenshotRequest()
    {
        string? path = PendingScreenshot;
        PendingScreenshot = null;
        return path;
    }

    /// <summary>Starts a process for a link. Replace it (in tests) so that no browser opens;
    /// returns whether the process was started.</summary>
    public Func<ProcessStartInfo, bool> LaunchProcess { get; set; } = WebLink.StartProcess;

    /// <summary>Opens an absolute http or https address in the system's browser. Returns false,
    /// and starts nothing, for any other text or when the opener cannot be started.</summary>
    public bool OpenLink(string url)
    {
        if (!WebLink.TryParse(url, out var address)) return false;
        var start = WebLink.StartInfoFor(Platform, address);
        return start != null && LaunchProcess(start);
    }

    /// <summary>Writes a problem report (the menu's entry and F8 ask for one); null where the run
    /// keeps no recording to report. Returns the report's folder, or null when none was written.</summary>
    public Func<string?>? ReportProblem { get; set; }

    /// <summary>Set once the game asked to quit; the host ends the run at the end of the frame.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Raised on the first quit request.</summary>
    public event Action? QuitRequested;

    public void RequestQuit()
    {
        if (IsQuitRequested) return;
        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }
}
