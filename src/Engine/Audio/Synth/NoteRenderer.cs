namespace EmberQuest.Engine.Synth;

/// <summary>Renders single notes of an <see cref="Instrument"/>, adding them into a buffer.</summary>
public static class NoteRenderer
{
    const float TwoPi = MathF.PI * 2f;

    /// <summary>Pitch, envelope, filter and modulation are worked out once per this many samples
    /// (0.36 ms at 44.1 kHz) and the envelope is interpolated in between: far cheaper than every
    /// sample and still smooth to the ear.</summary>
    const int ControlInterval = 16;

    /// <summary>
    /// Adds one note of <paramref name="frequency"/> Hz, held <paramref name="gate"/> seconds and
    /// then released, into <paramref name="output"/> from its start; whatever would fall past the
    /// end of the buffer is left out. Returns the samples the note took.
    /// </summary>
    public static int Render(Span<float> output, Instrument ins, float frequency, float gate, float velocity,
        uint seed, int sampleRate = AudioMixer.SampleRate)
    {
        var env = ins.Envelope;
        int total = Math.Min(output.Length, (int)MathF.Ceiling(env.TotalLength(gate) * sampleRate));
        if (total <= 0 || velocity <= 0f) return 0;

        float baseFrequency = ins.FixedFrequency > 0f ? ins.FixedFrequency : frequency * MathF.Pow(2f, ins.Transpose / 12f);
        float inv = 1f / sampleRate;
        float amp = ins.Volume * velocity;

        var osc = new Oscillator(ins.Wave, ins.Duty, seed);
        bool unison = ins.DetuneCents > 0f && ins.Wave != Waveform.Noise;
        // The second voice starts part-way through its period so the pair does not begin by cancelling out.
        var osc2 = new Oscillator(ins.Wave, ins.Duty, seed ^ 0x5bd1e995u, 0.37f);
        float spread = MathF.Pow(2f, ins.DetuneCents / 2400f);
        var noise = new NoiseGenerator(seed * 2654435761u + 17u);
        float noiseMix = Math.Clamp(ins.NoiseMix, 0f, 1f);
        float sub = ins.SubOctave;

        bool fm = ins.FmRatio > 0f && ins.FmIndex > 0f && ins.Wave == Waveform.Sine;
        float fmRatio = ins.FmRatio;
        float fmPhase = 0f, carrierPhase = 0f, subPhase = 0f;

        bool vibrato = ins.VibratoDepth > 0f && ins.VibratoRate > 0f;
        float vibratoRatio = MathF.Pow(2f, ins.VibratoDepth / 12f) - 1f;
        var pitch = ins.Sweep ?? PitchSweep.Constant(1f);

        bool lowPass = ins.LowPass > 0f;
        var lp = new OnePoleLowPass(ins.LowPass, sampleRate);
        var lp2 = lp; // two poles in series for a firmer roll-off
        bool highPass = ins.HighPass > 0f;
        var hp = new OnePoleHighPass(ins.HighPass, sampleRate);

        bool struck = env.IsStruck;
        float heldAtGate = env.HeldLevel(gate);
        float LevelAt(float t) => t < gate || struck ? env.HeldLevel(t) : env.ReleaseLevel(t - gate, heldAtGate);

        float level = LevelAt(0f);
        for (int start = 0; start < total; start += ControlInterval)
        {
            int end = Math.Min(start + ControlInterval, total);
            float mid = (start + end) * 0.5f * inv;
            float nextLevel = LevelAt(end * inv);
            float levelStep = (nextLevel - level) / (end - start);

            float f = baseFrequency * pitch.At(mid);
            if (vibrato)
            {
                float fadeIn = ins.VibratoDelay > 0f ? Math.Clamp((mid - ins.VibratoDelay) / ins.VibratoDelay, 0f, 1f) : 1f;
                f *= 1f + vibratoRatio * fadeIn * MathF.Sin(TwoPi * ins.VibratoRate * mid);
            }
            float increment = f * inv;
            // The modulation depth in radians, as a share of a turn.
            float fmTurns = fm ? ins.FmIndex * (ins.FmDecay > 0f ? MathF.Exp(-mid / ins.FmDecay) : 1f) / TwoPi : 0f;
            if (lowPass && ins.FilterEnvelope != 0f)
            {
                float cutoff = ins.LowPass * MathF.Pow(2f, ins.FilterEnvelope * level);
                lp.SetCutoff(cutoff, sampleRate);
                lp2.SetCutoff(cutoff, sampleRate);
            }

            for (int i = start; i < end; i++)
            {
                float v;
                if (fm)
                {
                    v = FastSine.Turns(carrierPhase + FastSine.Turns(fmPhase) * fmTurns);
                    carrierPhase += increment;
                    if (carrierPhase >= 1f) carrierPhase -= 1f;
                    fmPhase += increment * fmRatio;
                    if (fmPhase >= 1f) fmPhase -= MathF.Floor(fmPhase);
                }
                else if (unison) v = 0.5f * (osc.Step(increment * spread) + osc2.Step(increment / spread));
                else v = osc.Step(increment);

                if (sub > 0f)
                {
                    v += sub * FastSine.Turns(subPhase);
                    subPhase += increment * 0.5f;
                    if (subPhase >= 1f) subPhase -= 1f;
                }
                if (noiseMix > 0f) v += (noise.NextSigned() - v) * noiseMix;
                if (lowPass) v = lp2.Process(lp.Process(v));
                if (highPass) v = hp.Process(v);

                output[i] += v * level * amp;
                level += levelStep;
            }
            level = nextLevel;
        }
        return total;
    }
}
