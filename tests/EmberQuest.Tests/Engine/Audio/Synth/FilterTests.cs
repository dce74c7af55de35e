/*
 * Checks filters, echo and reverb by feeding them known signals and measuring what comes out.
 * Filters get sine tones, whose settled peak is the gain at that frequency, while echo and reverb
 * change a buffer holding a short burst or a single impulse in place.
 */
using EmberQuest.Engine.Synth;
using Xunit;

namespace EmberQuest.Tests.Engine.Audio;

public class FilterTests
{
    const int Samples = 22050;

    /// <summary>
    /// Returns the gain for a sine of peak 1. Samples go through in order because a filter carries
    /// state from one to the next, and the peak is taken from the second half to leave out the
    /// settling.
    /// </summary>
    static float Through(Func<float, float> filter, float frequency)
    {
        var s = Measure.Sine(frequency, Samples);
        for (int i = 0; i < s.Length; i++) s[i] = filter(s[i]);
        return Measure.SettledPeak(s);
    }

    [Fact]
    public void LowPassKeepsLowsAndCutsHighs()
    {
        // Each tone gets its own filter, so nothing left over from one measurement reaches the
        // other.
        var lowTone = new OnePoleLowPass(500f);
        var highTone = new OnePoleLowPass(500f);
        Assert.True(Through(lowTone.Process, 50f) > 0.95f);
        Assert.True(Through(highTone.Process, 10000f) < 0.06f);
    }

    [Fact]
    public void HighPassKeepsHighsAndRemovesDc()
    {
        var tone = new OnePoleHighPass(500f);
        Assert.True(Through(tone.Process, 10000f) > 0.95f);

        var dc = new OnePoleHighPass(Signal.DcCutoff);
        float last = 0f;
        // A constant input fades only gradually from the output, so only the last of 44100 values
        // is checked.
        for (int i = 0; i < 44100; i++) last = dc.Process(1f);
        Assert.InRange(last, -0.001f, 0.001f);
    }

    [Theory]
    [InlineData(FilterMode.BandPass, 1000f, 0.9f, 1.1f)]
    [InlineData(FilterMode.BandPass, 100f, 0f, 0.3f)]
    [InlineData(FilterMode.BandPass, 10000f, 0f, 0.3f)]
    [InlineData(FilterMode.LowPass, 100f, 0.95f, 1.05f)]
    [InlineData(FilterMode.LowPass, 10000f, 0f, 0.02f)]
    [InlineData(FilterMode.HighPass, 10000f, 0.95f, 1.05f)]
    [InlineData(FilterMode.HighPass, 100f, 0f, 0.02f)]
    public void StateVariableFilterShapesTheSpectrumAroundItsCutoff(FilterMode mode, float tone, float min, float max)
    {
        // The outer test tones lie a factor of ten below and above the cutoff of 1000.
        var filter = new StateVariableFilter(mode, 1000f, mode == FilterMode.BandPass ? 2f : 0.707f);
        Assert.InRange(Through(filter.Process, tone), min, max);
    }

    [Fact]
    public void EchoRepeatsAfterEachDelayQuieterEachTime()
    {
        var s = new float[44100];
        for (int i = 0; i < 44; i++) s[i] = 1f;  // a one-millisecond burst
        // A delay of 0.1 s is 4410 samples. The repeats peak near 0.8, 0.8 × 0.5 = 0.4 and 0.2,
        // with silence between the burst and the first one.
        new Echo(Delay: 0.1f, Feedback: 0.5f, Mix: 0.8f, Damping: 0f).Apply(s);

        Assert.All(s[44..4410], v => Assert.Equal(0f, v));
        Assert.Equal(0.8f, Signal.Peak(s.AsSpan(4410, 100)), 4);
        Assert.InRange(Signal.Peak(s.AsSpan(8820, 100)), 0.38f, 0.41f);
        Assert.InRange(Signal.Peak(s.AsSpan(13230, 100)), 0.18f, 0.21f);
    }

    [Fact]
    public void ReverbTailDiesAwayAndNothingComesBackBeforeTheShortestRoom()
    {
        var s = new float[4 * 44100];
        s[0] = 1f;
        var room = new Reverb(Size: 0.4f, Mix: 1f);
        room.Apply(s);

        Assert.True(Signal.AllFinite(s));
        Assert.All(s[1..1000], v => Assert.Equal(0f, v));
        float early = Signal.Rms(s.AsSpan(1000, 22050));
        // The late window starts where the ring time ends and must fit in the four-second buffer,
        // so a ring time above 3.5 s would make the slice throw.
        float late = Signal.Rms(s.AsSpan((int)(room.RingTime * 44100), 22050));
        Assert.True(late < early * 0.01f, $"early {early}, late {late}");
    }
}
