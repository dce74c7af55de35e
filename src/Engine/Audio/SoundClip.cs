namespace EmberQuest.Engine;

/// <summary>A named piece of mono sound at <see cref="AudioMixer.SampleRate"/>, kept as 16-bit
/// samples (<see cref="Pcm"/>, full scale ±<see cref="FullScale"/>): half the memory of float
/// samples, and what the sound card is given in the end. A clip never changes once made, so any
/// number of sources can play it at once.</summary>
public sealed class SoundClip
{
    /// <summary>The 16-bit sample that stands for 1.0.</summary>
    public const float FullScale = short.MaxValue;

    readonly short[] _pcm;

    /// <summary>Makes a clip of <paramref name="samples"/> in [-1, 1] (louder ones are clipped,
    /// NaN is silence), rounded to 16 bits.</summary>
    public SoundClip(string name, ReadOnlySpan<float> samples)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        _pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) _pcm[i] = ToPcm(samples[i]);
    }

    /// <summary>Makes a clip from a copy of <paramref name="samples"/>.</summary>
    public static SoundClip Copy(string name, ReadOnlySpan<float> samples) => new(name, samples);

    public string Name { get; }

    /// <summary>Length in samples.</summary>
    public int Length => _pcm.Length;

    /// <summary>Length in seconds.</summary>
    public float Duration => _pcm.Length / (float)AudioMixer.SampleRate;

    /// <summary>The samples as stored.</summary>
    public ReadOnlySpan<short> Pcm => _pcm;

    /// <summary>Bytes its samples take.</summary>
    public long SizeInBytes => (long)_pcm.Length * sizeof(short);

    /// <summary>The samples as floats in [-1, 1] (a new array: for checks and tools, not for playing).</summary>
    public float[] ToFloats()
    {
        var floats = new float[_pcm.Length];
        for (int i = 0; i < floats.Length; i++) floats[i] = _pcm[i] / FullScale;
        return floats;
    }

    /// <summary>One float sample rounded to 16 bits.</summary>
    public static short ToPcm(float sample)
    {
        float s = float.IsNaN(sample) ? 0f : Math.Clamp(sample, -1f, 1f);
        return (short)MathF.Round(s * FullScale);
    }

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
