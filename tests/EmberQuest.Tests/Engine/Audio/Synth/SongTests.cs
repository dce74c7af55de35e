/*
 * Checks that songs and built sound effects render with the right length, timing, seam and
 * repeatability. Instruments and patterns are combined into a Song, which is rendered either as a
 * loop or once through, and the samples are judged with Measure and Signal. The central test
 * compares a loop with the middle of the same tune played three times, because only there does an
 * earlier pass ring into the start.
 */
using EmberQuest.Engine;
using EmberQuest.Engine.Synth;
using Xunit;

namespace EmberQuest.Tests.Engine.Audio;

public class SongTests
{
    static readonly Instrument Organ = new()
    {
        Wave = Waveform.Triangle, DetuneCents = 8f, Envelope = new(0.01f, 0.1f, 0.8f, 0.5f), LowPass = 3000f, Gate = 1f,
    };

    /// <summary>
    /// Its noise makes the output depend on the song's seed, which the repeatability test relies
    /// on.
    /// </summary>
    static readonly Instrument Snare = new()
    {
        Wave = Waveform.Triangle, FixedFrequency = 180f, NoiseMix = 0.7f, Envelope = Envelope.Strike(0.15f),
    };

    // The last chord is held to the very end, so its release and the echo run over the loop point.
    static readonly Pattern Tune = Pattern.Parse("C4+E4:1 G4:1 E4:0.5 D4:0.5 C4+G4:1");

    /// <summary>
    /// The tune is 4 beats long, which at 120 beats a minute makes a loop of 2 seconds.
    /// </summary>
    static Song Make(Pattern tune) =>
        new Song(120f, tune.Length) { Echo = new Echo(0.1f, 0.3f, 0.3f), TailSeconds = 3f }.Add(Organ, tune, 0.5f, send: 1f);

    [Fact]
    public void ALoopLastsExactlyItsBeats()
    {
        var song = new Song(100f, 48f);
        // 48 beats at 100 a minute last 28.8 seconds, rounded to whole samples.
        Assert.Equal((int)Math.Round(48 * 60.0 / 100 * AudioMixer.SampleRate), song.Length);
        Assert.Equal(song.Length, song.RenderLoop().Length);
    }

    [Fact]
    public void TheLoopSoundsExactlyLikeTheSongPlayingOnAndOn()
    {
        var loop = Make(Tune).RenderLoop();
        var threeTimes = Make(Tune.Repeat(3)).RenderOnce();
        var middle = threeTimes.AsSpan(loop.Length, loop.Length);

        Assert.True(Measure.MaxDifference(loop, middle) < 1e-4f);
        // The seam is measured against the loop's own typical step, so the limit does not depend
        // on loudness.
        Assert.True(Measure.SeamError(loop) < 3f * Measure.RmsStep(loop));
        // Without the wrapped tail the loop would restart from silence under a still-ringing chord.
        var plain = Make(Tune).RenderOnce().AsSpan(0, loop.Length).ToArray();
        Assert.True(Measure.SeamError(plain) > 10f * Measure.SeamError(loop));
    }

    [Fact]
    public void RenderingIsRepeatableIncludingNoise()
    {
        Song Build() => new Song(140f, 4f) { Seed = 9, Reverb = new Reverb(0.3f, 0.3f) }
            .Add(Organ, Tune, 0.5f, send: 0.5f)
            .Add(Snare, Pattern.Hits("x.x.x.x.", 0.5f), 0.5f, send: 0.5f);

        Assert.Equal(Build().RenderLoop(), Build().RenderLoop());
        // Both songs are alike but for the seed, so a difference can come only from the noise.
        var reseeded = new Song(140f, 4f) { Seed = 10 }.Add(Snare, Pattern.Hits("x.x.x.x.", 0.5f)).RenderLoop();
        var first = new Song(140f, 4f) { Seed = 9 }.Add(Snare, Pattern.Hits("x.x.x.x.", 0.5f)).RenderLoop();
        Assert.NotEqual(first, reseeded);
    }

    [Fact]
    public void NotesLandOnTheirBeats()
    {
        var song = new Song(60f, 4f).Add(Snare, Pattern.Hits("..x.", 1f));
        var s = song.RenderLoop();
        // At 60 beats a minute the third step starts after 2 seconds, at sample 88,200; the check
        // for silence stops 50 samples short of it.
        Assert.Equal(0f, Signal.Peak(s.AsSpan(0, 2 * 44100 - 50)), 3);
        Assert.True(Signal.Peak(s.AsSpan(2 * 44100, 2000)) > 0.1f);
    }

    [Fact]
    public void ClipBuilderMakesClickFreeEffectsAtTheAskedPeak()
    {
        SoundClip Build(uint seed) => new ClipBuilder(2f, seed)
            .Tone(0f, 0.1f, Waveform.Square, new PitchSweep(200f, 800f, 0.1f), new Envelope(0.001f, 0.05f, 0.5f, 0.05f), 1f)
            .Noise(0.02f, 0.05f, Envelope.Strike(0.1f), 0.8f, FilterMode.BandPass, new PitchSweep(3000f, 500f, 0.1f), 1.5f)
            .Build("blip", 0.7f);

        var clip = Build(5);
        Assert.Equal("blip", clip.Name);
        Assert.Equal(0.7f, Signal.Peak(clip.ToFloats()), 5);
        // Both ends must be exactly zero, or the effect would click as it starts or stops.
        Assert.Equal(0f, clip.ToFloats()[0]);
        Assert.Equal(0f, clip.ToFloats()[^1]);
        Assert.InRange(Signal.Mean(clip.ToFloats()), -0.005f, 0.005f);
        Assert.InRange(clip.Duration, 0.1f, 0.3f);   // the silent rest of the two seconds is trimmed
        Assert.Equal(clip.Pcm.ToArray(), Build(5).Pcm.ToArray());
        Assert.NotEqual(clip.Pcm.ToArray(), Build(6).Pcm.ToArray());
    }
}
