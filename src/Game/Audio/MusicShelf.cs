using System.Runtime;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The music tracks of a process, each rendered when first wanted and shared by every run of the
/// game in it. A track is rendered on the caller's thread (<see cref="Get"/>), or on a worker once
/// <see cref="RenderInBackground"/> has given one (<see cref="Request"/>, taken later with
/// <see cref="TryGet"/>). With <see cref="KeepAtMost"/> set, tracks beyond the ones last kept
/// are forgotten (a long track is megabytes), to be rendered again if wanted again; the same
/// track comes out the same every time.
/// </summary>
public sealed class MusicShelf
{
    readonly Func<string, bool, SoundClip> _render;
    readonly Dictionary<string, Lazy<SoundClip>> _tracks = new(StringComparer.Ordinal);
    readonly object _gate = new();
    readonly List<Action> _waiting = new();
    Action<Action>? _background;
    bool _deferred;

    /// <param name="render">Renders a track by name; the flag asks for its sections side by side
    /// (a track wanted now).</param>
    public MusicShelf(Func<string, bool, SoundClip> render) => _render = render;

    /// <summary>The most tracks kept made (every track once made, unless set).</summary>
    public int KeepAtMost { get; set; } = int.MaxValue;

    /// <summary>After each track is rendered the memory its rendering took is given back at once
    /// (a full collection, a pause of some milliseconds).</summary>
    public bool CollectAfterRender { get; set; }

    /// <summary>From now on nobody waits for a track: tracks asked for are rendered on workers
    /// once <see cref="RenderInBackground"/> gives them.</summary>
    public void Defer()
    {
        lock (_gate) _deferred = true;
    }

    /// <summary>Tracks are rendered on workers from now on (<paramref name="run"/> runs the work),
    /// those asked for meanwhile first.</summary>
    public void RenderInBackground(Action<Action> run)
    {
        Action[] waiting;
        lock (_gate)
        {
            _deferred = true;
            _background = run;
            waiting = _waiting.ToArray();
            _waiting.Clear();
        }
        foreach (var work in waiting) run(work);
    }

    /// <summary>Tracks are rendered on workers; nobody should wait for one.</summary>
    public bool InBackground
    {
        get { lock (_gate) return _deferred; }
    }

    /// <summary>The track if it is made, else null (never waits).</summary>
    public SoundClip? TryGet(string name)
    {
        lock (_gate) return _tracks.TryGetValue(name, out var t) && t.IsValueCreated ? t.Value : null;
    }

    /// <summary>The track, rendered now if need be (or waited for, if a worker is rendering it).</summary>
    public SoundClip Get(string name) => Entry(name, out _).Value;

    /// <summary>Starts rendering the track on a worker unless it is made or being made;
    /// <paramref name="urgent"/> renders its sections side by side.</summary>
    public void Request(string name, bool urgent)
    {
        var entry = Entry(name, out bool added, urgent);
        if (added) Start(entry);
    }

    // Apart from Request, which runs every frame: its closure is made only for a new track.
    void Start(Lazy<SoundClip> entry)
    {
        Action work = () => _ = entry.Value;
        Action<Action>? run;
        lock (_gate)
        {
            run = _background;
            if (run == null && _deferred)
            {
                _waiting.Add(work);
                return;
            }
        }
        if (run != null) run(work);
        else work();
    }

    /// <summary>The tracks made or being made.</summary>
    public int Count
    {
        get { lock (_gate) return _tracks.Count; }
    }

    /// <summary>Keeps these tracks (the one playing, the one likely next) and, when more than
    /// <see cref="KeepAtMost"/> are made, forgets others.</summary>
    public void Keep(string playing, string? next)
    {
        lock (_gate)
        {
            if (_tracks.Count <= KeepAtMost) return;
            foreach (var name in _tracks.Keys.ToArray())
            {
                if (_tracks.Count <= KeepAtMost) break;
                if (name != playing && name != next) _tracks.Remove(name);
            }
        }
    }

    SoundClip Render(string name, bool urgent)
    {
        var clip = _render(name, urgent);
        if (CollectAfterRender)
        {
            // A track leaves tens of megabytes of float buffers behind in the large-object heap,
            // which only a full collection frees; left to itself the process would keep them.
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        }
        return clip;
    }

    Lazy<SoundClip> Entry(string name, out bool added, bool urgent = false)
    {
        lock (_gate)
        {
            added = !_tracks.TryGetValue(name, out var entry);
            if (added) _tracks[name] = entry = NewEntry(name, urgent);
            return entry!;
        }
    }

    // Apart from Entry, so that looking up a made track captures nothing (no allocation).
    Lazy<SoundClip> NewEntry(string name, bool urgent) =>
        new(() => Render(name, urgent), LazyThreadSafetyMode.ExecutionAndPublication);
}
