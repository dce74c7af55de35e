namespace EmberQuest.Engine;

/// <summary>One clip being played by a source: where it has got to and how loud it is.
/// Voices are plain values kept in the source's fixed arrays, so playing never allocates.</summary>
internal struct Voice
{
    public SoundClip? Clip;
    public int Position;
    public float Gain;

    public readonly bool IsActive => Clip != null;

    public void Start(SoundClip clip, float gain)
    {
        Clip = clip;
        Position = 0;
        Gain = gain;
    }

    public void End()
    {
        Clip = null;
        Position = 0;
    }

    /// <summary>Adds the next <c>output.Length</c> samples (times <paramref name="gain"/>) into
    /// <paramref name="output"/> and moves on; a gain of 0 only moves on. Returns false once the
    /// voice has ended (a looping voice never ends).</summary>
    public bool Mix(Span<float> output, float gain, bool loop)
    {
        var clip = Clip!;
        int length = clip.Length;
        if (length == 0) { End(); return false; }

        var samples = clip.Pcm;
        int done = 0;
        int n = output.Length;
        while (done < n)
        {
            if (Position >= length)
            {
                if (!loop) break;
                Position = 0;
            }
            int count = Math.Min(length - Position, n - done);
            if (gain != 0f) SampleMath.AddScaled(output.Slice(done, count), samples.Slice(Position, count), gain / SoundClip.FullScale);
            Position += count;
            done += count;
        }
        if (Position >= length)
        {
            if (!loop) { End(); return false; }
            Position = 0;
        }
        return true;
    }

    /// <summary>Moves on <paramref name="samples"/> without producing sound.</summary>
    public bool Skip(int samples, bool loop)
    {
        int length = Clip!.Length;
        if (length == 0) { End(); return false; }
        long next = (long)Position + samples;
        if (next < length) { Position = (int)next; return true; }
        if (!loop) { End(); return false; }
        Position = (int)(next % length);
        return true;
    }
}
