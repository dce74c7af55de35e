using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// The desktop window: a resizable window where the game's 1280×720 view is drawn off screen
/// and shown letterboxed; input from mouse, touch, keyboard and gamepad; sound from the mixer.
/// The window opens where it was left, or at the view's size, always fitted to the desktop's
/// work area (see <see cref="WindowFit"/>).
/// raylib allows one window per process, so only one backend may be open at a time.
/// </summary>
public sealed class RaylibBackend : IGameBackend
{
    /// <summary>A frame longer than this (a dragged or minimised window) counts as this long.</summary>
    public const float MaxFrameTime = FrameTimeLimit.MaxFrameTime;
    const int FallbackFrameRate = 60;
    const float BaseDpi = 96f;
    static bool s_open;   // mirrors raylib's own single-window state

    readonly RenderTarget _target;
    readonly RaylibRenderer _renderer;
    readonly InputReader _input = new();
    readonly bool _wantsAudio;
    AudioOutput? _audio;
    readonly SampleClock _mutedClock = new(AudioMixer.SampleRate);
    readonly Action<string> _log;
    readonly DeviceReport _deviceReport;
    float _frameTime;
    readonly int _frameRateCap;
    bool _frameRateSet;
    int? _monitor;
    float? _dpi;
    int? _screenHeight;
    bool _fitCheckedOnMonitor;
    bool _disposed;

    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        options ??= new RaylibBackendOptions();
        _log = options.Log;
        _deviceReport = new DeviceReport(_log);
        if (s_open) throw new InvalidOperationException("A game window is already open in this process.");

        // The probe's connection stays open until the window is (see DisplayProbe).
        IDisposable? held;
        WindowPlacement? workArea;
        using var probe = (options.ProbeAhead is { } ahead ? ahead.Take(out held, out workArea) : DisplayProbe.WhyNoWindow(out held, out workArea)) is string reason
            ? throw new InvalidOperationException(reason + ".")
            : held;

