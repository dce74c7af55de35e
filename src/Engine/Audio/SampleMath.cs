/*
 * Adds, scales and clamps blocks of samples in place, keeping no state between calls. Each method
 * handles whole hardware vectors first, and a scalar loop then carries on from index i, where the
 * vectors stopped. Without hardware acceleration, or for a block shorter than one vector, i stays
 * 0 and the scalar loop does all the work. AudioMixer.Render calls Clamp once its sources are
 * summed, and ClipBuilder.Drive uses Scale to bring the peak to 1 before saturating.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace EmberQuest.Engine;

/// <summary>Vectorised sample loops shared by the mixer and the synthesizer.</summary>
public static class SampleMath
{
    /// <summary>destination[i] += source[i] × gain, over the shorter of the two.</summary>
    public static void AddScaled(Span<float> destination, ReadOnlySpan<float> source, float gain)
    {
        int n = Math.Min(destination.Length, source.Length);
        int i = 0;
        if (Vector.IsHardwareAccelerated && n >= Vector<float>.Count)
        {
            // Both spans are cut to n so the casts give equally many vectors and d.Length can
            // bound s too. The cast drops an incomplete last vector: with n = 20 and 8 lanes,
            // d.Length is 2, i becomes 16 and the scalar loop adds samples 16 to 19.
            var d = MemoryMarshal.Cast<float, Vector<float>>(destination[..n]);
            var s = MemoryMarshal.Cast<float, Vector<float>>(source[..n]);
            var g = new Vector<float>(gain);
            for (int k = 0; k < d.Length; k++) d[k] += s[k] * g;
            i = d.Length * Vector<float>.Count;
        }
        for (; i < n; i++) destination[i] += source[i] * gain;
    }

    /// <summary>destination[i] += source[i] × gain over the shorter of the two, for 16-bit
    /// samples (the gain includes the step from their scale to the destination's).</summary>
    public static void AddScaled(Span<float> destination, ReadOnlySpan<short> source, float gain)
    {
        int n = Math.Min(destination.Length, source.Length);
        int i = 0;
        int lanes = Vector<short>.Count;
        if (Vector.IsHardwareAccelerated && n >= lanes)
        {
            var g = new Vector<float>(gain);
            int half = Vector<float>.Count;
            for (; i + lanes <= n; i += lanes)
            {
                var pcm = new Vector<short>(source.Slice(i, lanes));
                // One vector of shorts widens to two of ints, so low feeds the first half of the
                // destination block and high the second.
                Vector.Widen(pcm, out Vector<int> low, out Vector<int> high);
                var d0 = new Vector<float>(destination.Slice(i, half));
                var d1 = new Vector<float>(destination.Slice(i + half, half));
                (d0 + Vector.ConvertToSingle(low) * g).CopyTo(destination.Slice(i, half));
                (d1 + Vector.ConvertToSingle(high) * g).CopyTo(destination.Slice(i + half, half));
            }
        }
        for (; i < n; i++) destination[i] += source[i] * gain;
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public static void Scale(Span<float> samples, float gain)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated && samples.Length >= Vector<float>.Count)
        {
            var v = MemoryMarshal.Cast<float, Vector<float>>(samples);
            var g = new Vector<float>(gain);
            for (int k = 0; k < v.Length; k++) v[k] *= g;
            i = v.Length * Vector<float>.Count;
        }
        for (; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Clamps every sample into [-limit, limit].</summary>
    public static void Clamp(Span<float> samples, float limit)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated && samples.Length >= Vector<float>.Count)
        {
            var v = MemoryMarshal.Cast<float, Vector<float>>(samples);
            var hi = new Vector<float>(limit);
            var lo = new Vector<float>(-limit);
            for (int k = 0; k < v.Length; k++) v[k] = Vector.Min(hi, Vector.Max(lo, v[k]));
            i = v.Length * Vector<float>.Count;
        }
        // The limit must not be negative, as Math.Clamp throws when its lower bound exceeds the
        // upper.
        for (; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -limit, limit);
    }
}
