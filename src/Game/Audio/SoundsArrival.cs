using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Gives the music and effect players their clips. Effects: at once when nothing makes them in
/// the background (they are made now if need be), else on the first frame after they are made.
/// Music: the sources exist from the start without clips, and each frame the track asked to
/// play (a source waiting for its clip) is given its clip from the <see cref="MusicShelf"/> when
/// it is there (rendered on the spot unless the shelf renders in the background), and the track
/// likely next is rendered ahead; the clips of the other sources are let go, so that only the
/// playing track and the next one are held.
/// </summary>
public sealed class SoundsArrival : Component
{
    static readonly GameSounds NoSounds = new(new Dictionary<string, SoundClip>(), new Dictionary<string, SoundClip>());

    public Bgm? bgm;
    public Sfx? sfx;
    /// <summary>The clips once they are made, null until then (null itself: nothing to wait for).</summary>
    public Func<GameSounds?>? whenMade;
    /// <summary>Where the music tracks come from as they are wanted (null: they come with <see cref="whenMade"/>).</summary>
    public MusicShelf? music;

    readonly AudioSource?[] _sources = new AudioSource?[MusicLibrary.Names.Count];
    int _playing = -1;
    bool _firstTrackLogged;

    /// <summary>Gives the game's shared clips to <paramref name="bgm"/> and <paramref name="sfx"/>.</summary>
    public static void Give(Bgm bgm, Sfx sfx)
    {
        bgm.BuildSources(NoSounds);
        Func<GameSounds?>? effects = null;
        if (SharedSounds.IsDeferred) effects = () => SharedSounds.EffectsIfReady() is { } e ? new GameSounds(NoSounds.Music, e) : null;
        else sfx.UseSounds(new GameSounds(NoSounds.Music, SharedSounds.Effects));
        bgm.Object.Add(new SoundsArrival { bgm = bgm, sfx = sfx, whenMade = effects, music = SharedSounds.Music });
    }

    /// <param name="whenMade">Null: the clips are taken now. Else it is asked every frame and
    /// gives the clips once they are made (null until then).</param>
    public static void Give(Bgm bgm, Sfx sfx, Func<GameSounds?>? whenMade)
    {
        if (whenMade == null)
        {
            Hand(bgm, sfx, SoundLibrary.BuildAll());
            return;
        }
        bgm.BuildSources(NoSounds);
        bgm.Object.Add(new SoundsArrival { bgm = bgm, sfx = sfx, whenMade = whenMade });
    }

    protected override void Started()
    {
        if (bgm == null) return;
        _sources[0] = bgm.title; _sources[1] = bgm.village; _sources[2] = bgm.lobby;
        _sources[3] = bgm.map1; _sources[4] = bgm.map2; _sources[5] = bgm.map3; _sources[6] = bgm.map4; _sources[7] = bgm.map5;
        _sources[8] = bgm.boss1; _sources[9] = bgm.ancient1; _sources[10] = bgm.infinite;
    }

    protected override void Frame()
    {
        if (whenMade?.Invoke() is { } sounds)
        {
            if (bgm != null && sfx != null) Hand(bgm, sfx, sounds);
            whenMade = null;
        }
        if (music != null) GiveMusic(music);
        else if (whenMade == null) Enabled = false;
    }

    void GiveMusic(MusicShelf shelf)
    {
        int wanted = -1;
        for (int i = 0; i < _sources.Length && wanted < 0; i++)
            if (_sources[i] is { IsWaitingForClip: true }) wanted = i;
        for (int i = 0; i < _sources.Length && wanted < 0; i++)
            if (_sources[i] is { IsClipPlaying: true }) wanted = i;
        if (wanted < 0) return;

        var source = _sources[wanted]!;
        string name = MusicLibrary.Names[wanted];
        if (source.Clip == null)
        {
            var clip = shelf.TryGet(name);
            if (clip == null && !shelf.InBackground) clip = shelf.Get(name);
            if (clip == null) shelf.Request(name, urgent: true);
            else
            {
                source.Clip = clip;
                if (!_firstTrackLogged) LogFirstTrack(name);
            }
        }
        string next = MusicLibrary.LikelyNext(name);
        if (source.Clip != null && shelf.InBackground) shelf.Request(next, urgent: false);
        if (wanted == _playing) return;

        // Another track: the silent sources let go of their clips, and the shelf keeps only this
        // track and the next.
        _playing = wanted;
        for (int i = 0; i < _sources.Length; i++)
            if (i != wanted && _sources[i] is { IsPlaying: false, IsWaitingForClip: false, Clip: not null } idle) idle.Clip = null;
        shelf.Keep(name, next);
    }

    /// <summary>Notes when the run's first track started (the start-up benchmark reads it).</summary>
    void LogFirstTrack(string name)
    {
        _firstTrackLogged = true;
        if (ProcessAge.Now() is { } age) World.Log.Write($"Music started ({name}) {age.TotalMilliseconds:0} ms after the process started.");
    }

    static void Hand(Bgm bgm, Sfx sfx, GameSounds sounds)
    {
        bgm.BuildSources(sounds);
        sfx.UseSounds(sounds);
    }
}
