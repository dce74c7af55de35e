namespace EmberQuest.Engine;

/// <summary>
/// Plays sound for its object: one clip of its own (<see cref="Clip"/>, started by
/// <see cref="Play"/>, optionally looping) plus any number of one-shot clips laid over it
/// (<see cref="PlayOneShot"/>). The source joins its world's <see cref="AudioMixer"/> while it
/// is active and enabled; deactivating or destroying it stops everything it plays.
/// A muted source keeps moving through its clips in silence, so unmuting carries on from where
/// playback has got to.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Most one-shots a source plays at once; a further one replaces the one nearest its end.</summary>
    public const int MaxOneShots = 32;

    readonly Voice[] _oneShots = new Voice[MaxOneShots];
    int _oneShotCount;
    Voice _main;
    SoundClip? _clip;
    bool _playWhenClipArrives;
    float _volume = 1f;
    AudioMixer? _mixer;

    /// <summary>The source's own clip. Changing it stops the clip that was playing (one-shots go on).
    /// A clip given after <see cref="Play"/> was asked for without one (sounds still being made
    /// in the background) starts at once.</summary>
    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            _main.End();
            if (_clip != null && _playWhenClipArrives) Play();
        }
    }

    /// <summary>Whether <see cref="Clip"/> starts over when it ends. One-shots never loop.</summary>
    public bool Loop { get; set; }

    /// <summary>Loudness from 0 to 1, applied to the clip and the one-shots alike.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>The mixer volume group the source plays through.</summary>
    public AudioGroup Group { get; set; } = AudioGroup.Effects;

    /// <summary>True while the clip or any one-shot is playing (muted or not).</summary>
    public bool IsPlaying => _main.IsActive || _oneShotCount > 0;

    /// <summary>True while a play asked for has no clip yet: it starts when the clip is given.</summary>
    public bool IsWaitingForClip => _playWhenClipArrives && _clip == null;

    /// <summary>True while the source's own clip is playing.</summary>
    public bool IsClipPlaying => _main.IsActive;

    /// <summary>One-shots playing now.</summary>
    public int OneShotCount => _oneShotCount;

    /// <summary>Playback position of the source's own clip in samples (0 when it is not playing).
    /// Setting it while the clip plays jumps there.</summary>
    public int Position
    {
        get => _main.IsActive ? _main.Position : 0;
        set
        {
            if (_main.IsActive) _main.Position = Math.Clamp(value, 0, Math.Max(0, _main.Clip!.Length - 1));
        }
    }

    /// <summary>Playback position of the source's own clip in seconds.</summary>
    public float Time => Position / (float)AudioMixer.SampleRate;

    /// <summary>Plays <see cref="Clip"/> from its beginning (restarting it if it was playing).
    /// On a source that has been switched off nothing happens; without a clip the play waits for
    /// one (until <see cref="Stop"/>).</summary>
    public void Play()
    {
        if (!CanPlay) return;
        _playWhenClipArrives = _clip == null;
        if (_clip != null) _main.Start(_clip, 1f);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _playWhenClipArrives = false;
        _main.End();
        for (int i = 0; i < _oneShotCount; i++) _oneShots[i].End();
        _oneShotCount = 0;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source is playing, without
    /// interrupting it. <paramref name="volumeScale"/> (0 to 1) scales this play only.</summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f)
    {
        if (clip == null || clip.Length == 0 || !CanPlay) return;
        float gain = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        int slot = _oneShotCount < MaxOneShots ? _oneShotCount++ : NearestToEnd();
        _oneShots[slot].Start(clip, gain);
    }

    // A source accepts plays while it is switched on, and also before its first activation (a
    // play asked for while its scene is still being built is heard once the source joins).
    bool CanPlay => !IsDestroyed && (IsActivatedNow || !IsCreated);

    int NearestToEnd()
    {
        int best = 0;
        int bestLeft = int.MaxValue;
        for (int i = 0; i < _oneShotCount; i++)
        {
            int left = _oneShots[i].Clip!.Length - _oneShots[i].Position;
            if (left < bestLeft) { bestLeft = left; best = i; }
        }
        return best;
    }

    // ------------------------------------------------------------ lifecycle

    protected internal override void Activated()
    {
        _mixer = World.Audio;
        _mixer.Join(this);
    }

    protected internal override void Deactivated() => Leave();

    protected internal override void Destroyed() => Leave();

    void Leave()
    {
        _mixer?.Leave(this);
        _mixer = null;
        Stop();
    }

    // ------------------------------------------------------------ mixing (main thread)

    /// <summary>Adds this source's sound into <paramref name="output"/> and moves its voices on.</summary>
    internal void MixInto(Span<float> output, float groupGain)
    {
        float gain = Mute ? 0f : _volume * groupGain;
        if (_main.IsActive) _main.Mix(output, gain, Loop);
        for (int i = 0; i < _oneShotCount;)
        {
            ref var v = ref _oneShots[i];
            if (v.Mix(output, gain * v.Gain, loop: false)) i++;
            else RemoveOneShot(i);
        }
    }

    /// <summary>Moves every voice on by <paramref name="samples"/> without sound.</summary>
    internal void Skip(int samples)
    {
        if (_main.IsActive) _main.Skip(samples, Loop);
        for (int i = 0; i < _oneShotCount;)
        {
            if (_oneShots[i].Skip(samples, loop: false)) i++;
            else RemoveOneShot(i);
        }
    }

    void RemoveOneShot(int index)
    {
        int last = --_oneShotCount;
        _oneShots[index] = _oneShots[last];
        _oneShots[last] = default;
    }
}
