using EmberQuest.Engine;
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Sword swishes from light to heavy: a band of noise sweeping down as the blade
/// passes; the heavier the swing, the longer, lower and fuller it is.</summary>
internal static class SwordEffects
{
    /// <summary>A quick, thin flick.</summary>
    public static SoundClip Light(string name) =>
        Swish(name, seed: 301, length: 0.17f, fromHz: 5200f, toHz: 2000f, resonance: 1.4f, peak: 0.5f).Build(name, 0.5f);

    /// <summary>The everyday swing: a crisp swish with a faint ring of steel.</summary>
    public static SoundClip Basic(string name) =>
        Swish(name, seed: 307, length: 0.21f, fromHz: 3800f, toHz: 1300f, resonance: 1.2f, peak: 0.6f)
            .Tone(0.04f, 0.03f, Waveform.Sine, PitchSweep.Constant(2450f), Envelope.Strike(0.12f), 0.05f)
            .Build(name, 0.55f);

    /// <summary>A stronger double swish.</summary>
    public static SoundClip Medium(string name) =>
        Swish(name, seed: 311, length: 0.3f, fromHz: 3000f, toHz: 700f, resonance: 1f, peak: 0.7f)
            .Noise(0.09f, 0.1f, new Envelope(0.05f, 0.12f, 0f, 0.05f), 0.5f, FilterMode.BandPass, new PitchSweep(2400f, 600f, 0.2f), 1.1f)
            .Tone(0.06f, 0.03f, Waveform.Sine, PitchSweep.Constant(1870f), Envelope.Strike(0.2f), 0.06f)
            .Build(name, 0.65f);

    /// <summary>A heavy, low cleave with a thump at the end of the swing.</summary>
    public static SoundClip Heavy(string name) =>
        Swish(name, seed: 313, length: 0.42f, fromHz: 2000f, toHz: 320f, resonance: 0.9f, peak: 0.8f)
            .Tone(0.16f, 0.05f, Waveform.Sine, new PitchSweep(120f, 45f, 0.2f), Envelope.Strike(0.25f), 0.6f)
            .Drive(1.6f)
            .Build(name, 0.75f);

    // Rise fast, fall slower, with the band gliding from bright to dull.
    static ClipBuilder Swish(string name, uint seed, float length, float fromHz, float toHz, float resonance, float peak) =>
        new ClipBuilder(length + 0.08f, seed)
            .Noise(0f, length * 0.3f, new Envelope(length * 0.3f, length * 0.6f, 0f, length * 0.2f), peak * resonance,
                FilterMode.BandPass, new PitchSweep(fromHz, toHz, length), resonance)
            .Noise(0f, length * 0.25f, new Envelope(length * 0.25f, length * 0.4f, 0f, length * 0.2f), peak * 0.3f,
                FilterMode.HighPass, PitchSweep.Constant(6000f), 0.7f);
}
