using EmberQuest.App.Replay;
using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using EmberQuest.Game;

namespace EmberQuest.App;

/// <summary>
/// Puts one run of the game together from the command line's options: the log, the save file,
/// the backend (a window, or none with --headless), the world with its scenes, and the loop or
/// the script that drives it.
/// </summary>
public sealed class GameBootstrap
{
    public const string WindowTitle = "Ember Quest";
    public const int ExitOk = 0;
    public const int ExitNoWindow = 2;
    public const int ExitNoSaveFolder = 3;
    /// <summary>The run's last save failed: what was played since the last good save is lost.</summary>
    public const int ExitSaveFailed = 4;
    /// <summary>--save names a save another running copy of the game holds.</summary>
    public const int ExitSaveInUse = 5;
    /// <summary>A script is read only up to this size (a device such as /dev/zero never ends); a
    /// recording of a window session grows by about 5 MiB an hour, so this holds a long day's play.</summary>
    public const int MaxScriptBytes = 64 << 20;
    const float ScriptFrameTime = 1f / 60f;
    /// <summary>Frames (10 s at 60 a second) after which a texture nothing draws from is unloaded.</summary>
    const int UnusedTextureFrames = 600;

    AppOptions _options;
    readonly Action<GameWorld> _registerScenes;

    /// <param name="registerScenes">Registers the game's scenes, <see cref="FirstScene"/> among them.</param>
    public GameBootstrap(AppOptions options, Action<GameWorld> registerScenes)
    {
        _options = options;
        _registerScenes = registerScenes;
    }

    /// <summary>The scene the game starts in.</summary>
    public string FirstScene { get; init; } = "Title";
    /// <summary>Every text the game may show; the window's font is built with their characters.</summary>
    public IEnumerable<string> Texts { get; init; } = Array.Empty<string>();
    /// <summary>Runs once the window is open, before the save is opened and the game built: it may
    /// show something in the window meanwhile.</summary>
    public Action<RaylibBackend, GameLog>? WhileLoading { get; init; }
    /// <summary>Runs once, after the first frame was shown (start-up work that may wait till then).</summary>
    public Action? AfterFirstFrame { get; init; }
    /// <summary>Last chance to attach frame hooks or the quit handler before the loop runs.</summary>
    public Action<GameHost>? ConfigureHost { get; init; }
    // The console's streams are taken only when first used: setting them up costs milliseconds
    // that a start would otherwise spend before its window opens.
    TextWriter? _messages;
    TextWriter? _output;
    TextReader? _input;

    /// <summary>Where log lines and start-up problems are written (standard error by default).</summary>
    public TextWriter Messages { get => _messages ??= Console.Error; init => _messages = value; }
    /// <summary>Where a script's readings are written (standard output by default).</summary>
    public TextWriter Output { get => _output ??= Console.Out; init => _output = value; }
    /// <summary>Where a script given as "-" is read from (standard input by default).</summary>
    public TextReader Input { get => _input ??= Console.In; init => _input = value; }
    /// <summary>The display's probe, started ahead on another thread; the window takes its answer.</summary>
    public DisplayProbe.Ahead? ProbeAhead { get; init; }
    /// <summary>Looks up an environment variable (the data folder follows HOME, XDG_DATA_HOME, APPDATA).</summary>
    public Func<string, string?> EnvironmentVariable { get; init; } = Environment.GetEnvironmentVariable;

    public AppOptions Options => _options;

    /// <summary>The run's log, copied to <see cref="Messages"/>.</summary>
    public GameLog CreateLog()
    {
        var log = new GameLog();
        log.AttachStandardError(Messages);
        return log;
    }

    /// <summary>The run's log before its window is open: it keeps its lines until
    /// <see cref="AttachLogSinks"/> gives them to standard error and the log file (setting up the
    /// console and the file takes milliseconds that would otherwise come before the window).</summary>
    static GameLog CreateEarlyLog() => new(keepEarlyLines: true);

    /// <summary>Copies the log to <see cref="Messages"/>, makes sure the save's folder is there
    /// (the player's alone when the game chose it) and appends the log to the file beside the
    /// save: both from the run's first line. Once only, whichever comes first: the run's own
    /// call, its end, or a crash on any thread.</summary>
    void AttachLogSinks(GameLog log, string savePath, string? logPath)
    {
        lock (_sinksGate)
        {
            if (!log.KeepsEarlyLines) return;
            log.AttachStandardError(Messages);
            if (_options.SavePath == null) OwnerOnlyFolder.Ensure(Path.GetDirectoryName(savePath)!, log);
            if (logPath != null) log.AttachFile(logPath);
            log.StopKeepingEarlyLines();
        }
    }

