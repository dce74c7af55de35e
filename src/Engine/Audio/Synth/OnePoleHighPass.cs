namespace EmberQuest.Engine.Synth;

/// <summary>Gentle 6 dB-per-octave high-pass filter: thins out lows below the cut-off and removes DC.</summary>
public struct OnePoleHighPass
{
    OnePoleLowPass _low;

    public OnePoleHighPass(float cutoff, int sampleRate = AudioMixer.SampleRate) => _low = new OnePoleLowPass(cutoff, sampleRate);

    public void SetCutoff(float cutoff, int sampleRate = AudioMixer.SampleRate) => _low.SetCutoff(cutoff, sampleRate);

    public float Process(float x) => x - _low.Process(x);

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}
