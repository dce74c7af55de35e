namespace EmberQuest.Engine.Synth;

/// <summary>Gentle 6 dB-per-octave low-pass filter: softens highs above the cut-off.</summary>
public struct OnePoleLowPass
{
    float _a;
    float _y;

    public OnePoleLowPass(float cutoff, int sampleRate = AudioMixer.SampleRate)
    {
        _a = Coefficient(cutoff, sampleRate);
        _y = 0f;
    }

    public void SetCutoff(float cutoff, int sampleRate = AudioMixer.SampleRate) => _a = Coefficient(cutoff, sampleRate);

    public float Process(float x)
    {
        _y += _a * (x - _y);
        return _y;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }

    /// <summary>The smoothing factor for a cut-off; at or above half the sample rate the filter passes everything.</summary>
    public static float Coefficient(float cutoff, int sampleRate)
    {
        if (cutoff <= 0f) return 0f;
        if (cutoff >= sampleRate * 0.5f) return 1f;
        return 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
    }
}
