using System.Numerics;

namespace EmberQuest.Tests.Desktop;

/// <summary>
/// Finds where in a looping track a recorded stretch of sound lies, and how much of the stretch
/// the track does not explain (what else was heard). The match is searched on both signals
/// averaged down by <see cref="Coarse"/>, then settled sample by sample.
/// </summary>
public sealed class MusicMatch
{
    const int Coarse = 16;
    readonly float[] _loop;        // twice over, so a stretch may run past the loop's end
    readonly int _length;
    readonly float[] _coarseLoop;   // twice over, so a stretch may run past the loop's end

    public MusicMatch(ReadOnlySpan<float> loop)
    {
        _length = loop.Length;
        _loop = new float[_length * 2];
        loop.CopyTo(_loop);
        loop.CopyTo(_loop.AsSpan(_length));
        var coarse = Average(loop, Coarse);
        _coarseLoop = new float[coarse.Length * 2];
        coarse.CopyTo(_coarseLoop, 0);
        coarse.CopyTo(_coarseLoop, coarse.Length);
    }

    public int Length => _length;

    /// <summary>The loop's sample where <paramref name="stretch"/> best fits, searched everywhere
    /// (or sample by sample within <paramref name="radius"/> samples of <paramref name="near"/>),
    /// and how well it fits (normalized correlation, 1 for the same shape).</summary>
    public (int Offset, float Fit) Find(ReadOnlySpan<float> stretch, int? near = null, int radius = 0)
    {
        if (near is int n) return Settle(stretch, n, radius);
        // The averaged signals fit best near the true place, though not always at it (their
        // samples do not line up there): the best few places are settled sample by sample.
        int coarseLength = _coarseLoop.Length / 2;
        var coarse = Average(stretch, Coarse);
        var candidates = new PriorityQueue<int, float>();
        for (int o = 0; o < coarseLength; o++)
        {
            float fit = Fit(coarse, _coarseLoop.AsSpan(o, coarse.Length));
            candidates.Enqueue(o, fit);
            if (candidates.Count > Candidates) candidates.Dequeue();
        }
        (int Offset, float Fit) best = (0, float.MinValue);
        while (candidates.TryDequeue(out int o, out _))
        {
            var settled = Settle(stretch, o * Coarse, Coarse);
            if (settled.Fit > best.Fit) best = settled;
        }
        return best;
    }

    const int Candidates = 16;

    (int Offset, float Fit) Settle(ReadOnlySpan<float> stretch, int near, int radius)
    {
        (int Offset, float Fit) best = (0, float.MinValue);
        for (int o = near - radius; o <= near + radius; o++)
        {
            int at = Mod(o, _length);
            float fit = Fit(stretch, Window(at, stretch.Length));
            if (fit > best.Fit) best = (at, fit);
        }
        return best;
    }

    /// <summary>The part of <paramref name="stretch"/> left once the loop from
    /// <paramref name="offset"/>, at its best level, is taken away, against the whole (0: the
    /// stretch is the track alone).</summary>
    public float Unexplained(ReadOnlySpan<float> stretch, int offset)
    {
        var track = Window(offset, stretch.Length);
        float gain = Dot(stretch, track) / Math.Max(Dot(track, track), 1e-12f);
        double left = 0;
        for (int i = 0; i < stretch.Length; i++)
        {
            double d = stretch[i] - gain * track[i];
            left += d * d;
        }
        return (float)Math.Sqrt(left / Math.Max(Dot(stretch, stretch), 1e-12f));
    }

    /// <summary>How well each piece of <paramref name="stretch"/> (of <paramref name="piece"/>
    /// samples) fits the loop wherever it fits best, lowest first: a moment the stream ran dry
    /// spoils one piece, not the whole stretch.</summary>
    public float[] PieceFits(ReadOnlySpan<float> stretch, int piece)
    {
        var fits = new float[stretch.Length / piece];
        for (int i = 0; i < fits.Length; i++) fits[i] = Find(stretch.Slice(i * piece, piece)).Fit;
        Array.Sort(fits);
        return fits;
    }

    /// <summary>What the loop leaves unexplained of each piece of <paramref name="stretch"/>, each
    /// matched within <paramref name="radius"/> of where the loop should be by then (the stretch
    /// starting at <paramref name="near"/>), lowest first.</summary>
    public float[] PiecesUnexplained(ReadOnlySpan<float> stretch, int piece, int near, int radius)
    {
        var left = new float[stretch.Length / piece];
        for (int i = 0; i < left.Length; i++)
        {
            var part = stretch.Slice(i * piece, piece);
            left[i] = Unexplained(part, Find(part, near + i * piece, radius).Offset);
        }
        Array.Sort(left);
        return left;
    }

    /// <summary>Samples from <paramref name="offset"/> on, round the loop.</summary>
    ReadOnlySpan<float> Window(int offset, int count) => _loop.AsSpan(Mod(offset, _length), count);

    public static float Rms(ReadOnlySpan<float> s) => s.IsEmpty ? 0f : MathF.Sqrt(Dot(s, s) / s.Length);

    public static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0f;
        foreach (var x in s) peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    static float Fit(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        float norms = MathF.Sqrt(Dot(a, a) * Dot(b, b));
        return norms <= 0f ? 0f : Dot(a, b) / norms;
    }

    static float Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var sum = Vector<float>.Zero;
        int i = 0;
        for (; i <= a.Length - Vector<float>.Count; i += Vector<float>.Count)
            sum += new Vector<float>(a.Slice(i)) * new Vector<float>(b.Slice(i));
        float total = Vector.Sum(sum);
        for (; i < a.Length; i++) total += a[i] * b[i];
        return total;
    }

    static float[] Average(ReadOnlySpan<float> s, int factor)
    {
        var a = new float[s.Length / factor];
        for (int i = 0; i < a.Length; i++)
        {
            float sum = 0f;
            for (int k = 0; k < factor; k++) sum += s[i * factor + k];
            a[i] = sum / factor;
        }
        return a;
    }

    static int Mod(int a, int n) => ((a % n) + n) % n;
}
