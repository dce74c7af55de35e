using EmberQuest.Engine;
using EmberQuest.Engine.Synth;
using EmberQuest.Game.Audio;

namespace EmberQuest.Game;

/// <summary>
/// The game's eleven looping music tracks, all synthesised: title, village, lobby, map1 to
/// map5 (the hunting fields, from bright to darker and faster), boss1, ancient1 and infinite.
/// Each is a theme arranged into a whole track of sections (<see cref="TrackForm"/>: intro, the
/// theme, a second theme, a bridge) that plays at least 90 s before it repeats; every track is
/// a seamless loop levelled to the same loudness.
/// </summary>
public static class MusicLibrary
{
    /// <summary>Average loudness every track is levelled to, and the peak none may pass.</summary>
    const float TargetRms = 0.13f;
    const float PeakLimit = 0.85f;

    public const string Title = "title";
    public const string Village = "village";
    public const string Lobby = "lobby";
    public const string Map1 = "map1";
    public const string Map2 = "map2";
    public const string Map3 = "map3";
    public const string Map4 = "map4";
    public const string Map5 = "map5";
    public const string Boss1 = "boss1";
    public const string Ancient1 = "ancient1";
    public const string Infinite = "infinite";

    static readonly (string Name, Func<Song> Compose)[] Tracks =
    {
        (Title, TitleTheme.Compose),
        (Village, VillageTheme.Compose),
        (Lobby, LobbyTheme.Compose),
        (Map1, FieldTheme1.Compose),
        (Map2, FieldTheme2.Compose),
        (Map3, FieldTheme3.Compose),
        (Map4, FieldTheme4.Compose),
        (Map5, FieldTheme5.Compose),
        (Boss1, BossTheme.Compose),
        (Ancient1, AncientTheme.Compose),
        (Infinite, InfiniteTheme.Compose),
    };

    /// <summary>The track names, in the order the music player declares its sources.</summary>
    public static IReadOnlyList<string> Names { get; } = Tracks.Select(t => t.Name).ToArray();

    /// <summary>The track most likely to be wanted after this one, rendered ahead: the title
    /// leads to the village, the village and the lobby to each other, every hunting place back
    /// to the lobby.</summary>
    public static string LikelyNext(string name) => name switch
    {
        Title => Village,
        Village => Lobby,
        Lobby => Village,
        _ => Lobby,
    };

    /// <summary>The theme of a track (tempo, parts, effects), its first theme.</summary>
    public static Song Compose(string name)
    {
        foreach (var t in Tracks)
            if (t.Name == name) return t.Compose();
        throw new ArgumentException($"No music track '{name}'.", nameof(name));
    }

    /// <summary>The whole track: its sections in the order they play.</summary>
    public static Medley Arrange(string name) => TrackForm.Arrange(Compose(name));

    /// <summary>Renders one track into a looping clip named after it; <paramref name="sideBySide"/>
    /// renders its sections on several threads (sooner, holding more memory meanwhile).</summary>
    public static SoundClip Render(string name, bool sideBySide = false)
    {
        var samples = Arrange(name).RenderLoop(sideBySide);
        Signal.Level(samples, TargetRms, PeakLimit);
        return new SoundClip(name, samples);
    }

    /// <summary>Renders every track, in parallel, keyed by name.</summary>
    public static IReadOnlyDictionary<string, SoundClip> Build() => SoundLibrary.RenderAll(Names, n => Render(n));
}
