using System.Collections.Concurrent;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Makes all of the game's music and effects at start-up. The clips are rendered on worker
/// threads; each clip depends only on its own design, so the result is the same whatever the
/// number of threads or the order they finish in.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Every track and effect, rendered in one parallel pass.</summary>
    public static GameSounds BuildAll()
    {
        // Longest jobs (the music) first, so the short effects fill in the gaps at the end.
        var jobs = MusicLibrary.Names.Select(n => (n, Music: true))
            .Concat(EffectLibrary.Names.Select(n => (n, Music: false))).ToArray();
        var clips = RenderEach(jobs.Length, i => jobs[i].Music ? MusicLibrary.Render(jobs[i].n) : EffectLibrary.Render(jobs[i].n));

        var music = new Dictionary<string, SoundClip>(StringComparer.Ordinal);
        var effects = new Dictionary<string, SoundClip>(StringComparer.Ordinal);
        for (int i = 0; i < jobs.Length; i++) (jobs[i].Music ? music : effects)[jobs[i].n] = clips[i];
        return new GameSounds(music, effects);
    }

    /// <summary>Builds everything and adds it to <paramref name="catalog"/> under the clip names.</summary>
    public static GameSounds LoadInto(SoundCatalog catalog)
    {
        var sounds = BuildAll();
        catalog.AddAll(sounds.Music);
        catalog.AddAll(sounds.Effects);
        return sounds;
    }

    internal static IReadOnlyDictionary<string, SoundClip> RenderAll(IReadOnlyList<string> names, Func<string, SoundClip> render)
    {
        var clips = RenderEach(names.Count, i => render(names[i]));
        var result = new Dictionary<string, SoundClip>(StringComparer.Ordinal);
        for (int i = 0; i < names.Count; i++) result[names[i]] = clips[i];
        return result;
    }

    // Workers take one clip at a time, so two long tracks never queue behind each other on one
    // thread. They run on the caller's task scheduler (the app's low-priority threads).
    static SoundClip[] RenderEach(int count, Func<int, SoundClip> render)
    {
        var clips = new SoundClip[count];
        var order = Partitioner.Create(Enumerable.Range(0, count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(order, new ParallelOptions { TaskScheduler = TaskScheduler.Current }, i => clips[i] = render(i));
        return clips;
    }
}
