namespace EmberQuest.Game;

/// <summary>The game's clips, shared by every run of the game in a process (clips never change
/// once made): the effects, synthesized once on first use, and the music, each track rendered
/// when first wanted (<see cref="Music"/>). A window run defers them
/// (<see cref="MakeInBackground"/>): the title is built and shown without them, the effects and
/// the title's track are made on workers once the first frame is up (<see cref="StartMaking"/>),
/// and each later track on a worker when it is about to be wanted.</summary>
public static class SharedSounds
{
    static readonly Lazy<IReadOnlyDictionary<string, Engine.SoundClip>> EffectClips = new(EffectLibrary.Build, LazyThreadSafetyMode.ExecutionAndPublication);
    static int _deferred, _started;

    /// <summary>The music tracks, rendered as they are wanted.</summary>
    public static MusicShelf Music { get; } = new(MusicLibrary.Render);

    /// <summary>Every clip made at once (for tools and checks; the game takes its tracks from <see cref="Music"/>).</summary>
    public static GameSounds Get() => SoundLibrary.BuildAll();

    /// <summary>The effects, made now (or waited for) if they are not made yet.</summary>
    public static IReadOnlyDictionary<string, Engine.SoundClip> Effects => EffectClips.Value;

    /// <summary>The effects are made.</summary>
    public static bool IsReady => EffectClips.IsValueCreated;

    /// <summary>The effects if they are made, else null (never waits).</summary>
    public static IReadOnlyDictionary<string, Engine.SoundClip>? EffectsIfReady() => IsReady ? EffectClips.Value : null;

    /// <summary>The clips are to be made (or are being made) on workers: whoever needs them
    /// should not wait but take them once they are there.</summary>
    public static bool IsDeferred => Volatile.Read(ref _deferred) == 1;

    /// <summary>From now on nobody waits for the clips: they are made in the background.</summary>
    public static void MakeInBackground()
    {
        Volatile.Write(ref _deferred, 1);
        Music.Defer();
    }

    /// <summary>Starts making the effects and the title's track on workers (once), through
    /// <paramref name="runInBackground"/> (the app's low-priority threads) or the thread pool;
    /// later tracks are rendered there too.</summary>
    public static void StartMaking(Action<Action>? runInBackground = null)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        var run = runInBackground ?? (work => ThreadPool.UnsafeQueueUserWorkItem(_ => work(), null));
        Music.RenderInBackground(run);
        Music.Request(MusicLibrary.Title, urgent: true);
        run(() => _ = Effects);
    }
}
