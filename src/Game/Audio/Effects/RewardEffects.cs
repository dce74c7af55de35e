/*
 * Synthesises the sounds for rewards and results in two ways. LevelUp, Success and Fail play
 * written note patterns through the instruments below, while Potion and Pickup place single tones
 * by hand. Both kinds gather their layers on a fresh ClipBuilder, then apply effects and build the
 * named clip. Clip lengths are fixed in seconds, so a slower tempo or longer pattern needs a
 * longer clip.
 */
using EmberQuest.Engine;
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Rewards and results: the level-up fanfare, potion, item pickup, success and failure.</summary>
internal static class RewardEffects
{
    /// <summary>
    /// Shared settings that the makers only read, which matters because effects are rendered in
    /// parallel.
    /// </summary>
    static readonly Instrument FanfareBrass = new()
    {
        Wave = Waveform.Saw, DetuneCents = 12f, Envelope = new(0.012f, 0.3f, 0.7f, 0.35f), LowPass = 1300f,
        FilterEnvelope = 1.9f, VibratoRate = 5.5f, VibratoDepth = 0.12f, VibratoDelay = 0.3f, Gate = 0.95f,
    };

    static readonly Instrument FanfarePulse = new()
    {
        Wave = Waveform.Square, Duty = 0.25f, Envelope = new(0.004f, 0.2f, 0.5f, 0.3f), LowPass = 3500f, Gate = 0.95f,
    };

    /// <summary>
    /// Used for LevelUp's sparkle as well as Success's tune, so a change here is heard in both.
    /// </summary>
    static readonly Instrument Chime = new()
    {
        Wave = Waveform.Sine, FmRatio = 3.5f, FmIndex = 1.3f, FmDecay = 0.15f, Envelope = Envelope.Strike(0.7f), Gate = 1f,
    };

    static readonly Instrument SadHorn = new()
    {
        Wave = Waveform.Saw, DetuneCents = 8f, Envelope = new(0.02f, 0.1f, 0.8f, 0.2f), LowPass = 650f,
        FilterEnvelope = 1.2f, VibratoRate = 6f, VibratoDepth = 0.3f, VibratoDelay = 0.12f, Gate = 0.9f,
    };

    /// <summary>A short brass fanfare: a triplet pickup, a leap and a held major chord with timpani.</summary>
    public static SoundClip LevelUp(string name)
    {
        const float tempo = 168f;
        // With a length holding until the next one is written, this makes 1 + 1 + 1 + 3 = 6 beats,
        // about 2.14 seconds at tempo 168, and leaves a tail for the reverb in the 2.6-second
        // clip.
        var call = Pattern.Parse("G4:1/3 C5 E5 G5:1 E5:1/2 G5 C5+E5+G5+C6:3");
        // Sequence takes the tempo, but Note takes seconds, so beat 2.5 is converted by hand: 2.5
        // x 60 / 168 is about 0.89 seconds.
        var b = new ClipBuilder(2.6f, seed: 211)
            .Sequence(FanfareBrass, call, tempo, gain: 0.7f)
            .Sequence(FanfarePulse, call.Highest().Transpose(12), tempo, gain: 0.2f)
            .Note(DrumKit.Timpani, NoteName.Frequency("C2"), 0f, 0.3f, 0.8f)
            .Note(DrumKit.Timpani, NoteName.Frequency("C2"), 2.5f * 60f / tempo, 1f, 1f)
            .Note(DrumKit.Crash, 0f, 2.5f * 60f / tempo, 1f, 0.5f);
        string[] sparkle = { "C7", "G6", "E6", "C7", "E7" };
        // The chimes are timed in seconds from 1.0 to 1.28 and do not follow a change of tempo.
        for (int i = 0; i < sparkle.Length; i++) b.Note(Chime, sparkle[i], 1f + i * 0.07f, 0.3f, 0.25f);
        return b.Reverb(new Reverb(0.45f, 0.35f)).Build(name, 0.8f);
    }

