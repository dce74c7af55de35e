namespace EmberQuest.Engine;

/// <summary>
/// Runs the game loop: each frame the backend reads the input, the world runs its frame and
/// draws, and the backend shows the picture and feeds the sound. The loop ends when the window
/// is closed, the game quits or the frame limit is reached; then the screenshot is saved (if
/// one was asked for) and <see cref="OnQuit"/> runs, where the game saves.
/// Before each frame the host takes the fullscreen keys (F11, Alt+Enter) and hands a changed
/// fullscreen wish of the device to the backend. After each frame it saves the screenshot the game
/// asked for (F12) and, twice a second, tells the device where the window stands (the settings
/// remember it). The world's first frame shown in a window is logged with the time since the
/// process started.
/// </summary>
public sealed class GameHost
{
    readonly GameWorld _world;
    readonly IGameBackend _backend;
    readonly GameHostOptions _options;
    // Where the devices' input goes while a script drives the game's own input.
    readonly InputState _deviceInput = new();
    /// <summary>Frames between two looks at the window's place: asking the display costs a round trip.</summary>
    const int PlacementFrames = 30;
    bool _windowFullscreen;

    public GameHost(GameWorld world, IGameBackend backend, GameHostOptions? options = null)
    {
        _world = world;
        _backend = backend;
        _options = options ?? new GameHostOptions();
        _windowFullscreen = backend.IsFullscreen;
    }

    /// <summary>Runs every frame after the backend has filled the input, before the world's
    /// frame: a script can set input here or stop the game.</summary>
    public Action<GameWorld>? BeforeFrame { get; set; }
    /// <summary>Runs every frame after the picture was shown.</summary>
    public Action<GameWorld>? AfterFrame { get; set; }
    /// <summary>Runs once when the loop ends, for whatever reason.</summary>
    public Action<GameWorld>? OnQuit { get; set; }

    public int FramesRun { get; private set; }
    /// <summary>The frame time of the frame being run (known from <see cref="BeforeFrame"/> on).</summary>
    public float FrameTime { get; private set; }
    /// <summary>When set, the next frames last exactly this long (a replay sets each frame's time
    /// from its recording); it comes before <see cref="GameHostOptions.FixedFrameTime"/>.</summary>
    public float? FrameTimeOverride { get; set; }
    public HostStopReason StopReason { get; private set; }
    /// <summary>True once <see cref="Finish"/> has run.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Runs frames until the game should stop, then finishes the run.</summary>
    public HostStopReason Run()
    {
        while (Step()) { }
        Finish();
        return StopReason;
    }

    /// <summary>Runs one frame, unless the window was closed, the game quit or the frame limit
    /// was reached: then it records why in <see cref="StopReason"/> and returns false. A script
    /// that paces the game itself calls this, and <see cref="Finish"/> once at the end.</summary>
    public bool Step()
    {
        if (IsFinished) return false;
        StopReason = ReasonToStop();
        if (StopReason != HostStopReason.None) return false;
        RunOneFrame();
        return true;
    }

    /// <summary>Ends the run once: saves the screenshot asked for, then runs <see cref="OnQuit"/>.</summary>
    public void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        FollowWindowPlacement();
        SaveScreenshotIfAsked();
        OnQuit?.Invoke(_world);
    }

    /// <summary>Saves the last frame shown; false without a window or before the first frame.</summary>
    public bool SaveScreenshot(string path) => !_backend.IsHeadless && FramesRun > 0 && _backend.SaveScreenshot(path);

    HostStopReason ReasonToStop()
    {
        if (_backend.CloseRequested) return HostStopReason.WindowClosed;
        if (_world.QuitRequested) return HostStopReason.QuitRequested;
        if (_options.MaxFrames is int max && FramesRun >= max) return HostStopReason.FrameLimit;
        return HostStopReason.None;
    }

    void RunOneFrame()
    {
        float frameTime = _backend.BeginFrame(_options.ScriptedInput ? _deviceInput : _world.Input);
        if (_options.ScriptedInput) _deviceInput.EndFrame();
        if (_options.FixedFrameTime is float fixedTime) frameTime = fixedTime;
        if (FrameTimeOverride is float replayed) frameTime = replayed;
        FrameTime = frameTime;
        BeforeFrame?.Invoke(_world);
        ApplyWindowMode();
        _world.RunFrame(frameTime);
        _world.Draw(_backend.Renderer);
        _backend.EndFrame(_world.Audio);
        if (FramesRun == 0 && !_backend.IsHeadless) LogFirstFrame();
        FramesRun++;
        if (_world.Device.TakeScreenshotRequest() is { } screenshot) SaveRequestedScreenshot(screenshot);
        if (FramesRun % PlacementFrames == 0) FollowWindowPlacement();
        AfterFrame?.Invoke(_world);
    }

    void ApplyWindowMode()
    {
        var device = _world.Device;
        if (FullscreenKeys.TakeToggle(_world.Input)) device.ToggleFullscreen();
        if (device.Fullscreen == _windowFullscreen) return;
        _windowFullscreen = device.Fullscreen;
        _backend.SetFullscreen(_windowFullscreen);
    }

    void FollowWindowPlacement()
    {
        if (_backend.Placement is { } placement) _world.Device.WindowPlacement = placement;
    }

    /// <summary>The game's own screenshot (its key): the frame just shown, and where it went in the log.</summary>
    void SaveRequestedScreenshot(string path)
    {
        if (_backend.IsHeadless)
        {
            _world.Log.Write($"No screenshot written to {path}: screenshots need a window.");
            return;
        }
        try
        {
            _world.Log.Write(SaveScreenshot(path) ? $"Screenshot saved to {path}." : $"Could not save the screenshot to {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _world.Log.Write($"Could not save the screenshot to {path}: {e.Message}");
        }
    }

    void LogFirstFrame()
    {
        if (ProcessAge.Now() is { } age)
            _world.Log.Write($"First game frame shown {age.TotalMilliseconds:0} ms after the process started.");
    }

    void SaveScreenshotIfAsked()
    {
        string? path = _options.ScreenshotPath;
        if (string.IsNullOrEmpty(path)) return;
        if (_backend.IsHeadless)
        {
            _world.Log.Write($"No screenshot written to {path}: screenshots need a window (run without --headless).");
            return;
        }
        if (FramesRun == 0)
        {
            _world.Log.Write($"No screenshot written to {path}: no frame was drawn.");
            return;
        }
        _world.Log.Write(SaveScreenshot(path) ? $"Screenshot saved to {path}." : $"Could not save the screenshot to {path}.");
    }
}
