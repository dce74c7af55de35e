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
    const float ScriptFrameTime = 1f / 60f;

    readonly AppOptions _options;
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

    public IGameBackend CreateBackend(GameLog log)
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
            ProbeAhead = ProbeAhead,
        });
        backend.Renderer.Pictures = new AtlasPictureLocator { ReleasesUploadedPages = true };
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

    public IKeyValueStore OpenStore(string savePath, GameLog log) => OpenSave(savePath, log).Store;

    public GameWorld CreateWorld(GameLog log, IKeyValueStore store, SaveStartNotice? saveNotice = null)
    {
        int seed = _options.Seed ?? Environment.TickCount;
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

    /// <summary>Runs the game to its end; returns the process exit code.</summary>
    public int Run()
    {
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

        string? script = null;
        if (_options.Script != null)
        {
            try { script = _options.ScriptFromStandardInput ? Input.ReadToEnd() : File.ReadAllText(_options.Script); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                AttachLogSinks(log, savePath, logPath);
                Messages.WriteLine($"The script {_options.Script} could not be read: {e.Message}");
                return ScenarioRunner.ScriptFault;
            }
        }

        IGameBackend backend;
        try
        {
            backend = CreateBackend(log);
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
            var save = OpenSave(savePath, log);
            var world = CreateWorld(log, save.Store, save.Notice);
            world.Device.SettingsFilePath = SettingsPathFor(savePath);
            world.Device.Dpi = backend.Dpi;
            world.Device.ScreenHeight = backend.ScreenHeight;
            if (backend.Renderer is RaylibRenderer raylibRenderer)
                world.Ui.TextMetrics = new RendererTextMetrics(raylibRenderer);
            _registerScenes(world);
            world.Scenes.Begin(FirstScene);

            var host = new GameHost(world, backend, new GameHostOptions
            {
                MaxFrames = _options.Frames,
                ScreenshotPath = _options.Screenshot,
                FixedFrameTime = script != null ? ScriptFrameTime : null,
                ScriptedInput = script != null,
            });
            host.OnQuit = SaveOnQuit;
            if (AfterFirstFrame is { } afterFirst) host.AfterFrame = _ => { if (host.FramesRun == 1) afterFirst(); };
            ConfigureHost?.Invoke(host);
            RunAlongside(host, quitSignals, save.File is { } file
                ? new BackupSchedule(file, new SaveBackups(new SaveFileNames(file.Path)), log)
                : null);
            if (script != null)
            {
                exitCode = new ScenarioRunner(world, new HostFrameDriver(host), Output, Messages).Run(script);
                host.Finish();
            }
            else
            {
                host.Run();
            }
            world.Store.Dispose();
        }
        return exitCode;
    }
}