    /// <summary>Gulps and bubbles: two low glugs and a handful of rising bubble pops.</summary>
    public static SoundClip Potion(string name)
    {
        var b = new ClipBuilder(0.7f, seed: 223);
        b.Tone(0f, 0.07f, Waveform.Sine, new PitchSweep(170f, 95f, 0.09f), Envelope.Strike(0.11f), 0.6f);
        b.Tone(0.17f, 0.07f, Waveform.Sine, new PitchSweep(160f, 85f, 0.09f), Envelope.Strike(0.11f), 0.55f);
        // A fixed seed gives the same bubbles on each render. The values come from one stream, so
        // adding or reordering Range calls changes the bubbles that follow.
        var noise = new NoiseGenerator(229);
        float at = 0.05f;
        for (int i = 0; i < 8; i++)
        {
            float f = noise.Range(380f, 900f);
            float life = noise.Range(0.035f, 0.06f);
            // The pitch rises 2.6 times over the bubble's life, for example from 500 to 1300 Hz,
            // which makes it sound like a pop.
            b.Tone(at, life, Waveform.Sine, new PitchSweep(f, f * 2.6f, life), Envelope.Strike(life), noise.Range(0.25f, 0.45f));
            // Even with the widest gaps the eighth bubble starts by 0.05 + 7 x 0.08 = 0.61 and,
            // living at most 0.06 seconds, ends inside the 0.7-second clip.
            at += noise.Range(0.04f, 0.08f);
        }
        return b.LowPass(3500f).Build(name, 0.6f);
    }

    /// <summary>A bright two-note pickup blip.</summary>
    public static SoundClip Pickup(string name) =>
        new ClipBuilder(0.3f, seed: 233)
            .Tone(0f, 0.05f, Waveform.Square, PitchSweep.Constant(988f), new Envelope(0.002f, 0.04f, 0.7f, 0.02f), 0.4f)
            .Tone(0.055f, 0.11f, Waveform.Square, PitchSweep.Constant(1319f), new Envelope(0.002f, 0.1f, 0.5f, 0.08f), 0.4f)
            .Tone(0.055f, 0.11f, Waveform.Sine, PitchSweep.Constant(2637f), Envelope.Strike(0.16f), 0.15f)
            .LowPass(7000f)
            .Build(name, 0.5f);

    /// <summary>A rising major arpeggio that blooms into a shimmering chord.</summary>
    public static SoundClip Success(string name)
    {
        const float tempo = 200f;
        // The run takes 1 + 1 + 1.5 = 3.5 beats of 0.3 seconds, or 1.05 seconds, leaving 0.35 for
        // echo and reverb.
        var run = Pattern.Parse("C5:1/4 E5 G5 C6 E6:1 C5+E5+G5+C6:1.5");
        return new ClipBuilder(1.4f, seed: 239)
            .Sequence(Chime, run, tempo, gain: 0.55f)
            .Sequence(FanfarePulse, run.Highest(), tempo, gain: 0.18f)
            .Echo(new Echo(0.11f, 0.3f, 0.3f))
            .Reverb(new Reverb(0.4f, 0.3f))
            .Build(name, 0.7f);
    }

    /// <summary>A drooping, wobbling horn falling a few semitones: not this time.</summary>
    public static SoundClip Fail(string name)
    {
        const float tempo = 190f;
        // Falls three semitones from G3 to E3; the second Sequence doubles it an octave lower at
        // less than half the gain to add weight.
        var fall = Pattern.Parse("G3:1/2 F#3 F3 E3:2");
        return new ClipBuilder(1.2f, seed: 241)
            .Sequence(SadHorn, fall, tempo, gain: 0.7f)
            .Sequence(SadHorn, fall.Transpose(-12), tempo, gain: 0.3f)
            .Reverb(new Reverb(0.3f, 0.2f))
            .Build(name, 0.65f);
    }
}
