/*
 * Synthesises five skill sounds by stacking tones, noise bands and instrument notes at chosen
 * start times in a ClipBuilder. Each method creates its own builder with a fixed seed, adds its
 * layers, applies one treatment to the mix (drive, echo, tremolo or reverb) and builds the clip
 * under the caller's name. The methods do not call each other; what they share is the pair of
 * instruments below, so retuning IceBell changes both Frost and Radiance.
 */
using EmberQuest.Engine;
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>The big skill sounds, each with its own element: fire, thunder, frost, wind and a
/// final radiant blast.</summary>
internal static class SkillEffects
{
    /// <summary>
    /// The modulator runs at 2.76 times the note, not a whole multiple, so the overtones are
    /// inharmonic like struck glass. FM fades over 0.2 s while the note decays over 0.9 s, leaving
    /// a purer sine after a bright onset.
    /// </summary>
    static readonly Instrument IceBell = new()
    {
        Wave = Waveform.Sine, FmRatio = 2.76f, FmIndex = 2f, FmDecay = 0.2f, Envelope = new(0.002f, 0.9f, 0f, 0.3f), Gate = 1f,
    };

    /// <summary>
    /// Unlike the bell it has a sustain level, 0.6, so a chord keeps sounding while held, then
    /// takes 0.7 s to die away.
    /// </summary>
    static readonly Instrument HolyChoir = new()
    {
        Wave = Waveform.Saw, DetuneCents = 16f, Envelope = new(0.06f, 0.5f, 0.6f, 0.7f), LowPass = 1600f,
        FilterEnvelope = 1f, VibratoRate = 5f, VibratoDepth = 0.1f, Gate = 1f,
    };

    /// <summary>A fireball bursting: a deep boom, a roaring wash of noise and crackle.</summary>
    public static SoundClip Blaze(string name) =>
        new ClipBuilder(1.1f, seed: 401)
            .Tone(0f, 0.1f, Waveform.Sine, new PitchSweep(130f, 38f, 0.5f), new Envelope(0.003f, 0.7f, 0f, 0.1f), 0.9f)
            .Noise(0f, 0.1f, new Envelope(0.005f, 0.9f, 0f, 0.1f), 0.8f, FilterMode.LowPass, new PitchSweep(3500f, 220f, 0.9f), 0.8f)
            .Noise(0.05f, 0.1f, new Envelope(0.01f, 0.7f, 0f, 0.1f), 0.25f, FilterMode.HighPass, PitchSweep.Constant(2500f), 0.7f,
                Waveform.SteppedNoise, grainRate: 2200f)
            .Drive(2.2f)
            .Build(name, 0.8f);

    /// <summary>A lightning strike: a sharp crack, a buzzing electric arc and a rolling rumble.</summary>
    public static SoundClip Thunder(string name) =>
        new ClipBuilder(1.1f, seed: 409)
            .Noise(0f, 0.02f, Envelope.Strike(0.09f), 0.9f, FilterMode.HighPass, PitchSweep.Constant(1800f), 0.8f)
            .Tone(0f, 0.35f, Waveform.Square, new PitchSweep(300f, 160f, 0.4f), new Envelope(0.002f, 0.2f, 0.5f, 0.15f), 0.35f,
                vibratoRate: 37f, vibratoDepth: 4f)
            .Noise(0f, 0.35f, new Envelope(0.002f, 0.2f, 0.45f, 0.15f), 0.5f, FilterMode.BandPass, PitchSweep.Constant(2600f), 1.5f,
                Waveform.SteppedNoise, grainRate: 1700f)
            .Noise(0.08f, 0.2f, new Envelope(0.05f, 0.8f, 0f, 0.2f), 0.7f, FilterMode.LowPass, new PitchSweep(500f, 90f, 0.9f), 0.9f)
            .Drive(1.8f)
            .Build(name, 0.8f);

