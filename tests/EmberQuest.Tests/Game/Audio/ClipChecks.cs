using EmberQuest.Engine;
using EmberQuest.Engine.Synth;
using Xunit;

namespace EmberQuest.Tests.Game.Audio;

/// <summary>What every clip of the game must satisfy, since nobody can listen to them here.</summary>
internal static class ClipChecks
{
    /// <summary>Finite, within full scale, centred and clearly audible.</summary>
    public static void Sane(SoundClip clip, float minimumRms)
    {
        var s = clip.ToFloats();
        Assert.True(Signal.AllFinite(s), $"{clip.Name} has NaN or infinite samples");
        Assert.True(Signal.Peak(s) <= 1f, $"{clip.Name} peaks at {Signal.Peak(s)}");
        Assert.True(MathF.Abs(Signal.Mean(s)) < 0.005f, $"{clip.Name} has a DC offset of {Signal.Mean(s)}");
        Assert.True(Signal.Rms(s) >= minimumRms, $"{clip.Name} is nearly silent (rms {Signal.Rms(s)})");
    }

    /// <summary>Loops without a click: the last sample leads smoothly into the first.</summary>
    public static void LoopsCleanly(SoundClip clip)
    {
        var s = clip.ToFloats();
        float step = RmsStep(s);
        float jump = MathF.Abs(s[0] - s[^1]);
        float error = MathF.Abs(s[0] - (2f * s[^1] - s[^2]));
        Assert.True(jump < 0.05f && jump < 3f * step, $"{clip.Name} jumps {jump} at its loop point (typical step {step})");
        Assert.True(error < step, $"{clip.Name} breaks its curve by {error} at its loop point (typical step {step})");
    }

    /// <summary>Goes on without a click at <paramref name="at"/> (where one section gives way to
    /// the next): the step there is no bigger than the steps around it.</summary>
    public static void JoinsCleanly(SoundClip clip, int at)
    {
        var s = clip.ToFloats();
        const int Around = 2048;
        float step = RmsStep(s.AsSpan(at - Around, 2 * Around));
        float jump = MathF.Abs(s[at] - s[at - 1]);
        Assert.True(jump < 0.05f && jump < 4f * step, $"{clip.Name} jumps {jump} at sample {at} (typical step {step})");
    }

    /// <summary>Starts and ends in silence, so playing it never clicks.</summary>
    public static void StartsAndEndsSilent(SoundClip clip)
    {
        Assert.Equal(0f, clip.ToFloats()[0]);
        Assert.Equal(0f, clip.ToFloats()[^1]);
    }

    public static float RmsStep(ReadOnlySpan<float> s)
    {
        double sum = 0;
        for (int i = 1; i < s.Length; i++) sum += (double)(s[i] - s[i - 1]) * (s[i] - s[i - 1]);
        return (float)Math.Sqrt(sum / (s.Length - 1));
    }
}
