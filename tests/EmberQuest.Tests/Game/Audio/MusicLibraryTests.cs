/*
 * Checks the music both as a score and as rendered sound. Compose gives a track's theme, Arrange
 * places it in a medley of sections with known start samples, and the fixture holds the finished
 * clips. The tests tie these together: section starts from the arrangement are where the clip is
 * searched for clicks, and the arranged length must equal the rendered one.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Audio;

[Collection(GameSoundsCollection.Name)]
public class MusicLibraryTests
{
    /// <summary>
    /// Compared in this order with MusicLibrary.Names, and also the source of the theory's cases,
    /// so a track added here is put through every per-track test.
    /// </summary>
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
    public void EveryTrackIsAnAudibleCleanLoopOfAtLeastNinetySecondsWithCleanJoins(string name)
    {
        var clip = _sounds.Music[name];
        Assert.InRange(clip.Duration, 90f, 150f);
        ClipChecks.Sane(clip, minimumRms: 0.08f);
        ClipChecks.LoopsCleanly(clip);
        // The first start is skipped because JoinsCleanly reads 2048 samples before the join, and
        // the track's opening has none before it.
        foreach (int start in MusicLibrary.Arrange(name).Starts.Skip(1)) ClipChecks.JoinsCleanly(clip, start);
        // No stretch of a second anywhere falls silent.
        for (int at = 0; at + AudioMixer.SampleRate <= clip.Length; at += AudioMixer.SampleRate)
            Assert.True(EmberQuest.Engine.Synth.Signal.Rms(clip.ToFloats().AsSpan(at, AudioMixer.SampleRate)) > 0.01f, $"{name} goes quiet at {at}");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EveryPartOfASectionSpansTheWholeSectionAndTheThemeComesSecond(string name)
    {
        // A part longer or shorter than its section means a miscounted bar somewhere in the score.
        var medley = MusicLibrary.Arrange(name);
        // Lengths are in beats and compared to three decimals, which leaves room for rounding in
        // fractional notes but not for a missing beat.
        foreach (var section in medley.Sections)
            Assert.All(section.Parts, part => Assert.Equal(section.Beats, part.Pattern.Length, 3));
        Assert.Equal(_sounds.Music[name].Length, medley.Length);
        Assert.InRange(medley.Sections.Count, 4, 5);
        // Section 0 is the intro, so the composed theme is expected at index 1; sharing the very
        // same instrument object identifies it.
        Assert.Same(MusicLibrary.Compose(name).Parts[0].Instrument, medley.Sections[1].Parts[0].Instrument);
        // Every section but the intro has a tune of the theme's lead, and the second theme's is new.
        var theme = medley.Sections[1];
        var lead = theme.Parts.First(p => p.Role == EmberQuest.Engine.Synth.PartRole.Lead);
        // The intro may hold backing parts only, so no tune is heard before the theme.
        Assert.DoesNotContain(medley.Sections[0].Parts, p => p.Role != EmberQuest.Engine.Synth.PartRole.Backing);
        var secondTune = medley.Sections[2].Parts.First(p => p.Role == EmberQuest.Engine.Synth.PartRole.Lead);
        Assert.Same(lead.Instrument, secondTune.Instrument);
        // Only the pitches are compared, so the same tune in a new rhythm would still count as a
        // repeat.
        Assert.NotEqual(lead.Pattern.Notes.Select(n => n.Midi), secondTune.Pattern.Notes.Select(n => n.Midi));
    }

    [Fact]
    public void TheFieldsGrowFasterFromTheFirstToTheLast()
    {
        var tempos = new[] { "map1", "map2", "map3", "map4", "map5" }.Select(n => MusicLibrary.Compose(n).Tempo).ToArray();
        Assert.Equal(tempos.OrderBy(t => t), tempos);
        // Sorting alone lets equal tempos through: 100, 100, 110 is in order but has two distinct
        // values out of three.
        Assert.Equal(tempos.Length, tempos.Distinct().Count());
        Assert.True(MusicLibrary.Compose("boss1").Tempo > tempos[^1]);
        Assert.True(MusicLibrary.Compose("ancient1").Tempo < MusicLibrary.Compose("title").Tempo);
    }

    [Fact]
    public void ParallelRenderingGivesExactlyTheSameTrackAsRenderingAlone()
    {
        // Rendered here on its own and compared sample by sample with the fixture's clip, which
        // was made alongside the others; state shared between renderings would show up as a
        // difference.
        var alone = MusicLibrary.Render("village");
        Assert.Equal(alone.Pcm.ToArray(), _sounds.Music["village"].Pcm.ToArray());
    }

    [Fact]
    public void UnknownTracksAreRefused() => Assert.Throws<ArgumentException>(() => MusicLibrary.Compose("map6"));
}
