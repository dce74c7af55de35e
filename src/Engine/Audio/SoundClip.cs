namespace EmberQuest.Engine;

/// <summary>A named piece of mono sound: float samples in [-1, 1] at
/// <see cref="AudioMixer.SampleRate"/>. A clip never changes once made, so any number of sources
/// can play it at once.</summary>
public sealed class SoundClip
{
    readonly float[] _samples;

    /// <summary>Makes a clip that keeps <paramref name="samples"/> as its data; the caller must
    /// not change the array afterwards.</summary>
    public SoundClip(string name, float[] samples)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        _samples = samples ?? throw new ArgumentNullException(nameof(samples));
    }

    /// <summary>Makes a clip from a copy of <paramref name="samples"/>.</summary>
    public static SoundClip Copy(string name, ReadOnlySpan<float> samples) => new(name, samples.ToArray());

    public string Name { get; }

    /// <summary>Length in samples.</summary>
    public int Length => _samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Duration => _samples.Length / (float)AudioMixer.SampleRate;

    public ReadOnlySpan<float> Samples => _samples;

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
