using EmberQuest.Engine;
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Monster hits and death: a dull tick for a blow that does nothing, an ordinary hit,
/// a heavier hit for the ancient monster and the death puff.</summary>
internal static class HitEffects
{
    /// <summary>A dull, muffled tick.</summary>
    public static SoundClip Glance(string name) =>
        new ClipBuilder(0.1f, seed: 503)
            .Tone(0f, 0.01f, Waveform.Sine, new PitchSweep(330f, 210f, 0.05f), Envelope.Strike(0.05f), 0.6f)
            .Noise(0f, 0.01f, Envelope.Strike(0.025f), 0.4f, FilterMode.LowPass, PitchSweep.Constant(1200f), 0.7f)
            .Build(name, 0.35f);

    /// <summary>A solid hit: a snap of noise over a short thump.</summary>
    public static SoundClip Hit(string name) =>
        new ClipBuilder(0.2f, seed: 509)
            .Noise(0f, 0.01f, Envelope.Strike(0.055f), 0.8f, FilterMode.BandPass, new PitchSweep(2600f, 1200f, 0.05f), 1f)
            .Tone(0f, 0.02f, Waveform.Sine, new PitchSweep(200f, 70f, 0.09f), Envelope.Strike(0.13f), 0.8f)
            .Drive(1.5f)
            .Build(name, 0.6f);

    /// <summary>A heavy, crunching blow with a deep body.</summary>
    public static SoundClip HeavyHit(string name) =>
        new ClipBuilder(0.38f, seed: 521)
            .Tone(0f, 0.03f, Waveform.Sine, new PitchSweep(150f, 42f, 0.2f), Envelope.Strike(0.28f), 1f)
            .Noise(0f, 0.02f, Envelope.Strike(0.22f), 0.7f, FilterMode.LowPass, new PitchSweep(2800f, 300f, 0.2f), 0.9f)
            .Noise(0f, 0.02f, Envelope.Strike(0.1f), 0.4f, FilterMode.BandPass, PitchSweep.Constant(1500f), 1f,
                Waveform.SteppedNoise, grainRate: 900f)
            .Drive(2.4f)
            .Build(name, 0.75f);

    /// <summary>A monster's last cry falling away into a puff of smoke.</summary>
    public static SoundClip Death(string name) =>
        new ClipBuilder(0.7f, seed: 541)
            .Tone(0f, 0.4f, Waveform.Square, new PitchSweep(680f, 90f, 0.45f), new Envelope(0.004f, 0.2f, 0.6f, 0.1f), 0.35f,
                duty: 0.35f, vibratoRate: 13f, vibratoDepth: 1.5f)
            .Noise(0.1f, 0.05f, new Envelope(0.03f, 0.4f, 0f, 0.1f), 0.5f, FilterMode.LowPass, new PitchSweep(1600f, 250f, 0.45f), 0.8f)
            .LowPass(3000f)
            .Build(name, 0.6f);
}
