using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;

namespace EmberQuest.App;

/// <summary>
/// Puts one run of the game together from the command line's options: the log, the backend
/// (a window, or none with --headless), the store, the world with its scenes, and the loop.
/// </summary>
public sealed class GameBootstrap
{
    public const string WindowTitle = "Ember Quest";
    public const int ExitOk = 0;
    public const int ExitNoWindow = 2;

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
    /// <summary>Last chance to attach frame hooks or the quit handler before the loop runs.</summary>
    public Action<GameHost>? ConfigureHost { get; init; }
    /// <summary>Where log lines and start-up problems are written.</summary>
    public TextWriter Messages { get; init; } = Console.Error;

    public AppOptions Options => _options;

    public GameLog CreateLog()
    {
        var log = new GameLog();
        var messages = Messages;
        log.AddSink(line => messages.WriteLine(line));
        return log;
    }

    public IGameBackend CreateBackend(GameLog log)
    {
        if (_options.Headless) return new HeadlessBackend(new NullRenderer());
        return new RaylibBackend(new RaylibBackendOptions
        {
            Title = WindowTitle,
            Texts = Texts,
            Log = log.Write,
        });
    }

    public IKeyValueStore CreateStore()
    {
        // Save store: replace with the SQLite store in the data folder (or at --save PATH) once it exists.
        return new MemoryStore();
    }

    public GameWorld CreateWorld(GameLog log)
    {
        int seed = _options.Seed ?? Environment.TickCount;
        log.Write($"Random seed {seed}.");
        return new GameWorld(new WorldOptions { Seed = seed, Log = log, Store = CreateStore() });
    }

    /// <summary>Runs the game to its end; returns the process exit code.</summary>
    public int Run()
    {
        var log = CreateLog();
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

        using (backend)
        {
            var world = CreateWorld(log);
            if (_options.Script != null)
                log.Write($"Scripts are not run by this version; --script {_options.Script} is ignored.");
            _registerScenes(world);
            world.Scenes.Begin(FirstScene);

            var host = new GameHost(world, backend, new GameHostOptions
            {
                MaxFrames = _options.Frames,
                ScreenshotPath = _options.Screenshot,
            });
            host.OnQuit = w => w.Store.Commit();
            ConfigureHost?.Invoke(host);
            host.Run();
            world.Store.Dispose();
        }
        return ExitOk;
    }
}
