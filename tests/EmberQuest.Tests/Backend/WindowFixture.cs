using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;

namespace EmberQuest.Tests.Backend;

/// <summary>
/// Opens the game window once for all window tests, on a thread of its own: the graphics
/// context belongs to the thread that made it, and test methods may run on any thread. Tests
/// hand their work to that thread with <see cref="Run"/>. The window opens on first use, so a
/// run where every window test is skipped never opens one.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public static readonly string[] Texts = { "Ember Quest", "보스등장: 4분59초", "가나다" };

    readonly BlockingCollection<Action> _work = new();
    readonly Thread _thread;
    RaylibBackend? _backend;
    Exception? _openFailure;

    public WindowFixture()
    {
        _thread = new Thread(Loop) { IsBackground = true, Name = "Window" };
        _thread.Start();
    }

    public List<string> Log { get; } = new();

    /// <summary>Runs <paramref name="work"/> on the window's thread and waits for it.</summary>
    public void Run(Action<RaylibBackend> work)
    {
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        _work.Add(() =>
        {
            try { work(Open()); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
            finally { done.Set(); }
        });
        done.Wait();
        failure?.Throw();
    }

    RaylibBackend Open()
    {
        if (_openFailure != null) throw new InvalidOperationException("The window failed to open.", _openFailure);
        try
        {
            return _backend ??= new RaylibBackend(new RaylibBackendOptions
            {
                Title = "Ember Quest window test",
                VSync = false,
                FrameRateCap = 10_000,   // present without waiting
                Texts = Texts,
                Log = line => { lock (Log) Log.Add(line); },
            });
        }
        catch (Exception e)
        {
            _openFailure = e;
            throw;
        }
    }

    void Loop()
    {
        foreach (var action in _work.GetConsumingEnumerable()) action();
    }

    /// <summary>Draws one frame through the backend and returns the screenshot's pixels.</summary>
    public ScreenPixels DrawAndCapture(Rgba clear, Action<RaylibRenderer> draw)
    {
        ScreenPixels? pixels = null;
        Run(backend =>
        {
            var input = new InputState();
            backend.BeginFrame(input);
            backend.Renderer.Begin(clear);
            draw(backend.Renderer);
            backend.Renderer.End();
            backend.EndFrame(new AudioMixer());
            string path = Path.Combine(Path.GetTempPath(), $"emberquest-window-{Guid.NewGuid():N}.png");
            try
            {
                if (!backend.SaveScreenshot(path)) throw new InvalidOperationException("The screenshot was not written.");
                pixels = ScreenPixels.Load(path);
            }
            finally
            {
                File.Delete(path);
            }
        });
        return pixels!;
    }

    public void Dispose()
    {
        if (_thread.IsAlive)
        {
            _work.Add(() => { _backend?.Dispose(); _backend = null; });
            _work.CompleteAdding();
            _thread.Join();
        }
        _work.Dispose();
    }
}
