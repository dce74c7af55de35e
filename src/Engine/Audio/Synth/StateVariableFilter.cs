namespace EmberQuest.Engine.Synth;

/// <summary>
/// Resonant 12 dB-per-octave filter (trapezoidal state-variable form, stable at any cut-off),
/// for sweeps through noise (whooshes, swishes) and brighter or duller tones. Higher
/// <c>resonance</c> (0.5 to about 10) narrows the band and rings at the cut-off; the band-pass
/// passes its centre at full level whatever the resonance.
/// </summary>
public struct StateVariableFilter
{
    float _a1, _a2, _a3, _k;
    float _ic1, _ic2;
    readonly int _sampleRate;

    public StateVariableFilter(FilterMode mode, float cutoff, float resonance = 0.707f, int sampleRate = AudioMixer.SampleRate)
    {
        Mode = mode;
        _sampleRate = sampleRate;
        _a1 = _a2 = _a3 = _k = 0f;
        _ic1 = _ic2 = 0f;
        SetCutoff(cutoff, resonance);
    }

    public FilterMode Mode;

    public void SetCutoff(float cutoff, float resonance = 0.707f)
    {
        float nyquist = _sampleRate * 0.5f;
        float fc = Math.Clamp(cutoff, 10f, nyquist * 0.98f);
        float g = MathF.Tan(MathF.PI * fc / _sampleRate);
        _k = 1f / MathF.Max(resonance, 0.1f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float x)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return Mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => _k * v1,
            _ => x - _k * v1 - v2,
        };
    }
}
