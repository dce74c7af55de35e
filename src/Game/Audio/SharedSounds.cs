namespace EmberQuest.Game;

/// <summary>The game's clips, synthesized once per process on first use and shared by every run
/// of the game in it (the clips are never changed after they are made). A window run defers them
/// (<see cref="MakeInBackground"/>): the title is built and shown without them, the synthesis
/// starts on a worker thread once the first frame is up (<see cref="StartMaking"/>), and the
/// clips are handed out when they are done.</summary>
public static class SharedSounds
{
    static readonly Lazy<GameSounds> Sounds = new(SoundLibrary.BuildAll, LazyThreadSafetyMode.ExecutionAndPublication);
    static int _deferred, _started;

    /// <summary>The clips, made now (or waited for) if they are not made yet.</summary>
    public static GameSounds Get() => Sounds.Value;

    /// <summary>The clips are made.</summary>
    public static bool IsReady => Sounds.IsValueCreated;

    /// <summary>The clips if they are made, else null (never waits).</summary>
    public static GameSounds? TakeIfReady() => IsReady ? Sounds.Value : null;

    /// <summary>The clips are to be made (or are being made) on a worker thread: whoever needs
    /// them should not wait but take them once <see cref="IsReady"/>.</summary>
    public static bool IsDeferred => Volatile.Read(ref _deferred) == 1 && !IsReady;

    /// <summary>From now on nobody waits for the clips: they are made in the background.</summary>
    public static void MakeInBackground() => Volatile.Write(ref _deferred, 1);

    /// <summary>Starts making the clips on a worker thread (once), or through
    /// <paramref name="runInBackground"/> (the app's low-priority threads).</summary>
    public static void StartMaking(Action<Action>? runInBackground = null)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        if (runInBackground != null) runInBackground(() => Get());
        else ThreadPool.UnsafeQueueUserWorkItem(_ => Get(), null);
    }
}
