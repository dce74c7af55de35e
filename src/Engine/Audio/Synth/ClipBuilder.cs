namespace EmberQuest.Engine.Synth;

/// <summary>
/// Builds a sound effect by layering tones, filtered noise and notes into a buffer of fixed
/// length, then shaping it. Times are in seconds from the start of the clip. <see cref="Build"/>
/// removes DC offset, trims trailing silence, fades both ends so the clip neither starts nor
/// ends with a click, and levels it to a peak.
/// </summary>
public sealed class ClipBuilder
{
    const float TwoPi = MathF.PI * 2f;
    const float FadeInSeconds = 0.002f;
    const float FadeOutSeconds = 0.012f;
    const float SilenceThreshold = 0.0005f;
    const int FilterUpdateInterval = 16;

    readonly float[] _samples;
    uint _seed;

    public ClipBuilder(float seconds, uint seed = 1, int sampleRate = AudioMixer.SampleRate)
    {
        SampleRate = sampleRate;
        _samples = new float[Math.Max(1, (int)MathF.Ceiling(seconds * sampleRate))];
        _seed = seed;
    }

    public int SampleRate { get; }
    public Span<float> Samples => _samples;

    int At(float seconds) => (int)MathF.Round(seconds * SampleRate);
    Span<float> From(float start) => At(start) < _samples.Length ? _samples.AsSpan(Math.Max(0, At(start))) : Span<float>.Empty;
    uint NextSeed() => _seed = _seed * 747796405u + 2891336453u;

    /// <summary>A tone whose frequency follows <paramref name="pitch"/> (in Hz), shaped by
    /// <paramref name="envelope"/> held for <paramref name="length"/> seconds. Vibrato depth is in semitones.</summary>
    public ClipBuilder Tone(float start, float length, Waveform wave, PitchSweep pitch, Envelope envelope, float gain,
        float duty = 0.5f, float vibratoRate = 0f, float vibratoDepth = 0f)
    {
        var output = From(start);
        int total = Math.Min(output.Length, (int)MathF.Ceiling(envelope.TotalLength(length) * SampleRate));
        var osc = new Oscillator(wave, duty, NextSeed());
        float inv = 1f / SampleRate;
        float vibratoRatio = MathF.Pow(2f, vibratoDepth / 12f) - 1f;
        float held = envelope.HeldLevel(length);
        for (int i = 0; i < total; i++)
        {
            float t = i * inv;
            float level = t < length || envelope.IsStruck ? envelope.HeldLevel(t) : envelope.ReleaseLevel(t - length, held);
            float f = pitch.At(t);
            if (vibratoDepth > 0f) f *= 1f + vibratoRatio * MathF.Sin(TwoPi * vibratoRate * t);
            output[i] += osc.Step(f * inv) * level * gain;
        }
        return this;
    }

    /// <summary>White noise through a resonant filter whose cut-off follows <paramref name="cutoff"/> (Hz).</summary>
    public ClipBuilder Noise(float start, float length, Envelope envelope, float gain, FilterMode mode, PitchSweep cutoff,
        float resonance = 0.9f, Waveform source = Waveform.Noise, float grainRate = 0f)
    {
        var output = From(start);
        int total = Math.Min(output.Length, (int)MathF.Ceiling(envelope.TotalLength(length) * SampleRate));
        var osc = new Oscillator(source, 0.5f, NextSeed());
        var filter = new StateVariableFilter(mode, cutoff.At(0f), resonance, SampleRate);
        float inv = 1f / SampleRate;
        float held = envelope.HeldLevel(length);
        for (int i = 0; i < total; i++)
        {
            float t = i * inv;
            if (i % FilterUpdateInterval == 0 && !cutoff.IsConstant) filter.SetCutoff(cutoff.At(t), resonance);
            float level = t < length || envelope.IsStruck ? envelope.HeldLevel(t) : envelope.ReleaseLevel(t - length, held);
            output[i] += filter.Process(osc.Step(grainRate * inv)) * level * gain;
        }
        return this;
    }

    /// <summary>One note of an instrument.</summary>
    public ClipBuilder Note(Instrument instrument, float frequency, float start, float length, float velocity = 1f)
    {
        NoteRenderer.Render(From(start), instrument, frequency, length, velocity, NextSeed(), SampleRate);
        return this;
    }

    public ClipBuilder Note(Instrument instrument, string name, float start, float length, float velocity = 1f) =>
        Note(instrument, NoteName.Frequency(name), start, length, velocity);

    /// <summary>A pattern played by an instrument at <paramref name="tempo"/> beats per minute.</summary>
    public ClipBuilder Sequence(Instrument instrument, Pattern pattern, float tempo, float start = 0f, float gain = 1f)
    {
        float secondsPerBeat = 60f / tempo;
        foreach (var n in pattern.Notes)
            Note(instrument, Synth.Note.Frequency(n.Midi), start + n.Start * secondsPerBeat,
                n.Length * secondsPerBeat * instrument.Gate, n.Velocity * gain);
        return this;
    }

    // ------------------------------------------------------------ shaping the whole clip

    public ClipBuilder LowPass(float cutoff)
    {
        new OnePoleLowPass(cutoff, SampleRate).Process(_samples);
        return this;
    }

    public ClipBuilder HighPass(float cutoff)
    {
        new OnePoleHighPass(cutoff, SampleRate).Process(_samples);
        return this;
    }

    public ClipBuilder Echo(Echo echo)
    {
        echo.Apply(_samples, SampleRate);
        return this;
    }

    public ClipBuilder Reverb(Reverb reverb)
    {
        reverb.Apply(_samples, SampleRate);
        return this;
    }

    /// <summary>Soft saturation for grit and punch (see <see cref="Signal.Saturate"/>).</summary>
    public ClipBuilder Drive(float drive)
    {
        float peak = Signal.Peak(_samples);
        if (peak <= 0f) return this;
        SampleMath.Scale(_samples, 1f / peak);
        Signal.Saturate(_samples, drive);
        return this;
    }

    /// <summary>Loudness wobble at <paramref name="rate"/> Hz, <paramref name="depth"/> from 0 to 1.</summary>
    public ClipBuilder Tremolo(float rate, float depth)
    {
        float inv = 1f / SampleRate;
        for (int i = 0; i < _samples.Length; i++)
            _samples[i] *= 1f - depth * 0.5f * (1f - MathF.Cos(TwoPi * rate * i * inv));
        return this;
    }

    /// <summary>The finished clip, its loudest sample at <paramref name="peak"/>.</summary>
    public SoundClip Build(string name, float peak)
    {
        Signal.RemoveDc(_samples, SampleRate);
        var samples = Signal.TrimEnd(_samples, SilenceThreshold * Signal.Peak(_samples), At(0.02f));
        Signal.FadeIn(samples, At(FadeInSeconds));
        Signal.FadeOut(samples, At(FadeOutSeconds));
        Signal.Normalize(samples, peak);
        if (SampleRate != AudioMixer.SampleRate) samples = Signal.Resample(samples, SampleRate, AudioMixer.SampleRate);
        return new SoundClip(name, samples);
    }
}
