using EmberQuest.Engine.Synth;

namespace EmberQuest.Tests.Engine.Audio;

/// <summary>Objective measurements of rendered sound.</summary>
internal static class Measure
{
    /// <summary>Rising zero crossings: for a periodic tone, its frequency times its duration.</summary>
    public static int RisingCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }

    /// <summary>Peak of the second half, once a filter has settled.</summary>
    public static float SettledPeak(ReadOnlySpan<float> s) => Signal.Peak(s[(s.Length / 2)..]);

    public static float[] Sine(float frequency, int samples, int rate = 44100)
    {
        var s = new float[samples];
        for (int i = 0; i < samples; i++) s[i] = MathF.Sin(2f * MathF.PI * frequency * i / rate);
        return s;
    }

    /// <summary>Typical size of one sample-to-sample step.</summary>
    public static float RmsStep(ReadOnlySpan<float> s)
    {
        double sum = 0;
        for (int i = 1; i < s.Length; i++) sum += (double)(s[i] - s[i - 1]) * (s[i] - s[i - 1]);
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length - 1));
    }

    /// <summary>How far the first sample lands from where the last two samples were heading:
    /// near zero when a loop joins smoothly, large at a click.</summary>
    public static float SeamError(ReadOnlySpan<float> s) => MathF.Abs(s[0] - (2f * s[^1] - s[^2]));

    public static float MaxDifference(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        float max = 0f;
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++) max = MathF.Max(max, MathF.Abs(a[i] - b[i]));
        return max;
    }
}
