namespace EmberQuest.Engine.Synth;

/// <summary>Measuring, levelling, fading, looping and resampling of sample buffers.</summary>
public static class Signal
{
    /// <summary>Cut-off of the filter that removes DC offset.</summary>
    public const float DcCutoff = 18f;

    public static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0f;
        foreach (float v in s) peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> s)
    {
        if (s.IsEmpty) return 0f;
        double sum = 0;
        foreach (float v in s) sum += (double)v * v;
        return (float)Math.Sqrt(sum / s.Length);
    }

    public static float Mean(ReadOnlySpan<float> s)
    {
        if (s.IsEmpty) return 0f;
        double sum = 0;
        foreach (float v in s) sum += v;
        return (float)(sum / s.Length);
    }

    public static bool AllFinite(ReadOnlySpan<float> s)
    {
        foreach (float v in s)
            if (!float.IsFinite(v)) return false;
        return true;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/> (silence stays silent).</summary>
    public static void Normalize(Span<float> s, float peak)
    {
        float p = Peak(s);
        if (p > 0f) SampleMath.Scale(s, peak / p);
    }

    /// <summary>Scales toward an average loudness of <paramref name="rms"/>, but never so far that
    /// the loudest sample passes <paramref name="peakLimit"/>.</summary>
    public static void Level(Span<float> s, float rms, float peakLimit)
    {
        float r = Rms(s), p = Peak(s);
        if (r <= 0f || p <= 0f) return;
        SampleMath.Scale(s, MathF.Min(rms / r, peakLimit / p));
    }

    /// <summary>Removes DC offset and sub-audible rumble (a gentle high-pass).</summary>
    public static void RemoveDc(Span<float> s, int sampleRate = AudioMixer.SampleRate)
    {
        var hp = new OnePoleHighPass(DcCutoff, sampleRate);
        hp.Process(s);
    }

    /// <summary>Rises from silence over the first <paramref name="samples"/> samples.</summary>
    public static void FadeIn(Span<float> s, int samples)
    {
        int n = Math.Min(samples, s.Length);
        for (int i = 0; i < n; i++) s[i] *= (float)i / n;
    }

    /// <summary>Falls to silence over the last <paramref name="samples"/> samples; the last sample is 0.</summary>
    public static void FadeOut(Span<float> s, int samples)
    {
        int n = Math.Min(samples, s.Length);
        int start = s.Length - n;
        for (int i = 0; i < n; i++) s[start + i] *= (float)(n - 1 - i) / n;
    }

    /// <summary>Soft saturation: <paramref name="drive"/> above 1 adds grit and squashes peaks
    /// toward ±1 while keeping the level of quiet passages.</summary>
    public static void Saturate(Span<float> s, float drive)
    {
        if (drive <= 0f) return;
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(s[i] * drive) * norm;
    }

    /// <summary>
    /// Folds a rendering that runs past its loop point into one seamless loop: the part after
    /// <paramref name="loopLength"/> (notes still ringing, echoes) is added onto the start, just
    /// as it would sound when the loop comes round again.
    /// </summary>
    public static float[] WrapTail(ReadOnlySpan<float> rendered, int loopLength)
    {
        var loop = rendered[..Math.Min(loopLength, rendered.Length)].ToArray();
        if (loopLength <= 0) return loop;
        for (int i = loopLength; i < rendered.Length; i++) loop[(i - loopLength) % loopLength] += rendered[i];
        return loop;
    }

    /// <summary>Drops trailing samples quieter than <paramref name="threshold"/>, keeping at
    /// least <paramref name="minimum"/>.</summary>
    public static float[] TrimEnd(float[] s, float threshold, int minimum = 1)
    {
        int end = s.Length;
        while (end > minimum && MathF.Abs(s[end - 1]) < threshold) end--;
        return end == s.Length ? s : s[..end];
    }

    /// <summary>Cubic (Catmull–Rom) resampling from one rate to another. A loop resampled with
    /// <paramref name="loop"/> set reads across its seam, so it still loops cleanly.</summary>
    public static float[] Resample(ReadOnlySpan<float> source, int fromRate, int toRate, bool loop = false)
    {
        if (fromRate == toRate || source.IsEmpty) return source.ToArray();
        int n = source.Length;
        int count = (int)Math.Round((long)n * toRate / (double)fromRate);
        var result = new float[count];
        double step = (double)n / count;
        for (int i = 0; i < count; i++)
        {
            double x = i * step;
            int j = (int)x;
            float t = (float)(x - j);
            float p0 = At(source, j - 1, loop), p1 = At(source, j, loop), p2 = At(source, j + 1, loop), p3 = At(source, j + 2, loop);
            result[i] = p1 + 0.5f * t * (p2 - p0 + t * (2f * p0 - 5f * p1 + 4f * p2 - p3 + t * (3f * (p1 - p2) + p3 - p0)));
        }
        return result;
    }

    static float At(ReadOnlySpan<float> s, int i, bool loop)
    {
        if (loop) return s[((i % s.Length) + s.Length) % s.Length];
        return s[Math.Clamp(i, 0, s.Length - 1)];
    }

    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="destination"/>
    /// starting at sample <paramref name="offset"/> (what falls outside is dropped).</summary>
    public static void MixInto(Span<float> destination, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        if (offset >= destination.Length) return;
        if (offset < 0)
        {
            if (-offset >= source.Length) return;
            source = source[-offset..];
            offset = 0;
        }
        SampleMath.AddScaled(destination[offset..], source, gain);
    }
}
