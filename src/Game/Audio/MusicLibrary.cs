using EmberQuest.Engine;
using EmberQuest.Engine.Synth;
using EmberQuest.Game.Audio;

namespace EmberQuest.Game;

/// <summary>
/// The game's eleven looping music tracks, all synthesised: title, village, lobby, map1 to
/// map5 (the hunting fields, from bright to darker and faster), boss1, ancient1 and infinite.
/// Every track is a seamless loop levelled to the same loudness.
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

    /// <summary>The score of a track (tempo, parts, effects) before it is rendered.</summary>
    public static Song Compose(string name)
    {
        foreach (var t in Tracks)
            if (t.Name == name) return t.Compose();
        throw new ArgumentException($"No music track '{name}'.", nameof(name));
    }

    /// <summary>Renders one track into a looping clip named after it.</summary>
    public static SoundClip Render(string name)
    {
        var samples = Compose(name).RenderLoop();
        Signal.Level(samples, TargetRms, PeakLimit);
        return new SoundClip(name, samples);
    }

    /// <summary>Renders every track, in parallel, keyed by name.</summary>
    public static IReadOnlyDictionary<string, SoundClip> Build() => SoundLibrary.RenderAll(Names, Render);
}
