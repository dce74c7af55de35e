namespace EmberQuest.Engine.Synth;

/// <summary>
/// A feedback delay: each repeat comes <see cref="Delay"/> seconds after the last,
/// <see cref="Feedback"/> times as loud and a little duller (<see cref="Damping"/>, 0 to 1).
/// <see cref="Mix"/> is the level of the repeats against the dry sound.
/// </summary>
public readonly record struct Echo(float Delay, float Feedback, float Mix, float Damping = 0.3f)
{
    /// <summary>Adds the echo of <paramref name="samples"/> in place.</summary>
    public void Apply(Span<float> samples, int sampleRate = AudioMixer.SampleRate) => AddWet(samples, samples, sampleRate);

    /// <summary>Adds only the repeats of <paramref name="input"/> (times <see cref="Mix"/>) into
    /// <paramref name="output"/>; the two may be the same buffer.</summary>
    public void AddWet(ReadOnlySpan<float> input, Span<float> output, int sampleRate = AudioMixer.SampleRate)
    {
        int d = Math.Max(1, (int)MathF.Round(Delay * sampleRate));
        float feedback = Math.Clamp(Feedback, 0f, 0.95f);
        var line = new float[d];
        int at = 0;
        // The damping filter darkens each round trip; 0 keeps it bright, 1 makes it dull.
        var tone = new OnePoleLowPass(MathF.Max(200f, 12000f * (1f - Math.Clamp(Damping, 0f, 0.98f))), sampleRate);
        int n = Math.Min(input.Length, output.Length);
        for (int i = 0; i < n; i++)
        {
            float delayed = line[at];
            float x = input[i];
            line[at] = x + tone.Process(delayed) * feedback;
            output[i] += delayed * Mix;
            if (++at == d) at = 0;
        }
    }
}
