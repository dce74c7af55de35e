using EmberQuest.Tests.Backend;
using Xunit;
using Xunit.Abstractions;
using static EmberQuest.Tests.Desktop.SoundSession;

namespace EmberQuest.Tests.Desktop;

/// <summary>What a player hears, recorded from a sound server of the test's own (see
/// <see cref="SoundSession"/>): the music is heard and never clips, the record's mutes silence
/// what they name at once and no more, and a hunting map plays a track of its own.</summary>
[Collection(WindowCollection.Name)]
public sealed class SoundServerWindowTests : IClassFixture<SoundSession>
{
    /// <summary>The stream's and the server's buffers: a change in the game is heard this late at most.</summary>
    const float Latency = 0.3f;
    const float Silent = 0.0005f;
    /// <summary>RMS of a stretch that is plainly sound, far above silence. The music is levelled to
    /// 0.13 at the default volumes, but its tracks have quiet passages (an intro, a bridge) and a
    /// stretch falls wherever the track had got to; the track's own match says which music it is.</summary>
    const float Audible = 20f * Silent;
    const float Clipping = 0.999f;
    const float SameTrack = 0.9f;
    const float OtherTrack = 0.5f;
    /// <summary>A half-second stretch found in its track (a moment of dry stream may spoil the fit a little).</summary>
    const float Matched = 0.8f;
    /// <summary>A tenth of a second: the pieces a stretch is judged by, so that a moment the
    /// stream ran dry (a slow frame) spoils a piece, not the judgement.</summary>
    const int Piece = Rate / 10;

    readonly SoundSession _sound;
    readonly ITestOutputHelper _output;

    public SoundServerWindowTests(SoundSession sound, ITestOutputHelper output)
    {
        _sound = sound;
        _output = output;
    }

    static string Figures(float[] values) => string.Join(' ', values.Select(f => f.ToString("0.00")));

    [SoundServerWindowFact]
    public void The_title_and_village_music_are_heard_never_clip_and_a_hunting_map_changes_the_track()
    {
        var title = _sound.At(TitleEnd, -2f, -0.1f);
        var village = _sound.At(VillageEnd, -2f, -0.1f);
        var villageFits = Village.PieceFits(village, Piece);
        var lobbyFits = Lobby.PieceFits(_sound.At(LobbyEnd, -1.5f, -0.1f), Piece);
        var map = _sound.At(MapEnd, -1.5f, -0.1f);
        var mapFits = Lobby.PieceFits(map, Piece);
        _output.WriteLine($"RMS: title {MusicMatch.Rms(title):0.000}, village {MusicMatch.Rms(village):0.000}, map {MusicMatch.Rms(map):0.000}; " +
                          $"peaks: title {MusicMatch.Peak(title):0.000}, village {MusicMatch.Peak(village):0.000}; " +
                          $"own tracks fit the village {Figures(villageFits)}, the lobby {Figures(lobbyFits)}; the lobby's track fits the map {Figures(mapFits)}");

        foreach (var (name, stretch) in new[] { ("title", title), ("village", village), ("hunting map", map) })
        {
            Assert.True(MusicMatch.Rms(stretch) > Audible, $"the {name} music is heard (RMS {MusicMatch.Rms(stretch):0.000})\n{_sound.Log}");
            Assert.True(MusicMatch.Peak(stretch) < Clipping, $"the {name} music never clips (peak {MusicMatch.Peak(stretch):0.000})");
        }
        Assert.True(villageFits[villageFits.Length / 2] > SameTrack, "the village plays its own track");
        Assert.True(lobbyFits[lobbyFits.Length / 2] > SameTrack, "the lobby plays its own track");
        Assert.True(mapFits[mapFits.Length / 2] < OtherTrack, "the hunting map plays another track than the lobby");
    }

    [SoundServerWindowFact]
    public void The_music_mute_silences_the_music_at_once_and_let_go_brings_it_back_where_it_had_got_to()
    {
        var beforeMute = _sound.At(MusicMuted, -0.6f, -0.1f);
        var muted = _sound.At(MusicMuted, Latency, 2f - 0.1f);
        var afterMute = _sound.At(MusicBack, Latency, Latency + 0.5f);
        var (before, beforeFit) = Village.Find(beforeMute);
        var (after, afterFit) = Village.Find(afterMute);
        // The music went on silently while muted: it is heard again as far on as the time that passed.
        int passed = _sound.Mark(MusicBack) + (int)(Latency * Rate) - (_sound.Mark(MusicMuted) - (int)(0.6f * Rate));
        int movedOn = ((after - before) % Village.Length + Village.Length) % Village.Length;
        _output.WriteLine($"RMS: before {MusicMatch.Rms(beforeMute):0.000}, muted {MusicMatch.Rms(muted):0.00000}, after {MusicMatch.Rms(afterMute):0.000}; " +
                          $"fits {beforeFit:0.000} {afterFit:0.000}; the track moved on {movedOn / (float)Rate:0.0000} s while {passed / (float)Rate:0.0000} s passed");

        Assert.True(MusicMatch.Rms(beforeMute) > Audible, $"the music plays before the mute (RMS {MusicMatch.Rms(beforeMute):0.000})");
        Assert.True(MusicMatch.Rms(muted) < Silent, $"bmute 1 silences the music (RMS {MusicMatch.Rms(muted):0.0000})");
        Assert.True(MusicMatch.Rms(afterMute) > Audible, $"bmute 0 brings the music back (RMS {MusicMatch.Rms(afterMute):0.000})");
        Assert.True(beforeFit > Matched && afterFit > Matched, $"the village track before and after the mute ({beforeFit:0.00}, {afterFit:0.00})");
        Assert.True(Math.Abs(movedOn - passed % Village.Length) < Rate / 20,
            $"the music comes back where it had got to: {movedOn / (float)Rate:0.000} s on, {passed / (float)Rate:0.000} s passed");
    }

    [SoundServerWindowFact]
    public void The_effects_mute_keeps_effects_out_while_the_music_plays_on()
    {
        var withEffect = _sound.At(EffectHeard, 0.05f, 1.25f);
        var withMutedEffect = _sound.At(EffectMuted, Latency, 1.5f);
        // The village track is where it was found before the music mute, moved on by the time passed
        // (the mute lets it run on silently).
        var (before, _) = Village.Find(_sound.At(MusicMuted, -0.6f, -0.1f));
        int Expected(int mark, float seconds) => before + _sound.Mark(mark) + (int)(seconds * Rate) - (_sound.Mark(MusicMuted) - (int)(0.6f * Rate));
        var heard = Village.PiecesUnexplained(withEffect, Piece, Expected(EffectHeard, 0.05f), Rate / 10);
        var mutedEffect = Village.PiecesUnexplained(withMutedEffect, Piece, Expected(EffectMuted, Latency), Rate / 10);
        _output.WriteLine($"not the track, by piece: with the effect {Figures(heard)}; with the muted effect {Figures(mutedEffect)}");

        Assert.True(heard[^2] > 0.2f, "an effect is heard over the music");
        Assert.True(MusicMatch.Rms(withMutedEffect) > Audible, "the music plays on while effects are muted");
        Assert.True(mutedEffect[^3] < 0.05f, "smute 1 silences the effect");
    }
}
