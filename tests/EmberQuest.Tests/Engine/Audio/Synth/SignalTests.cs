/*
 * Checks the helpers that work on whole sample buffers: wrapping, levelling, fading, resampling
 * and trimming. Inputs are small arrays or plain tones whose results can be worked out by hand,
 * and some helpers change the buffer in place while others return a new one.
 */
using EmberQuest.Engine.Synth;
using Xunit;

namespace EmberQuest.Tests.Engine.Audio;

public class SignalTests
{
    [Fact]
    public void WrapTailFoldsWhatRunsPastTheLoopOntoItsStart()
    {
        // The two samples past the loop length are added to the start: 1 + 5 = 6 and 2 + 6 = 8.
        var loop = Signal.WrapTail(new float[] { 1, 2, 3, 4, 5, 6 }, 4);
        Assert.Equal(new float[] { 6, 8, 3, 4 }, loop);
    }

    [Theory]
    [InlineData(0.1f, 1f, 0.1f)]    // loudness reached
    [InlineData(0.5f, 0.6f, 0.3f)]  // the peak limit wins: peak 2 × rms for this signal
    public void LevelAimsAtLoudnessButNeverPassesThePeakLimit(float rms, float peakLimit, float expectedRms)
    {
        var s = new float[1000];
        // One sample in four is 2, so the mean square is 4 / 4 = 1. Reaching rms 0.5 would need a
        // peak of 1, so a limit of 0.6 holds the rms at 0.3.
        for (int i = 0; i < s.Length; i++) s[i] = i % 4 == 0 ? 2f : 0f;   // rms 1, peak 2
        Signal.Level(s, rms, peakLimit);
        Assert.Equal(expectedRms, Signal.Rms(s), 4);
        Assert.True(Signal.Peak(s) <= peakLimit + 1e-6f);
    }

    [Fact]
    public void FadesReachSilenceAtTheEnds()
    {
        var s = Enumerable.Repeat(1f, 100).ToArray();
        Signal.FadeIn(s, 10);
        Signal.FadeOut(s, 10);
        Assert.Equal(0f, s[0]);
        Assert.Equal(0f, s[^1]);
        // The fades cover ten samples at each end and must leave the middle untouched.
        Assert.Equal(1f, s[50]);
        Assert.True(s[5] > 0f && s[5] < 1f);
    }

    [Fact]
    public void ResamplingKeepsPitchAndLength()
    {
        var tone = Measure.Sine(1000f, 22050, rate: 22050);
        // Twice the rate needs twice the samples for the same second, and the tone must still
        // cross zero about 1000 times.
        var up = Signal.Resample(tone, 22050, 44100);
        Assert.Equal(44100, up.Length);
        Assert.InRange(Measure.RisingCrossings(up), 999, 1001);
        Assert.InRange(Signal.Peak(up), 0.98f, 1.02f);
    }

    [Fact]
    public void ResampledLoopsStillJoinSmoothly()
    {
        // A period is 50 samples, so 441 of them fill the buffer and its end leads straight into
        // its start. Resampling as a loop has to preserve that join.
        var loop = Measure.Sine(441f, 22050, rate: 22050);   // a whole number of periods
        var up = Signal.Resample(loop, 22050, 44100, loop: true);
        Assert.True(Measure.SeamError(up) < 0.002f);
    }

    [Fact]
    public void TrimEndDropsOnlyTrailingQuiet()
    {
        // The zero between 0.5 and 0.3 stays because louder sound follows it; 0.0001 goes because
        // it is below the threshold.
        var s = new float[] { 0f, 0.5f, 0f, 0.3f, 0.0001f, 0f };
        Assert.Equal(new float[] { 0f, 0.5f, 0f, 0.3f }, Signal.TrimEnd(s, 0.001f));
    }
}
