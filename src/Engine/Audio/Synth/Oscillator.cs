namespace EmberQuest.Engine.Synth;

/// <summary>
/// A phase-accumulating oscillator. Square and saw edges are smoothed (polynomial band-limited
/// steps) so high notes do not alias into harsh buzz; every shape stays within ±1 and has no
/// DC offset, and sine, triangle and saw start at zero.
/// </summary>
public struct Oscillator
{
    float _phase;
    float _held;
    NoiseGenerator _noise;

    public Oscillator(Waveform shape, float duty = 0.5f, uint seed = 1, float phase = 0f)
    {
        Shape = shape;
        Duty = duty;
        _phase = phase - MathF.Floor(phase);
        _noise = new NoiseGenerator(seed);
        _held = 0f;
    }

    public Waveform Shape;

    /// <summary>High share of a square period, 0.05 to 0.95.</summary>
    public float Duty;

    /// <summary>Where the oscillator is in its period, 0 to 1.</summary>
    public readonly float Phase => _phase;

    /// <summary>The next sample at <paramref name="frequency"/> Hz for the given sample rate.</summary>
    public float Next(float frequency, int sampleRate) => Step(frequency / sampleRate);

    /// <summary>The next sample, advancing the phase by <paramref name="increment"/> periods.</summary>
    public float Step(float increment)
    {
        float p = _phase;
        float dt = MathF.Min(MathF.Abs(increment), 0.5f);
        float v;
        switch (Shape)
        {
            case Waveform.Sine:
                v = FastSine.Turns(p);
                break;
            case Waveform.Triangle:
            {
                float q = p + 0.25f;
                if (q >= 1f) q -= 1f;
                v = 1f - 4f * MathF.Abs(q - 0.5f);
                break;
            }
            case Waveform.Saw:
            {
                float q = p - 0.5f;
                if (q < 0f) q += 1f;
                v = 2f * q - 1f - Blep(q, dt);
                break;
            }
            case Waveform.Square:
            {
                float duty = Math.Clamp(Duty, 0.05f, 0.95f);
                v = p < duty ? 1f : -1f;
                v += Blep(p, dt);
                // Phase since the falling edge; written so rounding can never carry it past a whole period.
                float q = p - duty;
                if (q < 0f) q += 1f;
                v -= Blep(q, dt);
                // Centre the pulse (no DC) and scale it back within ±1.
                float offset = 2f * duty - 1f;
                v = (v - offset) / (1f + MathF.Abs(offset));
                break;
            }
            case Waveform.Noise:
                v = _noise.NextSigned();
                break;
            default:
                if (p + dt >= 1f || _held == 0f) _held = _noise.NextSigned();
                v = _held;
                break;
        }
        p += dt;
        if (p >= 1f) p -= MathF.Floor(p);
        _phase = p;
        return v;
    }

    // Polynomial correction around a unit step at phase 0 (t in periods, dt the increment).
    static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
