using EmberQuest.Game;

namespace EmberQuest.App.Startup;

/// <summary>
/// Start-up work moved off the way to the first frame: the game's pictures are painted from the
/// start of the process, while the window and the font are made; in a window run the music and
/// effects are synthesized once the first frame is shown (so they take no processor time from
/// the start-up), and the title's music starts when they are done. Both run on threads of low
/// priority (<see cref="LowPriorityScheduler"/>), which give way to the window and the game loop.
/// Scripted and headless runs make their sounds before the first frame, so they play the same
/// every time. While the window opens only a quarter of the processors paint (the window's own
/// start needs the machine more, and it is what the player waits for); the rest join once it is open.
/// </summary>
public sealed class EarlyWork
{
    /// <summary>The share of the processors that paint before the window is open.</summary>
    const int ShareBeforeWindow = 4;

    readonly LowPriorityScheduler _background =
        new(Environment.ProcessorCount, Math.Max(1, Environment.ProcessorCount / ShareBeforeWindow));

    /// <summary>Starts painting the pictures.</summary>
    public void PaintPictures() => _background.Run(() => SharedArt.Get());

    /// <summary>A player's run: a window and no script. Only such a run shows the title's still
    /// and makes its sounds in the background.</summary>
    public static bool IsPlayerRun(AppOptions options) => !options.Headless && options.Script == null;

    /// <summary>Declares the sounds deferred in a player's run; <see cref="AfterFirstFrame"/>
    /// then starts them.</summary>
    public static void DeferSounds(AppOptions options)
    {
        if (IsPlayerRun(options)) SharedSounds.MakeInBackground();
    }

    /// <summary>The window is open (or none will be): all processors may paint now.</summary>
    public void WindowOpen() => _background.Widen();

    /// <summary>Runs once the first frame is shown.</summary>
    public void AfterFirstFrame()
    {
        if (SharedSounds.IsDeferred) SharedSounds.StartMaking(work => _background.Run(work));
    }
}