    /// <summary>Ice forming: a cascade of glassy bells over a cold, glittering hiss.</summary>
    public static SoundClip Frost(string name)
    {
        var b = new ClipBuilder(1.3f, seed: 419);
        string[] cascade = { "E7", "B6", "G#6", "E6", "B6", "E7", "G#7" };
        // Starts are 0.055 s apart but notes last 0.3 s, so neighbours overlap into a shimmer. The
        // seventh starts at 6 * 0.055 = 0.33 s, and with its 0.3 s release ends near 0.93 s.
        for (int i = 0; i < cascade.Length; i++) b.Note(IceBell, cascade[i], i * 0.055f, 0.3f, 0.5f);
        // The high-pass cutoff climbs from 5000 to 9000 Hz, stripping the lower part of the hiss
        // so that it thins out as it fades.
        b.Noise(0f, 0.3f, new Envelope(0.05f, 0.3f, 0.3f, 0.4f), 0.25f, FilterMode.HighPass, new PitchSweep(5000f, 9000f, 0.6f), 1.2f);
        b.Tone(0f, 0.08f, Waveform.Triangle, new PitchSweep(900f, 300f, 0.15f), Envelope.Strike(0.15f), 0.3f);
        // The dry bells end near 0.93 s of a 1.3 s clip, which leaves room for the repeats;
        // lengthen the clip if the cascade grows.
        return b.Echo(new Echo(0.13f, 0.35f, 0.35f, 0.2f)).Build(name, 0.7f);
    }

    /// <summary>A whirlwind: gusting band-passed noise spiralling upward with a whistle.</summary>
    public static SoundClip Gale(string name) =>
        new ClipBuilder(1.2f, seed: 431)
            .Noise(0f, 0.7f, new Envelope(0.2f, 0.3f, 0.7f, 0.35f), 2f, FilterMode.BandPass, new PitchSweep(280f, 1900f, 0.9f), 2.5f)
            .Noise(0.1f, 0.6f, new Envelope(0.2f, 0.3f, 0.6f, 0.3f), 1.2f, FilterMode.BandPass, new PitchSweep(700f, 3200f, 0.8f), 3f)
            .Tone(0.1f, 0.6f, Waveform.Sine, new PitchSweep(620f, 1450f, 0.8f), new Envelope(0.25f, 0.2f, 0.6f, 0.3f), 0.12f,
                vibratoRate: 6f, vibratoDepth: 0.7f)
            .Tremolo(7.5f, 0.45f)
            .Build(name, 0.7f);

    /// <summary>The final skill: a long rising charge, a huge impact and a ringing radiant chord.</summary>
    public static SoundClip Radiance(string name)
    {
        // The moment of the hit in seconds: charge lengths and later start times derive from it,
        // so moving it keeps the parts aligned. The clip length does not follow: the choir ends at
        // 0.5 + 0.8 + 0.7 = 2.0 s, inside the 2.2 s given below.
        const float impact = 0.5f;
        var b = new ClipBuilder(2.2f, seed: 443);
        // Attack and decay add up to the impact time (0.45 + 0.05 s), so the charge swells almost
        // to the hit, and its 0.05 s release overlaps the boom instead of leaving a gap.
        b.Tone(0f, impact, Waveform.Saw, new PitchSweep(90f, 720f, impact), new Envelope(impact * 0.9f, 0.05f, 0.8f, 0.05f), 0.3f);
        b.Noise(0f, impact, new Envelope(impact * 0.9f, 0.05f, 0.8f, 0.05f), 0.6f, FilterMode.BandPass, new PitchSweep(400f, 6000f, impact), 2f);
        b.Tone(impact, 0.1f, Waveform.Sine, new PitchSweep(110f, 34f, 0.6f), new Envelope(0.002f, 0.9f, 0f, 0.1f), 1f);
        b.Noise(impact, 0.1f, new Envelope(0.002f, 0.7f, 0f, 0.1f), 0.7f, FilterMode.LowPass, new PitchSweep(6000f, 300f, 0.8f), 0.8f);
        foreach (var n in new[] { "C4", "G4", "C5", "E5", "G5" }) b.Note(HolyChoir, n, impact, 0.8f, 0.3f);
        // The index staggers the bells after the chord has struck: they start at 0.6, 0.68, 0.76
        // and 0.84 s.
        foreach (var (n, i) in new[] { "C7", "G6", "E7", "C7" }.Select((n, i) => (n, i)))
            b.Note(IceBell, n, impact + 0.1f + i * 0.08f, 0.3f, 0.2f);
        return b.Reverb(new Reverb(0.65f, 0.4f)).Build(name, 0.85f);
    }
}