    readonly object _sinksGate = new();

    public IGameBackend CreateBackend(GameLog log, Func<WindowPlacement?>? placement = null)
    {
        if (_options.Headless)
        {
            ProbeAhead?.Dispose();
            return new HeadlessBackend(new NullRenderer());
        }
        var backend = new RaylibBackend(new RaylibBackendOptions
        {
            Title = WindowTitle,
            Texts = Texts,
            Log = log.Write,
            NativeLog = log.WriteDetail,
            ProbeAhead = ProbeAhead,
            Placement = placement,
            VSync = !_options.Unpaced,
            FrameRateCap = _options.Unpaced ? -1 : 0,
        });
        backend.Renderer.Pictures = new AtlasPictureLocator { ReleasesUploadedPages = true };
        // The pages of a place left behind (the title's, the village's, the lobby's) leave the
        // graphics driver's memory after a while unused; they are made and uploaded again if
        // the player comes back.
        backend.Renderer.Textures.ForgetUnusedAfter = UnusedTextureFrames;
        backend.Renderer.Textures.Forgotten = NativeHeap.Trim;
        return backend;
    }

    /// <summary>Where the save file goes: --save PATH, else the player's data folder. Null (with the
    /// reason) when neither is known: the game never falls back to the working folder.</summary>
    public (string? savePath, string? logPath, string? problem) LocateSave()
    {
        if (_options.SavePath is { } path)
        {
            if (string.IsNullOrWhiteSpace(path)) return (null, null, "--save was given an empty path.");
            string full;
            try { full = Path.GetFullPath(path); }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                return (null, null, $"--save was given a path that cannot be used ({e.Message}).");
            }
            if (Path.EndsInDirectorySeparator(full) || Directory.Exists(full))
                return (null, null, $"--save names a folder ({full}); give the path of a file in it.");
            string folder = Path.GetDirectoryName(full) ?? ".";
            return (full, Path.Combine(folder, DataFolder.LogFileName), null);
        }
        var lookup = DataFolder.Locate(HostPlatform.Detect(), EnvironmentVariable);
        if (lookup.Folder is { } f) return (f.SaveFilePath, f.LogFilePath, null);
        return (null, null, lookup.Failure);
    }

    /// <summary>Opens the save whatever state it is in (see <see cref="SaveOpener"/>): a damaged
    /// file is set aside and replaced, and where nothing can be written the session runs in memory.</summary>
    public SaveStart OpenSave(string savePath, GameLog log) => SaveOpener.Open(savePath, log);

    /// <summary>The settings file lives beside the save, whichever folder that is.</summary>
    public static string SettingsPathFor(string savePath) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(savePath)) ?? ".", DataFolder.SettingsFileName);

    /// <summary>Screenshots go to the player's pictures folder, else beside the save.</summary>
    public string ScreenshotFolderFor(string savePath) =>
        PicturesFolder.Locate(HostPlatform.Detect(), EnvironmentVariable, PicturesFolder.ReadOrNull,
            () => Environment.GetFolderPath(Environment.SpecialFolder.MyPictures))
        ?? Path.GetDirectoryName(Path.GetFullPath(savePath)) ?? ".";

    public IKeyValueStore OpenStore(string savePath, GameLog log) => OpenSave(savePath, log).Store;

    public GameWorld CreateWorld(GameLog log, IKeyValueStore store, SaveStartNotice? saveNotice = null, int? seedOverride = null)
    {
        int seed = seedOverride ?? _options.Seed ?? Environment.TickCount;
        log.Write($"Random seed {seed}.");
        var device = new DeviceInfo { DeveloperMode = _options.Developer };
        if (LanguageDetector.TryParseCode(_options.Language, out var language)) device.Language = language;
        return new GameWorld(new WorldOptions { Seed = seed, Log = log, Store = store, Device = device, SaveNotice = saveNotice });
    }

    /// <summary>The end of a run, by the window, the menu's quit or a frame limit, saves the
    /// whole record (not only what the store holds pending), so nothing played since the last
    /// save is lost.</summary>
    public static void SaveOnQuit(GameWorld world)
    {
        if (world.FindActive<Database>() is { } record) record.DataSave();
        else world.Store.Commit();
    }

    /// <summary>Adds what every run does each frame to the host's hooks (after whatever
    /// <see cref="ConfigureHost"/> set): a stop asked for by the system becomes a quit, and the
    /// save is backed up on schedule.</summary>
    static void RunAlongside(GameHost host, QuitSignals quitSignals, BackupSchedule? backups)
    {
        var before = host.BeforeFrame;
        host.BeforeFrame = w =>
        {
            if (quitSignals.Requested) w.Quit();
            before?.Invoke(w);
        };
        if (backups == null) return;
        var after = host.AfterFrame;
        host.AfterFrame = w =>
        {
            after?.Invoke(w);
            backups.Advance(w.Clock.UnscaledFrameTime);
        };
    }

    /// <summary>The run's recording: to the file --record names, or, for a player's run in a
    /// window with a save file, to the session's recording beside the save (with a copy of the
    /// save as the session found it), for problem reports. Null when the run keeps none.</summary>
    SessionRecording? StartRecording(GameLog log, int seed, GameWorld world, string savePath, string? logPath,
        bool headless, bool scripted, bool saved)
    {
        var header = new RecordingHeader(RecordingPlayback.GameVersion, seed, world.Device.IsKorean ? "ko" : "en", _options.Developer);
        string folder = Path.GetDirectoryName(savePath) ?? ".";
        if (_options.Record is { } path)
        {
            string? start = saved ? SessionRecording.KeepStartSave(savePath, log) : null;
            return SessionRecording.Start(path, header, log, start, saved ? savePath : null, logPath);
        }
        if (headless || scripted || !saved) return null;
        string? startSave = SessionRecording.KeepStartSave(savePath, log);
        return SessionRecording.Start(Path.Combine(folder, ReportFiles.SessionRecording), header, log, startSave, savePath, logPath);
    }

    /// <summary>Runs the game to its end; returns the process exit code.</summary>
    public int Run()
    {
        if (_options.Replay is { } report)
        {
            var (replay, refusal) = ReplayFolder.OptionsFor(_options, report);
            if (replay == null)
            {
                Messages.WriteLine(refusal);
                return ScenarioRunner.ScriptFault;
            }
            _options = replay;
        }
        var (savePath, logPath, problem) = LocateSave();
        if (savePath == null)
        {
            Messages.WriteLine($"There is no folder for the save file: {problem}");
            Messages.WriteLine("Nothing was written. Run with --save PATH to choose where the game is saved.");
            return ExitNoSaveFolder;
        }
        // Only what may stop the run before its window opens comes first (a save that has no
        // place, a script that cannot be read): the log's sinks and the save's folder wait until
        // the window is open and showing something, and the log keeps its lines for them.
        var log = CreateEarlyLog();
        // Whatever ends the run before the sinks are attached (an early return, a crash on any
        // thread) still gives them the kept lines.
        UnhandledExceptionEventHandler onCrash = (_, _) => AttachLogSinks(log, savePath, logPath);
        AppDomain.CurrentDomain.UnhandledException += onCrash;
        try
        {
            return Run(log, savePath, logPath);
        }
        finally
        {
            ProbeAhead?.Dispose();
            AttachLogSinks(log, savePath, logPath);
            AppDomain.CurrentDomain.UnhandledException -= onCrash;
        }
    }

    int Run(GameLog log, string savePath, string? logPath)
    {
        log.Write($"Saving to {savePath}.");
        // Read while the script is read and the window opens.
        var rememberedWindow = _options.Headless ? null : RememberedWindow.ReadAhead(SettingsPathFor(savePath));

        string? script = null;
        if (_options.Script != null)
        {
            string? problem;
            try { script = _options.ScriptFromStandardInput ? LimitedTextFile.ReadUpTo(Input, MaxScriptBytes, out problem) : LimitedTextFile.Read(_options.Script, MaxScriptBytes, out problem); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { problem = e.Message; }
            if (script == null)
            {
                AttachLogSinks(log, savePath, logPath);
                Messages.WriteLine($"The script {_options.Script} could not be read: {problem}");
                return ScenarioRunner.ScriptFault;
            }
        }

        // A recording starts as its session started (seed, language, developer panel) unless the
        // command line says otherwise, and never plays on the player's own save.
        RecordingHeader? recorded = null;
        bool inMemory = false;
        if (script != null)
        {
            try { recorded = RecordingHeader.Of(script); }
            catch (ScriptError e)
            {
                AttachLogSinks(log, savePath, logPath);
                Messages.WriteLine($"ERROR {e.Message}");
                return ScenarioRunner.ScriptFault;
            }
            if (recorded != null && recorded.Version != RecordingPlayback.GameVersion)
            {
                AttachLogSinks(log, savePath, logPath);
                Messages.WriteLine($"ERROR line {RecordingHeader.LineOf(script)}: {RecordingPlayback.VersionRefusal(recorded.Version)}");
                return ScenarioRunner.ScriptFault;
            }
            if (recorded != null && RecordingCheck.FirstFault(script) is { } fault)
            {
                AttachLogSinks(log, savePath, logPath);
                Messages.WriteLine($"ERROR {fault.Message}; nothing of the recording was played");
                return ScenarioRunner.ScriptFault;
            }
            if (recorded != null)
            {
                if (_options.Seed is int asked && asked != recorded.Seed)
                    Messages.WriteLine($"WARNING: the recording was made with seed {recorded.Seed}; played with seed {asked}, it will not follow what was recorded.");
                _options = _options with
                {
                    Seed = _options.Seed ?? recorded.Seed,
                    Language = _options.Language ?? recorded.Language,
                    Developer = _options.Developer || recorded.Developer,
                };
                inMemory = _options.SavePath == null;
                if (inMemory)
                    Messages.WriteLine("This recording plays in memory: give --save a copy of the save it started from to play it from there. Your own save is not touched.");
            }
        }

        IGameBackend backend;
        try
        {
            backend = CreateBackend(log, rememberedWindow == null ? null : rememberedWindow.Take);
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            AttachLogSinks(log, savePath, logPath);
            Messages.WriteLine($"Could not open the game window: {e.Message}");
            Messages.WriteLine("Run with --headless to play without a window.");
            return ExitNoWindow;
        }

        int exitCode = ExitOk;
        using (backend)
        {
            if (backend is RaylibBackend window) WhileLoading?.Invoke(window, log);
            // The system's requests to stop are taken over once the window shows something.
            using var quitSignals = new QuitSignals();
            AttachLogSinks(log, savePath, logPath);
            var save = inMemory ? new SaveStart(new MemoryStore(), null, null) : OpenSave(savePath, log);
            if (_options.SavePath != null && save.Notice is { Kind: SaveNoticeKind.NotSaving, Cause: NotSavingCause.InUse })
            {
                // A save named on the command line is meant to be saved: refused, not played unsaved.
                save.Store.Dispose();
                Messages.WriteLine($"The save {savePath} is in use by another running copy of the game; nothing was started.");
                return ExitSaveInUse;
            }
            int seed = _options.Seed ?? Environment.TickCount;
            var world = CreateWorld(log, save.Store, save.Notice, seed);
            world.Device.SettingsFilePath = inMemory ? null : SettingsPathFor(savePath);
            world.Device.ScreenshotFolder = ScreenshotFolderFor(savePath);
            world.Device.Dpi = backend.Dpi;
            world.Device.ScreenHeight = backend.ScreenHeight;
            if (backend.Renderer is RaylibRenderer raylibRenderer)
                world.Ui.TextMetrics = new RendererTextMetrics(raylibRenderer);
            // The save is copied for reports before the game begins with it.
            using var recording = StartRecording(log, seed, world, savePath, logPath, backend.IsHeadless, script != null, save.File != null);
            _registerScenes(world);
            world.Scenes.Begin(FirstScene);

            var host = new GameHost(world, backend, new GameHostOptions
            {
                MaxFrames = _options.Frames,
                ScreenshotPath = _options.Screenshot,
                FixedFrameTime = script != null ? ScriptFrameTime : null,
                ScriptedInput = script != null,
            });
            // A recording that stops on a fault of its own leaves the save as the fault found it.
            host.OnQuit = w => { if (recorded == null || exitCode != ScenarioRunner.ScriptFault) SaveOnQuit(w); };
            if (AfterFirstFrame is { } afterFirst) host.AfterFrame = _ => { if (host.FramesRun == 1) afterFirst(); };
            ConfigureHost?.Invoke(host);
            RunAlongside(host, quitSignals, save.File is { } file
                ? new BackupSchedule(file, new SaveBackups(new SaveFileNames(file.Path)), log)
                : null);
            recording?.Attach(host, world);
            if (script != null)
            {
                exitCode = new ScenarioRunner(world, new HostFrameDriver(host, drawsFrames: !backend.IsHeadless), Output, Messages).Run(script);
                host.Finish();
            }
            else
            {
                host.Run();
            }
            recording?.Finish();
            if (save.File is { LastError: { } failure })
            {
                // The last save of the run failed: said once more at the end, and in the exit status.
                log.Write($"The game could not be saved at the end of the run ({failure}); what was played since the last good save is lost.");
                if (exitCode == ExitOk) exitCode = ExitSaveFailed;
            }
            world.Store.Dispose();
        }
        return exitCode;
    }
}
