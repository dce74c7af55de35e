/*
 * Checks two small pieces of signal arithmetic: SampleClock, which turns frame times into whole
 * audio samples, and StickDeadZone, which reshapes a stick's position. The clock keeps state
 * between calls, so its tests add up several calls to Take on one instance.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

public class SignalTests
{
    [Fact]
    public void Sixty_frames_of_a_sixtieth_advance_one_second_of_samples()
    {
        var clock = new SampleClock(AudioMixer.SampleRate);

        int total = 0;
        for (int i = 0; i < 60; i++) total += clock.Take(1f / 60f);

        Assert.Equal(AudioMixer.SampleRate, total);
    }

    [Fact]
    public void Uneven_frames_carry_their_fractions_so_no_sample_is_lost()
    {
        var clock = new SampleClock(AudioMixer.SampleRate);
        var frames = new[] { 0.0171f, 0.0163f, 0.1f, 0.0001f, 0.033f };

        int total = frames.Sum(clock.Take);

        double exact = frames.Sum(f => (double)f) * AudioMixer.SampleRate;
        // Take hands out whole samples and holds back the fraction, so the total may trail the
        // exact value; one more sample is allowed for rounding.
        Assert.InRange(total, (int)Math.Floor(exact) - 1, (int)Math.Floor(exact));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void A_frame_without_time_takes_no_samples(float seconds)
    {
        Assert.Equal(0, new SampleClock(AudioMixer.SampleRate).Take(seconds));
    }

    /// <summary>
    /// The half-way case fits a dead zone of 0.15: (0.575 - 0.15) / (1 - 0.15) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]       // inside the dead zone
    [InlineData(1f, 0f, 1f, 0f)]         // full deflection stays full
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.575f, 0f, 0.5f, 0f)]   // half way between the dead zone and the rim
    public void The_stick_reads_centred_inside_the_dead_zone_and_smoothly_beyond(float x, float y, float ex, float ey)
    {
        var shaped = StickDeadZone.Apply(new Vector2(x, y));

        Assert.Equal(ex, shaped.X, 3);
        Assert.Equal(ey, shaped.Y, 3);
    }
}
