/*
 * Defines the drum voices as shared Instrument settings, and Bars turns a text grid into a
 * repeated pattern to play them with. The third envelope value is zero throughout, which is what
 * lets a hit die away by itself. Kick, SoftKick and Snare carry a fixed frequency, whereas Tom and
 * Timpani need a pitch from the caller. The instruments are static, so changing one alters every
 * sound that uses it, the level-up fanfare included.
 */
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Synthesised drums. Their envelopes are struck, so each hit rings out on its own
/// whatever the written note length.</summary>
internal static class DrumKit
{
    /// <summary>
    /// The sweep multiplies the fixed frequency: the hit starts at 50 x 3.4 = 170 Hz and drops to
    /// 50 Hz within 0.07 seconds, which gives the click before the thud.
    /// </summary>
    public static readonly Instrument Kick = new()
    {
        Wave = Waveform.Sine, FixedFrequency = 50f, Sweep = new PitchSweep(3.4f, 1f, 0.07f),
        Envelope = new(0.001f, 0.3f, 0f, 0.05f), Volume = 1f,
    };

    public static readonly Instrument SoftKick = new()
    {
        Wave = Waveform.Sine, FixedFrequency = 55f, Sweep = new PitchSweep(2.2f, 1f, 0.05f),
        Envelope = new(0.003f, 0.25f, 0f, 0.05f), Volume = 0.8f,
    };

    /// <summary>
    /// The falling triangle tone, from 277.5 to 185 Hz, gives the drum's body and the large noise
    /// share its rattle.
    /// </summary>
    public static readonly Instrument Snare = new()
    {
        Wave = Waveform.Triangle, FixedFrequency = 185f, Sweep = new PitchSweep(1.5f, 1f, 0.03f), NoiseMix = 0.68f,
        Envelope = new(0.001f, 0.17f, 0f, 0.04f), HighPass = 160f, LowPass = 9000f, Volume = 0.75f,
    };

    public static readonly Instrument Clap = new()
    {
        Wave = Waveform.Noise, Envelope = new(0.004f, 0.13f, 0f, 0.04f), HighPass = 900f, LowPass = 5000f,
        Volume = 0.65f,
    };

    public static readonly Instrument HiHat = new()
    {
        Wave = Waveform.Noise, Envelope = new(0.001f, 0.045f, 0f, 0.02f), HighPass = 7000f, Volume = 0.45f,
    };

    /// <summary>
    /// Differs from HiHat mainly in its decay, 0.25 seconds against 0.045.
    /// </summary>
    public static readonly Instrument OpenHat = new()
    {
        Wave = Waveform.Noise, Envelope = new(0.002f, 0.25f, 0f, 0.05f), HighPass = 6000f, Volume = 0.35f,
    };

    public static readonly Instrument Shaker = new()
    {
        Wave = Waveform.Noise, Envelope = new(0.012f, 0.06f, 0f, 0.02f), HighPass = 4500f, LowPass = 11000f,
        Volume = 0.35f,
    };

    /// <summary>Tuned tom: plays the written pitch.</summary>
    public static readonly Instrument Tom = new()
    {
        Wave = Waveform.Sine, Sweep = new PitchSweep(1.7f, 1f, 0.09f), NoiseMix = 0.08f,
        Envelope = new(0.001f, 0.35f, 0f, 0.05f), Volume = 0.8f,
    };

    /// <summary>Deep orchestral boom.</summary>
    public static readonly Instrument Timpani = new()
    {
        Wave = Waveform.Sine, Sweep = new PitchSweep(1.25f, 1f, 0.12f), NoiseMix = 0.05f, LowPass = 1200f,
        Envelope = new(0.002f, 1.1f, 0f, 0.2f), Volume = 0.9f,
    };

    /// <summary>
    /// Being pure noise it has no pitch to set, so LevelUp passes a frequency of 0.
    /// </summary>
    public static readonly Instrument Crash = new()
    {
        Wave = Waveform.Noise, Envelope = new(0.002f, 1.3f, 0f, 0.2f), HighPass = 3500f, LowPass = 12000f,
        Volume = 0.3f,
    };

    /// <summary>Repeats a one-bar drum grid for <paramref name="bars"/> bars.</summary>
    public static Pattern Bars(string grid, int bars, float step = 0.25f) => Pattern.Hits(grid, step).Repeat(bars);
}
