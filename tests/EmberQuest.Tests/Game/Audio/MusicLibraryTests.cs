using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Audio;

[Collection(GameSoundsCollection.Name)]
public class MusicLibraryTests
{
    static readonly string[] TrackNames =
        { "title", "village", "lobby", "map1", "map2", "map3", "map4", "map5", "boss1", "ancient1", "infinite" };

    readonly GameSounds _sounds;

    public MusicLibraryTests(GameSoundsFixture fixture) => _sounds = fixture.Sounds;

    public static TheoryData<string> Tracks() => new(TrackNames);

    [Fact]
    public void ThereIsOneTrackForEveryMusicSourceKeyedByItsName()
    {
        Assert.Equal(TrackNames, MusicLibrary.Names);
        Assert.Equal(TrackNames.OrderBy(n => n), _sounds.Music.Keys.OrderBy(n => n));
        Assert.All(_sounds.Music, pair => Assert.Equal(pair.Key, pair.Value.Name));
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EveryTrackIsAnAudibleCleanLoopOfTwentyToFortySeconds(string name)
    {
        var clip = _sounds.Music[name];
        Assert.InRange(clip.Duration, 20f, 40f);
        ClipChecks.Sane(clip, minimumRms: 0.08f);
        ClipChecks.LoopsCleanly(clip);
        // No stretch of a second anywhere falls silent.
        for (int at = 0; at + AudioMixer.SampleRate <= clip.Length; at += AudioMixer.SampleRate)
            Assert.True(EmberQuest.Engine.Synth.Signal.Rms(clip.ToFloats().AsSpan(at, AudioMixer.SampleRate)) > 0.01f, $"{name} goes quiet at {at}");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EveryPartOfATrackSpansTheWholeTrack(string name)
    {
        // A part longer or shorter than its track means a miscounted bar somewhere in the score.
        var song = MusicLibrary.Compose(name);
        Assert.All(song.Parts, part => Assert.Equal(song.Beats, part.Pattern.Length, 3));
        Assert.Equal(_sounds.Music[name].Length, song.Length);
    }

    [Fact]
    public void TheFieldsGrowFasterFromTheFirstToTheLast()
    {
        var tempos = new[] { "map1", "map2", "map3", "map4", "map5" }.Select(n => MusicLibrary.Compose(n).Tempo).ToArray();
        Assert.Equal(tempos.OrderBy(t => t), tempos);
        Assert.Equal(tempos.Length, tempos.Distinct().Count());
        Assert.True(MusicLibrary.Compose("boss1").Tempo > tempos[^1]);
        Assert.True(MusicLibrary.Compose("ancient1").Tempo < MusicLibrary.Compose("title").Tempo);
    }

    [Fact]
    public void ParallelRenderingGivesExactlyTheSameTrackAsRenderingAlone()
    {
        var alone = MusicLibrary.Render("village");
        Assert.Equal(alone.Pcm.ToArray(), _sounds.Music["village"].Pcm.ToArray());
    }

    [Fact]
    public void UnknownTracksAreRefused() => Assert.Throws<ArgumentException>(() => MusicLibrary.Compose("map6"));
}
