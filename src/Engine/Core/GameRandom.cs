namespace EmberQuest.Engine;

/// <summary>The one seedable random generator behind every draw of the game (xoshiro128**).
/// Whole ranges include both ends; real ranges may return either end.</summary>
public sealed class GameRandom
{
    uint _s0, _s1, _s2, _s3;

    public GameRandom(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        // splitmix32 spreads the seed over the four words of state.
        uint z = (uint)seed;
        _s0 = Mix(ref z); _s1 = Mix(ref z); _s2 = Mix(ref z); _s3 = Mix(ref z);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    static uint Mix(ref uint z)
    {
        z += 0x9E3779B9u;
        uint r = z;
        r = (r ^ (r >> 16)) * 0x85EBCA6Bu;
        r = (r ^ (r >> 13)) * 0xC2B2AE35u;
        return r ^ (r >> 16);
    }

    public uint NextUInt()
    {
        uint result = RotL(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0; _s3 ^= _s1; _s1 ^= _s2; _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotL(_s3, 11);
        return result;
    }

    static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.
    /// When max &lt; min, min.</summary>
    public int Whole(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min + 1);
        return (int)(min + (long)(((ulong)NextUInt() * span) >> 32));
    }

    /// <summary>A whole number with min ≤ r &lt; max; min itself when max ≤ min.</summary>
    public int WholeBelow(int min, int max) => max <= min ? min : Whole(min, max - 1);

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>; either end may come out.</summary>
    public float Real(float min, float max)
    {
        // 2^24 + 1 evenly spaced outcomes, the last of which is exactly 1.
        float t = (NextUInt() >> 8) / 16777215f;
        if (t > 1f) t = 1f;
        return min + (max - min) * t;
    }

    /// <summary>A real number from 0 to 1, both ends possible.</summary>
    public float Unit() => Real(0f, 1f);
}
