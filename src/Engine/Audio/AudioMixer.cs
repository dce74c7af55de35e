namespace EmberQuest.Engine;

/// <summary>
/// The world's sound output. Every active <see cref="AudioSource"/> joins it; the backend pulls
/// mixed mono samples with <see cref="Render"/> (or, without a sound device, moves playback on
/// with <see cref="Advance"/>). Each source's volume is scaled by its group's volume and by
/// <see cref="MasterVolume"/>; the mix is clamped to [-1, 1].
/// Render and Advance allocate nothing and must be called on the main thread, between frames,
/// like every other use of the world.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    /// <summary>The mix never leaves [-OutputLimit, OutputLimit].</summary>
    const float OutputLimit = 1f;

    readonly List<AudioSource> _sources = new();
    float _master = 1f, _music = 1f, _effects = 1f;

    /// <summary>Clips made at start-up, by name, for the components that play them.</summary>
    public SoundCatalog Clips { get; } = new();

    public float MasterVolume { get => _master; set => _master = Level(value); }
    public float MusicVolume { get => _music; set => _music = Level(value); }
    public float EffectsVolume { get => _effects; set => _effects = Level(value); }

    public float VolumeOf(AudioGroup group) => group == AudioGroup.Music ? _music : _effects;

    public void SetVolume(AudioGroup group, float volume)
    {
        if (group == AudioGroup.Music) MusicVolume = volume;
        else EffectsVolume = volume;
    }

    /// <summary>Sources now joined (active and enabled).</summary>
    public int SourceCount => _sources.Count;

    /// <summary>Clips playing now over all sources (each one-shot counts once).</summary>
    public int VoiceCount
    {
        get
        {
            int n = 0;
            foreach (var s in _sources) n += s.OneShotCount + (s.IsClipPlaying ? 1 : 0);
            return n;
        }
    }

    /// <summary>Samples produced or skipped since the world began.</summary>
    public long SamplesElapsed { get; private set; }

    /// <summary>Fills <paramref name="output"/> with the next mono samples of every playing voice.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        if (output.IsEmpty) return;
        for (int i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            source.MixInto(output, _master * VolumeOf(source.Group));
        }
        SampleMath.Clamp(output, OutputLimit);
        SamplesElapsed += output.Length;
    }

    /// <summary>Moves every voice on by <paramref name="samples"/> without mixing: voices that
    /// reach their end stop and one-shots are freed, exactly as if the samples had been rendered.</summary>
    public void Advance(int samples)
    {
        if (samples <= 0) return;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Skip(samples);
        SamplesElapsed += samples;
    }

    internal void Join(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Leave(AudioSource source) => _sources.Remove(source);

    static float Level(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