        // raylib's lines (and libasound's, once sound opens) go to the log file, not the console.
        NativeMessages.RouteRaylib(options.NativeLog);
        SetTraceLogLevel(TraceLogLevel.Warning);
        // The glyphs are made on a worker thread while the window opens.
        var texts = options.Texts;
        string? fontPath = options.FontPath;
        var fontLoad = FontLoad.Begin(() => fontPath ?? new FontLocator().Find(), () => CodepointSet.From(texts), _log);

        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        // Sized to fit before it opens, so it never shows larger than the desktop; without a
        // known work area the first frame fits it to its monitor.
        WindowPlacement? standard = workArea is { } area ? WindowFit.Place(area, null, options.Width, options.Height) : null;
        InitWindow(standard?.Width ?? options.Width, standard?.Height ?? options.Height, options.Title);
        probe?.Dispose();
        if (!IsWindowReady())
            throw new InvalidOperationException("raylib could not open a window.");
        s_open = true;
        try
        {
            // raylib closes the window on Esc unless told otherwise; Esc belongs to the game.
            SetExitKey(KeyboardKey.Null);
            // Nor does raylib's own F12 write into the folder the game was started from.
            RaylibCaptureKeys.WriteNowhere();
            SetWindowMinSize(WindowFit.MinWidth, WindowFit.MinHeight);
            // The remembered place is read while the window opens; it is applied before
            // anything is drawn.
            var remembered = options.Placement?.Invoke();
            var place = workArea is { } fit ? WindowFit.Place(fit, remembered, options.Width, options.Height) : remembered;
            if (place is { } p)
            {
                if (p.Width != GetScreenWidth() || p.Height != GetScreenHeight()) SetWindowSize(p.Width, p.Height);
                SetWindowPosition(p.X, p.Y);
            }
            if (options.Fullscreen) ToggleBorderlessWindowed();
            // The monitor's rate, density and height are asked for when first wanted, after a
            // picture shown before the loop (the title's still).
            _frameRateCap = options.FrameRateCap;

            _target = new RenderTarget(CurrentLetterbox().Scale);

            _renderer = new RaylibRenderer(_target, fontLoad);
            _renderer.Textures.Filter = PictureFilter.For(_target.Scale);
            _renderer.DrawsToWindow = FillsWindowExactly(CurrentLetterbox());
            // The sound device is opened once the first frame is shown: it need not delay it.
            _wantsAudio = options.Audio;
        }
        catch
        {
            _renderer?.Dispose();
            _target?.Dispose();
            CloseWindow();
            s_open = false;
            throw;
        }
    }

    public bool IsHeadless => false;
    IRenderer IGameBackend.Renderer => _renderer;
    public RaylibRenderer Renderer => _renderer;
    public RenderTarget Target => _target;
    public bool IsAudible => _audio?.IsAudible ?? false;
    public bool CloseRequested => WindowShouldClose();

    /// <summary>Fullscreen here is a borderless window over the whole monitor: switching is quick,
    /// keeps the desktop's resolution and lets the player change windows freely.</summary>
    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen) ToggleBorderlessWindowed();
    }
    int Monitor => _monitor ??= GetCurrentMonitor();
    public float Dpi => _dpi ??= GetWindowScaleDPI().X * BaseDpi;
    public int ScreenHeight => _screenHeight ??= GetMonitorHeight(Monitor);

    /// <summary>The window's place and size on the desktop; null while it is fullscreen or
    /// minimised (there is no window size of its own to remember then).</summary>
    public WindowPlacement? Placement
    {
        get
        {
            if (IsFullscreen || IsWindowMinimized() || IsWindowState(ConfigFlags.MaximizedWindow)) return null;
            var at = GetWindowPosition();
            var placement = new WindowPlacement((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight());
            return placement.HasArea() ? placement : null;
        }
    }

    /// <summary>Shrinks and moves the window back onto its monitor when it does not lie on it
    /// (several monitors, or a desktop whose work area was not known before the window opened).</summary>
    void KeepOnMonitor()
    {
        if (Placement is not { } now) return;
        var at = GetMonitorPosition(Monitor);
        var monitor = new WindowPlacement((int)at.X, (int)at.Y, GetMonitorWidth(Monitor), GetMonitorHeight(Monitor));
        if (!monitor.HasArea() || now.Inside(monitor)) return;
        var fit = WindowFit.Place(monitor, now);
        if (fit.Width != now.Width || fit.Height != now.Height) SetWindowSize(fit.Width, fit.Height);
        SetWindowPosition(fit.X, fit.Y);
    }

    /// <summary>The view's place in the window as it is now.</summary>
    public Letterbox CurrentLetterbox() => Letterbox.Fit(GetScreenWidth(), GetScreenHeight());

    public float BeginFrame(InputState input)
    {
        if (!_frameRateSet)
        {
            // Set at the first frame of the loop: raylib would otherwise hold a picture shown
            // before it (the title's still) until a whole frame's time since the window opened.
            if (_frameRateCap < 0) SetTargetFPS(0);
            else
            {
                int cap = _frameRateCap > 0 ? _frameRateCap : GetMonitorRefreshRate(Monitor);
                SetTargetFPS(cap > 0 ? cap : FallbackFrameRate);
            }
            _frameRateSet = true;
        }
        if (!_fitCheckedOnMonitor)
        {
            _fitCheckedOnMonitor = true;
            KeepOnMonitor();
        }
        var box = CurrentLetterbox();
        if (!IsWindowMinimized()) _target.Resize(box.Scale);
        _renderer.Textures.Filter = PictureFilter.For(_target.Scale);
        _renderer.DrawsToWindow = FillsWindowExactly(box);
        _input.Read(input, box);
        _deviceReport.Observe(input.GamepadConnected, GetScreenWidth(), GetScreenHeight());
        _frameTime = FrameTimeLimit.Clamp(GetFrameTime());
        return _frameTime;
    }

    public void EndFrame(AudioMixer mixer)
    {
        if (_audio != null) _audio.Feed(mixer, _frameTime);
        else mixer.Advance(_mutedClock.Take(_frameTime));
        Present();
        if (_wantsAudio && _audio == null) _audio = new AudioOutput(_log);
    }

    /// <summary>Shows the frame (a frame's end without its sound: a picture shown before the game
    /// runs). A frame drawn straight into the window is shown as it is; otherwise the view is
    /// drawn letterboxed over black bars.</summary>
    public void Present()
    {
        _renderer.End();
        if (_renderer.TakeWindowFrame())
        {
            EndDrawing();
            return;
        }
        var box = CurrentLetterbox();
        BeginDrawing();
        if (_renderer.LastFrameInWindow && FillsWindowExactly(box)) _renderer.ReplayIntoWindow();
        else
        {
            if (_renderer.LastFrameInWindow) _renderer.ReplayIntoTarget();
            ClearBackground(Color.Black);
            // Render textures are stored bottom-up: a negative source height turns them upright.
            var source = new Rectangle(0, 0, _target.Width, -_target.Height);
            var dest = new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height);
            DrawTexturePro(_target.Texture.Texture, source, dest, Vector2.Zero, 0f, Color.White);
        }
        EndDrawing();
    }

    /// <summary>The view covers the window pixel for pixel: no bars, nothing scaled.</summary>
    bool FillsWindowExactly(Letterbox box) =>
        _target.Width == GetRenderWidth() && _target.Height == GetRenderHeight() &&
        box.OffsetX == 0f && box.OffsetY == 0f && GetScreenWidth() == GetRenderWidth();

    /// <summary>Saves the game view (1280×720, whatever the window's size) as a PNG file.</summary>
    public unsafe bool SaveScreenshot(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // A frame drawn into the window is drawn again into the target to be read back.
        if (_renderer.LastFrameInWindow) _renderer.ReplayIntoTarget();
        var image = LoadImageFromTexture(_target.Texture.Texture);
        try
        {
            ImageFlipVertical(&image);
            ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
            if (image.Width != IRenderer.ReferenceWidth || image.Height != IRenderer.ReferenceHeight)
                ImageResize(&image, IRenderer.ReferenceWidth, IRenderer.ReferenceHeight);
            return ExportImage(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _audio?.Dispose();
        _input.Dispose();
        _renderer.Font.Dispose();
        _renderer.Dispose();
        _target.Dispose();
        CloseWindow();
        s_open = false;
    }
}
