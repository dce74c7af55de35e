using EmberQuest.Game;

namespace EmberQuest.App.Startup;

/// <summary>
/// Start-up work moved off the way to the first frame: the game's pictures are registered and the
/// pages the title draws from painted from the start of the process, while the window and the
/// font are made (the rest are painted when first drawn); in a window run the effects and the
/// title's music are made once the first frame is shown (so they take no processor time from
/// the start-up), and the title's music starts when it is done. Both run on threads of low
/// priority (<see cref="LowPriorityScheduler"/>), which give way to the window and the game loop.
/// Scripted and headless runs make each sound when it is first wanted, on the spot, so they play
/// the same every time. While the window opens only a quarter of the processors paint (the window's own
/// start needs the machine more, and it is what the player waits for); the rest join once it is open.
/// The painting threads and the title's still (<see cref="TitleStill"/>) are set going from a
/// start-up thread of their own: the process's main thread goes straight on to the window.
/// </summary>
public sealed class EarlyWork
{
    /// <summary>The share of the processors that paint before the window is open.</summary>
    const int ShareBeforeWindow = 4;

    readonly TaskCompletionSource<LowPriorityScheduler> _background = new();

    readonly Action? _first;

    EarlyWork(Action? first)
    {
        _first = first;
        new Thread(Start) { IsBackground = true, Name = "Start-up" }.Start();
    }

    /// <summary>The sheets the title scene's first frame draws from (the interface, the title's
    /// backdrop, the player): their pages are painted ahead, the rest when they are first drawn.</summary>
    static readonly string[] TitleSheets = { "Interface", "Places/Title", "Actors" };

    static bool ShownOnTheTitle(string path) => TitleSheets.Contains(Game.Art.ArtSheets.SheetOf(path));

    /// <summary>Starts painting the pictures and the title's still, after <paramref name="first"/>
    /// (something small the main thread would otherwise wait for, such as the display's probe).</summary>
    public static EarlyWork Begin(Action? first = null) => new(first);

    /// <summary>The title's picture, painted from the first moment; a run without a window ignores it.</summary>
    public TitleStill TitleStill { get; } = TitleStill.ToPaint();

    void Start()
    {
        try { _first?.Invoke(); }
        catch (Exception) { /* its owner finds out when it asks for the result */ }
        try
        {
            var background = new LowPriorityScheduler(Environment.ProcessorCount, Math.Max(1, Environment.ProcessorCount / ShareBeforeWindow));
            _background.SetResult(background);
            background.Run(() => SharedArt.Get().PreparePages(ShownOnTheTitle));
        }
        catch (Exception e)
        {
            _background.TrySetException(e);
        }
        finally
        {
            TitleStill.PaintHere();
        }
    }

    /// <summary>A player's run: a window and no script. Only such a run shows the title's still
    /// and makes its sounds in the background.</summary>
    public static bool IsPlayerRun(AppOptions options) => !options.Headless && options.Script == null;

    /// <summary>Music tracks kept made at once: the playing one and the one likely next.</summary>
    public const int MusicTracksKept = 2;

    /// <summary>Declares the sounds deferred in a player's run (<see cref="AfterFirstFrame"/>
    /// then starts them); every run keeps only the playing music track and the next.</summary>
    public static void DeferSounds(AppOptions options)
    {
        SharedSounds.Music.KeepAtMost = MusicTracksKept;
        SharedSounds.Music.CollectAfterRender = true;
        if (IsPlayerRun(options)) SharedSounds.MakeInBackground();
    }

    /// <summary>The window is open and showing its first picture (or none will be): all
    /// processors may paint now.</summary>
    public void WindowOpen() => _background.Task.Result.Widen();

    /// <summary>Runs once the first frame is shown.</summary>
    public void AfterFirstFrame()
    {

        if (SharedSounds.IsDeferred) SharedSounds.StartMaking(work => _background.Task.Result.Run(work));
    }
}
