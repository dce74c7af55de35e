namespace EmberQuest.Engine.Synth;

/// <summary>
/// A small room: four damped feedback combs in parallel followed by two all-pass diffusers.
/// <see cref="Size"/> (0 to 1) sets how long the room rings, <see cref="Damping"/> (0 to 1) how
/// quickly its highs die, <see cref="Mix"/> the level of the room sound.
/// </summary>
public readonly record struct Reverb(float Size, float Mix, float Damping = 0.4f)
{
    // Comb and all-pass lengths at 44.1 kHz, mutually prime so their echoes do not line up.
    static readonly int[] CombLengths = { 1423, 1559, 1637, 1733 };
    static readonly int[] AllPassLengths = { 557, 331 };
    const float AllPassGain = 0.5f;

    /// <summary>Seconds it takes the room to fall silent (roughly 60 dB), for sizing tails.</summary>
    public float RingTime => 0.3f + 3.2f * Math.Clamp(Size, 0f, 1f);

    public void Apply(Span<float> samples, int sampleRate = AudioMixer.SampleRate) => AddWet(samples, samples, sampleRate);

    /// <summary>Adds only the room sound of <paramref name="input"/> into <paramref name="output"/>.</summary>
    public void AddWet(ReadOnlySpan<float> input, Span<float> output, int sampleRate = AudioMixer.SampleRate)
    {
        int n = Math.Min(input.Length, output.Length);
        float scale = sampleRate / 44100f;
        var wet = new float[n];
        float damp = Math.Clamp(Damping, 0f, 0.95f);
        float ring = RingTime;
        foreach (int baseLength in CombLengths)
        {
            int len = Math.Max(1, (int)(baseLength * scale));
            // Feedback chosen so each comb decays 60 dB in the ring time.
            float feedback = MathF.Pow(10f, -3f * len / (ring * sampleRate));
            var line = new float[len];
            int at = 0;
            float low = 0f;
            for (int i = 0; i < n; i++)
            {
                float y = line[at];
                low = y * (1f - damp) + low * damp;
                line[at] = input[i] + low * feedback;
                wet[i] += y;
                if (++at == len) at = 0;
            }
        }
        foreach (int baseLength in AllPassLengths)
        {
            int len = Math.Max(1, (int)(baseLength * scale));
            var line = new float[len];
            int at = 0;
            for (int i = 0; i < n; i++)
            {
                float buffered = line[at];
                float x = wet[i];
                line[at] = x + buffered * AllPassGain;
                wet[i] = buffered - x * AllPassGain;
                if (++at == len) at = 0;
            }
        }
        float gain = Mix / CombLengths.Length;
        for (int i = 0; i < n; i++) output[i] += wet[i] * gain;
    }
}
