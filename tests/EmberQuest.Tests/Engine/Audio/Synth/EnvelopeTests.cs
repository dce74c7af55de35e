using EmberQuest.Engine.Synth;
using Xunit;

namespace EmberQuest.Tests.Engine.Audio;

public class EnvelopeTests
{
    static readonly Envelope Shape = new(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.4f);

    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(0.05f, 2f, 0.5f)]      // half way up the attack
    [InlineData(0.1f, 2f, 1f)]         // top of the attack
    [InlineData(0.2f, 2f, 0.625f)]     // half way through the decay curve
    [InlineData(0.3f, 2f, 0.5f)]       // sustain
    [InlineData(1.5f, 2f, 0.5f)]
    [InlineData(1.2f, 1f, 0.125f)]     // half way through the release curve
    [InlineData(1.4f, 1f, 0f)]         // released
    [InlineData(0.25f, 0.05f, 0.125f)] // let go during the attack: falls from where it had got to
    [InlineData(-0.1f, 1f, 0f)]
    public void LevelFollowsAttackDecaySustainRelease(float t, float gate, float expected) =>
        Assert.Equal(expected, Shape.Level(t, gate), 4);

    [Fact]
    public void StruckSoundsRingOutWhateverTheGate()
    {
        var strike = Envelope.Strike(0.3f);
        Assert.True(strike.IsStruck);
        Assert.Equal(strike.TotalLength(0.01f), strike.TotalLength(5f));
        Assert.Equal(strike.Level(0.15f, 5f), strike.Level(0.15f, 0.01f));
        Assert.Equal(0f, strike.Level(strike.TotalLength(0f), 0f));
    }

    [Fact]
    public void HeldSoundsLastForTheGatePlusTheRelease() =>
        Assert.Equal(2.4f, Shape.TotalLength(2f), 5);

    [Theory]
    [InlineData(SweepCurve.Exponential, 0.5f, 200f)]   // even in pitch: the geometric middle
    [InlineData(SweepCurve.Linear, 0.5f, 250f)]
    [InlineData(SweepCurve.Exponential, 0f, 100f)]
    [InlineData(SweepCurve.Exponential, 1f, 400f)]
    [InlineData(SweepCurve.Linear, 7f, 400f)]          // stays at the end
    public void PitchSweepsMoveFromStartToEnd(SweepCurve curve, float t, float expected) =>
        Assert.Equal(expected, new PitchSweep(100f, 400f, 1f, curve).At(t), 2);
}
