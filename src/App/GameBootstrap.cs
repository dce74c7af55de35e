using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;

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
    /// <summary>Where log lines and start-up problems are written.</summary>
    public TextWriter Messages { get; init; } = Console.Error;
    /// <summary>Where a script's readings are written.</summary>
    public TextWriter Output { get; init; } = Console.Out;
    /// <summary>Where a script given as "-" is read from.</summary>
    public TextReader Input { get; init; } = Console.In;

    public AppOptions Options => _options;

    public GameLog CreateLog()
    {
        var log = new GameLog();
        log.AttachStandardError(Messages);
        return log;
    }

    public IGameBackend CreateBackend(GameLog log)
    {
        if (_options.Headless) return new HeadlessBackend(new NullRenderer());
        var backend = new RaylibBackend(new RaylibBackendOptions
        {
            Title = WindowTitle,
            Texts = Texts,
            Log = log.Write,
        });
        backend.Renderer.Pictures = new AtlasPictureLocator();
        return backend;
    }

    /// <summary>Where the save file goes: --save PATH, else the player's data folder. Null (with the
    /// reason) when neither is known: the game never falls back to the working folder.</summary>
    public (string? savePath, string? logPath, string? problem) LocateSave()
    {
        if (_options.SavePath is { } path)
        {
            string full = Path.GetFullPath(path);
            string folder = Path.GetDirectoryName(full) ?? ".";
            return (full, Path.Combine(folder, DataFolder.LogFileName), null);
        }
        var lookup = DataFolder.LocateForThisMachine();
        if (lookup.Folder is { } f) return (f.SaveFilePath, f.LogFilePath, null);
        return (null, null, lookup.Failure);
    }

    /// <summary>The settings file lives beside the save, whichever folder that is.</summary>
    public static string SettingsPathFor(string savePath) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(savePath)) ?? ".", DataFolder.SettingsFileName);

    public IKeyValueStore OpenStore(string savePath, GameLog log)
    {
        var opened = SqliteStore.Open(savePath, log);
        if (opened.Store != null) return opened.Store;
        log.Write($"The save file {savePath} could not be used ({opened.Failure?.Message}); this run is not saved.");
        return new MemoryStore();
    }

    public GameWorld CreateWorld(GameLog log, IKeyValueStore store)
    {
        int seed = _options.Seed ?? Environment.TickCount;
        log.Write($"Random seed {seed}.");
        var device = new DeviceInfo();
        if (LanguageDetector.TryParseCode(_options.Language, out var language)) device.Language = language;
        return new GameWorld(new WorldOptions { Seed = seed, Log = log, Store = store, Device = device });
    }

    /// <summary>Runs the game to its end; returns the process exit code.</summary>
    public int Run()
    {
        var (savePath, logPath, problem) = LocateSave();
        if (savePath == null)
        {
            Messages.WriteLine($"There is no folder for the save file: {problem}");
            Messages.WriteLine("Run with --save PATH to choose where the game is saved.");
            return ExitNoSaveFolder;
        }
        var log = CreateLog();
        if (logPath != null) log.AttachFile(logPath);

        string? script = null;
        if (_options.Script != null)
        {
            try { script = _options.ScriptFromStandardInput ? Input.ReadToEnd() : File.ReadAllText(_options.Script); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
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
            Messages.WriteLine($"Could not open the game window: {e.Message}");
            Messages.WriteLine("Run with --headless to play without a window.");
            return ExitNoWindow;
        }

        int exitCode = ExitOk;
        using (backend)
        {
            if (backend is RaylibBackend window) WhileLoading?.Invoke(window, log);
            var store = OpenStore(savePath, log);
            var world = CreateWorld(log, store);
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
            host.OnQuit = w => w.Store.Commit();
            if (AfterFirstFrame is { } afterFirst) host.AfterFrame = _ => { if (host.FramesRun == 1) afterFirst(); };
            ConfigureHost?.Invoke(host);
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
