/*
 * Checks the masking that hides record numbers through two properties: unmasking returns the value
 * that was masked, and the masked form depends on the random source given to the converter. Both
 * tests build converters directly from seeded GameRandom instances, so no world, store or record
 * takes part.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Record;

public class SecureConverterTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(24)]
    [InlineData(-99999)]
    [InlineData(2_099_999_998)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Unmask_restores_every_value(int value)
    {
        foreach (int seed in new[] { 1, 2, 12345 })
        {
            var converter = new SecureConverter(new GameRandom(seed));
            int masked = converter.Mask(value);
            Assert.Equal(value, converter.Unmask(masked));
            Assert.Equal(masked, converter.Mask(value)); // the code is drawn once
        }
    }

    [Fact]
    public void Each_run_draws_its_own_code()
    {
        var a = new SecureConverter(new GameRandom(1));
        var b = new SecureConverter(new GameRandom(2));

        int[] values = [0, 1, 24, 1000, -5];
        // One differing position is enough to make the sequences unequal, while the check after it
        // demands that seed 1's code alters all five values, zero included.
        Assert.NotEqual(values.Select(a.Mask), values.Select(b.Mask));
        Assert.All(values, v => Assert.NotEqual(v, a.Mask(v)));
    }
}
