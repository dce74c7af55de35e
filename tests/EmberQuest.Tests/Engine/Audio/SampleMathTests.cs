using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Audio;

public class SampleMathTests
{
    /// <summary>The vector loop over 16-bit samples gives what one sample at a time gives, for
    /// lengths around the vector width and a destination longer or shorter than the source.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(15, 15)]
    [InlineData(16, 16)]
    [InlineData(17, 40)]
    [InlineData(40, 17)]
    [InlineData(100, 100)]
    public void Sixteen_bit_samples_add_scaled_as_one_at_a_time(int destinationLength, int sourceLength)
    {
        var random = new GameRandom(destinationLength * 31 + sourceLength);
        var source = Enumerable.Range(0, sourceLength).Select(_ => (short)random.Whole(short.MinValue, short.MaxValue)).ToArray();
        var destination = Enumerable.Range(0, destinationLength).Select(_ => random.Real(-1f, 1f)).ToArray();
        var expected = destination.ToArray();
        const float gain = 0.75f / SoundClip.FullScale;
        for (int i = 0; i < Math.Min(destinationLength, sourceLength); i++) expected[i] += source[i] * gain;

        SampleMath.AddScaled(destination, source, gain);

        Assert.Equal(expected, destination);
    }
}
