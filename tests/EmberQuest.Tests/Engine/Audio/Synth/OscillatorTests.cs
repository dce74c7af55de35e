/*
 * Checks the raw sound sources: periodic waveforms, the fast sine and seeded noise. Oscillators
 * are stepped sample by sample, either with a frequency and rate or with a fraction of a period,
 * and the collected samples are measured for pitch, offset and range.
 */
using EmberQuest.Engine.Synth;
using Xunit;

namespace EmberQuest.Tests.Engine.Audio;

public class OscillatorTests
{
    const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine, 0.5f)]
    [InlineData(Waveform.Square, 0.5f)]
    [InlineData(Waveform.Square, 0.25f)]
    [InlineData(Waveform.Square, 0.1f)]
    [InlineData(Waveform.Triangle, 0.5f)]
    [InlineData(Waveform.Saw, 0.5f)]
    public void PeriodicShapesHaveTheRightPitchNoDcAndStayInRange(Waveform shape, float duty)
    {
        var osc = new Oscillator(shape, duty);
        var s = new float[Rate];
        // One second at 441 Hz holds 441 periods, and the range allows for one crossing lost or
        // gained at the edges.
        for (int i = 0; i < s.Length; i++) s[i] = osc.Next(441f, Rate);

        Assert.InRange(Measure.RisingCrossings(s), 440, 442);
        // A plain ±1 pulse with duty 0.1 would average 0.1 − 0.9 = −0.8, so the oscillator has to
        // remove that offset and still keep its peak near 1.
        Assert.InRange(Signal.Mean(s), -0.01f, 0.01f);
        Assert.InRange(Signal.Peak(s), 0.9f, 1.05f);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void SmoothShapesStartAtZero(Waveform shape)
    {
        var osc = new Oscillator(shape);
        // The first step must return the level before the phase moves; a sine that moved first
        // would give about 0.063.
        Assert.Equal(0f, osc.Step(0.01f), 5);
    }

    [Fact]
    public void FastSineMatchesTheLibrarySine()
    {
        // The argument counts whole turns, not radians. The range covers negative input and
        // several turns.
        for (float t = -3f; t <= 3f; t += 0.0013f)
            Assert.InRange(FastSine.Turns(t) - MathF.Sin(2f * MathF.PI * t), -1e-5f, 1e-5f);
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(2u)]
    [InlineData(12345u)]
    public void NoiseIsRepeatableForASeedAndDiffersBetweenSeeds(uint seed)
    {
        var a = new NoiseGenerator(seed);
        var b = new NoiseGenerator(seed);
        // A neighbouring seed must give a different sequence; a few equal values are allowed as
        // chance.
        var other = new NoiseGenerator(seed + 1);
        var values = new float[20000];
        int same = 0;
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = a.NextSigned();
            Assert.Equal(values[i], b.NextSigned());
            if (values[i] == other.NextSigned()) same++;
        }
        Assert.True(same < 10);
        Assert.All(values, v => Assert.InRange(v, -1f, 1f));
        Assert.InRange(Signal.Mean(values), -0.02f, 0.02f);
    }

    [Fact]
    public void SteppedNoiseHoldsEachLevelForAPeriod()
    {
        var osc = new Oscillator(Waveform.SteppedNoise, seed: 3);
        var s = new float[1000];
        for (int i = 0; i < s.Length; i++) s[i] = osc.Step(0.01f);   // a new level every 100 samples
        int changes = 0;
        for (int i = 1; i < s.Length; i++)
            if (s[i] != s[i - 1]) changes++;
        // Ten levels in 1000 samples make nine changes, and a tenth is allowed for rounding in the
        // summed phase.
        Assert.InRange(changes, 9, 10);
    }
}
