/*
 * Synthesises the jump and teleport sounds by layering tones and filtered noise on a ClipBuilder,
 * whose fixed seeds belong to the recipe, and finishing with effects and a named build.
 */
using EmberQuest.Engine;
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Sounds of the player moving: the jump and the teleport between platforms.</summary>
internal static class MovementEffects
{
    /// <summary>A quick springy upward chirp.</summary>
    public static SoundClip Jump(string name) =>
        new ClipBuilder(0.26f, seed: 101)
            .Tone(0f, 0.11f, Waveform.Square, new PitchSweep(240f, 700f, 0.11f), new Envelope(0.002f, 0.09f, 0.45f, 0.08f), 0.5f, duty: 0.25f)
            .Tone(0f, 0.09f, Waveform.Sine, new PitchSweep(120f, 350f, 0.09f), Envelope.Strike(0.12f), 0.45f)
            .LowPass(5500f)
            .Build(name, 0.55f);

    /// <summary>A rising and falling whoosh of air under a glittering shimmer.</summary>
    public static SoundClip Teleport(string name)
    {
        var b = new ClipBuilder(0.95f, seed: 107);
        b.Noise(0f, 0.3f, new Envelope(0.22f, 0.1f, 0.6f, 0.25f), 1.5f, FilterMode.BandPass, new PitchSweep(350f, 4200f, 0.32f), 2.2f);
        // Starts at 0.3 seconds from 4200 Hz, where the rising sweep is arriving, so the two
        // noises join into one whoosh.
        b.Noise(0.3f, 0.15f, new Envelope(0.01f, 0.1f, 0.5f, 0.3f), 1.1f, FilterMode.BandPass, new PitchSweep(4200f, 900f, 0.4f), 2.2f);
        float[] shimmer = { 1568f, 2093f, 2637f, 3136f, 4186f, 3136f, 2637f };
        // Notes start 0.055 seconds apart, the seventh at 0.12 + 6 x 0.055 = 0.45, which leaves
        // room for its ring and the echo within 0.95 seconds.
        for (int i = 0; i < shimmer.Length; i++)
            b.Tone(0.12f + i * 0.055f, 0.05f, Waveform.Sine, PitchSweep.Constant(shimmer[i]), Envelope.Strike(0.18f), 0.22f);
        b.Tone(0.05f, 0.4f, Waveform.Triangle, new PitchSweep(300f, 1200f, 0.35f), new Envelope(0.15f, 0.2f, 0.3f, 0.2f), 0.2f,
            vibratoRate: 18f, vibratoDepth: 0.6f);
        return b.Tremolo(22f, 0.35f).Echo(new Echo(0.09f, 0.35f, 0.4f)).Build(name, 0.6f);
    }
}
