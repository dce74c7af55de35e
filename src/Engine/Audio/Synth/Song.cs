namespace EmberQuest.Engine.Synth;

/// <summary>
/// A piece of music made of several <see cref="SongPart"/>s at one tempo, rendered into samples.
/// <see cref="RenderLoop"/> makes a seamless loop: it renders past the end, so notes still
/// ringing and echoes carry on, and folds that tail back onto the start. Rendering is
/// deterministic: the same song always gives the same samples.
/// </summary>
public sealed class Song
{
    readonly List<SongPart> _parts = new();

    /// <param name="tempo">Beats per minute.</param>
    /// <param name="beats">Length in beats; a loop lasts exactly this long.</param>
    public Song(float tempo, float beats)
    {
        if (tempo <= 0f) throw new ArgumentOutOfRangeException(nameof(tempo));
        if (beats <= 0f) throw new ArgumentOutOfRangeException(nameof(beats));
        Tempo = tempo;
        Beats = beats;
    }

    public float Tempo { get; }
    public float Beats { get; }
    public int SampleRate { get; init; } = AudioMixer.SampleRate;
    public uint Seed { get; init; } = 1;

    /// <summary>Effects fed by the parts' sends.</summary>
    public Echo? Echo { get; init; }
    public Reverb? Reverb { get; init; }

    /// <summary>Seconds rendered past the end for ringing notes and effect tails.</summary>
    public float TailSeconds { get; init; } = 3f;

    public IReadOnlyList<SongPart> Parts => _parts;

    public double SecondsPerBeat => 60.0 / Tempo;
    public double SamplesPerBeat => SampleRate * SecondsPerBeat;

    /// <summary>Samples in one pass of the song.</summary>
    public int Length => (int)Math.Round(Beats * SamplesPerBeat);

    public float Duration => (float)(Beats * SecondsPerBeat);

    public Song Add(Instrument instrument, Pattern pattern, float gain = 1f, float send = 0f, float startBeat = 0f, PartRole role = PartRole.Backing)
    {
        _parts.Add(new SongPart(instrument, pattern, gain, send, startBeat, role));
        return this;
    }

    public Song Add(SongPart part)
    {
        _parts.Add(part);
        return this;
    }

    /// <summary>One seamless loop of exactly <see cref="Length"/> samples (not yet levelled).</summary>
    public float[] RenderLoop()
    {
        int length = Length;
        var full = RenderWithTail(Math.Min(TailSamples, length));
        return Signal.WrapTail(full, length);
    }

    /// <summary>The song once through, followed by its ringing tail (for one-off pieces).</summary>
    public float[] RenderOnce() => RenderWithTail(TailSamples);

    internal int TailSamples => (int)(TailSeconds * SampleRate);

    float[] RenderWithTail(int tail)
    {
        int length = Length;
        var mix = new float[length + tail];
        bool effects = Echo != null || Reverb != null;
        var send = effects && _parts.Any(p => p.Send > 0f) ? new float[mix.Length] : null;
        var scratch = Array.Empty<float>();

        for (int p = 0; p < _parts.Count; p++) RenderPart(_parts[p], (uint)p, mix, send, ref scratch);

        if (send != null)
        {
            Echo?.AddWet(send, mix, SampleRate);
            Reverb?.AddWet(send, mix, SampleRate);
        }
        Signal.RemoveDc(mix, SampleRate);
        // Whatever still rings at the very end of the tail is faded out rather than cut off.
        int fade = Math.Min(tail / 4, SampleRate / 4);
        if (fade > 0) Signal.FadeOut(mix, fade);
        return mix;
    }

    // Each note is rendered on its own into a scratch buffer, then added to the mix (and to the
    // effect send) at the part's levels.
    void RenderPart(SongPart part, uint partIndex, float[] mix, float[]? send, ref float[] scratch)
    {
        double spb = SamplesPerBeat;
        var ins = part.Instrument;
        float sendGain = send != null ? part.Gain * part.Send : 0f;
        var notes = part.Pattern.Notes;
        for (int i = 0; i < notes.Count; i++)
        {
            var n = notes[i];
            int start = (int)Math.Round((n.Start + part.StartBeat) * spb);
            if (start >= mix.Length) continue;
            float gate = (float)(n.Length * SecondsPerBeat * ins.Gate);
            int span = Math.Min(mix.Length - start, (int)MathF.Ceiling(ins.SoundingLength(gate) * SampleRate));
            if (span <= 0) continue;
            if (scratch.Length < span) scratch = new float[Math.Max(span, scratch.Length * 2)];
            var buffer = scratch.AsSpan(0, span);
            buffer.Clear();
            uint seed = Seed * 0x9E3779B1u ^ (partIndex + 1) * 0x85EBCA77u ^ (uint)(i + 1) * 0xC2B2AE3Du;
            NoteRenderer.Render(buffer, ins, Note.Frequency(n.Midi), gate, n.Velocity, seed, SampleRate);
            SampleMath.AddScaled(mix.AsSpan(start), buffer, part.Gain);
            if (sendGain > 0f) SampleMath.AddScaled(send.AsSpan(start), buffer, sendGain);
        }
    }
}
