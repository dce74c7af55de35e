/*
 * Checks the rendered sound effects by measurement: names, length, level, silent ends, and how
 * related effects compare with each other. The clips are rendered once by the shared collection
 * fixture and only read here, so the tests do not depend on their order. Comparisons within a
 * family, such as the swings or the hits, sort the clips by the measured property and expect the
 * listed order back.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Audio;

[Collection(GameSoundsCollection.Name)]
public class EffectLibraryTests
{
    /// <summary>
    /// The order counts: it is compared with EffectLibrary.Names as a sequence, so a new effect
    /// must be added at the same place in both.
    /// </summary>
    static readonly string[] EffectNames =
    {
        "jump", "lvUp", "potion", "item", "teleport", "success", "fail", "slash1", "slash2", "slash3", "slash4",
        "skill5", "skill6", "skill7", "skill8", "skill9", "damage0", "damage1", "damage2", "die1",
    };

    readonly GameSounds _sounds;

    public EffectLibraryTests(GameSoundsFixture fixture) => _sounds = fixture.Sounds;

    public static TheoryData<string> Effects() => new(EffectNames);

    SoundClip Clip(string name) => _sounds.Effects[name];

    [Fact]
    public void ThereIsOneClipForEveryEffectKeyedByItsName()
    {
        Assert.Equal(EffectNames, EffectLibrary.Names);
        // A dictionary promises no order, so both sides are sorted before they are compared.
        Assert.Equal(EffectNames.OrderBy(n => n), _sounds.Effects.Keys.OrderBy(n => n));
        Assert.All(_sounds.Effects, pair => Assert.Equal(pair.Key, pair.Value.Name));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EveryEffectIsShortAudibleAndClickFree(string name)
    {
        var clip = Clip(name);
        Assert.InRange(clip.Duration, 0.03f, 3f);
        ClipChecks.Sane(clip, minimumRms: 0.05f);
        ClipChecks.StartsAndEndsSilent(clip);
    }

    [Fact]
    public void NoTwoEffectsSoundTheSame()
    {
        var clips = EffectNames.Select(Clip).ToArray();
        // Starting at i + 1 compares each pair once and no clip with itself: 190 pairs for the 20
        // effects.
        for (int i = 0; i < clips.Length; i++)
            for (int j = i + 1; j < clips.Length; j++)
                Assert.False(clips[i].Pcm.SequenceEqual(clips[j].Pcm), $"{clips[i].Name} equals {clips[j].Name}");
    }

    [Fact]
    public void HeavierSwingsAreLongerAndLower()
    {
        var swings = new[] { "slash1", "slash2", "slash3", "slash4" }.Select(Clip).ToArray();
        // OrderBy is stable, so clips of equal length keep their places and pass; only a heavier
        // swing that is shorter than a lighter one fails.
        Assert.Equal(swings.OrderBy(c => c.Length), swings);
        // Fewer zero crossings per second: a duller, lower sound.
        var brightness = swings.Select(c => Crossings(c) / c.Duration).ToArray();
        // Dividing by the duration above keeps a long clip from seeming brighter: 600 crossings
        // are 2000 a second in 0.3 s but 1200 in 0.5 s.
        Assert.Equal(brightness.OrderByDescending(b => b), brightness);
    }

    [Fact]
    public void HitsGrowFromTheDullTickToTheHeavyBlow()
    {
        var hits = new[] { "damage0", "damage1", "damage2" }.Select(Clip).ToArray();
        Assert.Equal(hits.OrderBy(c => c.Length), hits);
        // Peak level must rise along with length, so the heavy blow is the loudest as well as the
        // longest, ties aside.
        Assert.Equal(hits.OrderBy(c => EmberQuest.Engine.Synth.Signal.Peak(c.ToFloats())), hits);
    }

    [Fact]
    public void TheFanfareIsTheLongestRewardAndTheBlipTheShortest()
    {
        var rewards = new[] { "lvUp", "success", "fail", "potion", "item" }.Select(Clip).ToArray();
        Assert.Equal("lvUp", rewards.MaxBy(c => c.Length)!.Name);
        Assert.Equal("item", rewards.MinBy(c => c.Length)!.Name);
    }

    [Fact]
    public void LoadingIntoACatalogAddsEveryTrackAndEffectWithoutNameClashes()
    {
        var catalog = new SoundCatalog();
        catalog.AddAll(_sounds.Music);
        catalog.AddAll(_sounds.Effects);

        // The full sum is reached only if no track shares its name with an effect, because the
        // catalog finds both by name alone.
        Assert.Equal(_sounds.Music.Count + _sounds.Effects.Count, catalog.Count);
        Assert.Same(_sounds.Effects["jump"], catalog.Find("jump"));
        Assert.Same(_sounds.Music["title"], catalog.Find("title"));
        Assert.Null(catalog.Find("missing"));
    }

    /// <summary>
    /// The swings end at slash4, so this is the first name past a valid family.
    /// </summary>
    [Fact]
    public void UnknownEffectsAreRefused() => Assert.Throws<ArgumentException>(() => EffectLibrary.Render("slash5"));

    /// <summary>
    /// Writes every clip as a WAV file for listening when EMBERQUEST_WAV_DIR names a folder;
    /// otherwise does nothing.
    /// </summary>
    [Fact]
    public void ExportForListening()
    {
        var dir = Environment.GetEnvironmentVariable("EMBERQUEST_WAV_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        WavWriter.WriteAll(dir, _sounds.Music.Values.Concat(_sounds.Effects.Values));
        Assert.True(File.Exists(Path.Combine(dir, "title.wav")));
    }

    /// <summary>
    /// Counts sign changes between neighbouring samples. Zero counts as positive, so 0.2, 0, -0.1,
    /// 0.3 gives two crossings: one into -0.1 and one out of it.
    /// </summary>
    static int Crossings(SoundClip clip)
    {
        var s = clip.ToFloats();
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        return n;
    }
}
