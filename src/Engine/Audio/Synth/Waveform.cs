namespace EmberQuest.Engine.Synth;

/// <summary>The basic shapes an <see cref="Oscillator"/> makes.</summary>
public enum Waveform
{
    Sine,
    /// <summary>Pulse wave; its duty cycle sets the share of the period spent high.</summary>
    Square,
    Triangle,
    Saw,
    /// <summary>White noise (the frequency is ignored).</summary>
    Noise,
    /// <summary>A new random level at each period: gritty, pitched noise.</summary>
    SteppedNoise,
}
