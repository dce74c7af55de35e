namespace EmberQuest.Engine.Synth;

/// <summary>
/// How one note sounds: the oscillator shape, loudness envelope, tuning and colouring. Set the
/// properties when making it; an instrument never changes afterwards and can be shared.
/// </summary>
public sealed class Instrument
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Duty cycle for <see cref="Waveform.Square"/>.</summary>
    public float Duty { get; init; } = 0.5f;

    public Envelope Envelope { get; init; } = new(0.005f, 0.1f, 0.8f, 0.1f);

    /// <summary>Overall loudness of the instrument, times the note velocity.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Share of each note's written length that it is held before release (1 = legato).</summary>
    public float Gate { get; init; } = 0.92f;

    /// <summary>Semitones added to every note.</summary>
    public int Transpose { get; init; }

    /// <summary>When above 0 a second oscillator plays this many cents apart (a fuller, chorused sound).</summary>
    public float DetuneCents { get; init; }

    /// <summary>Level (0 to 1) of a sine an octave below, for weight.</summary>
    public float SubOctave { get; init; }

    /// <summary>Share (0 to 1) of white noise mixed into the tone.</summary>
    public float NoiseMix { get; init; }

    /// <summary>Vibrato speed in Hz, depth in semitones, and the delay before it fades in.</summary>
    public float VibratoRate { get; init; }
    public float VibratoDepth { get; init; }
    public float VibratoDelay { get; init; }

    /// <summary>Low-pass cut-off in Hz (0: none). <see cref="FilterEnvelope"/> opens it by that
    /// many octaves at full envelope level, so notes start bright and mellow as they fade.</summary>
    public float LowPass { get; init; }
    public float FilterEnvelope { get; init; }

    /// <summary>High-pass cut-off in Hz (0: none).</summary>
    public float HighPass { get; init; }

    /// <summary>Pitch ratio over the note's life (drums fall from a high start to 1).</summary>
    public PitchSweep? Sweep { get; init; }

    /// <summary>When above 0 every note plays at this frequency (drums and effects).</summary>
    public float FixedFrequency { get; init; }

    /// <summary>Frequency modulation of sine notes: modulator at <see cref="FmRatio"/> × the note,
    /// depth <see cref="FmIndex"/> (in radians), fading with time constant <see cref="FmDecay"/>
    /// seconds (0: steady). Small whole ratios sound like keys, odd ones like bells.</summary>
    public float FmRatio { get; init; }
    public float FmIndex { get; init; }
    public float FmDecay { get; init; }

    /// <summary>How long a note of <paramref name="gateSeconds"/> rings in all.</summary>
    public float SoundingLength(float gateSeconds) => Envelope.TotalLength(gateSeconds);
}
