namespace EmberQuest.Engine.Synth;

/// <summary>A value (a frequency in Hz, or a pitch ratio) that moves from <see cref="Start"/>
/// to <see cref="End"/> over <see cref="Duration"/> seconds and then stays at the end.</summary>
public readonly record struct PitchSweep(float Start, float End, float Duration, SweepCurve Curve = SweepCurve.Exponential)
{
    public static PitchSweep Constant(float value) => new(value, value, 0f);

    public bool IsConstant => Start == End || Duration <= 0f;

    public float At(float t)
    {
        if (Duration <= 0f || t >= Duration) return End;
        if (t <= 0f) return Start;
        float x = t / Duration;
        if (Curve == SweepCurve.Linear || Start <= 0f || End <= 0f) return Start + (End - Start) * x;
        return Start * MathF.Exp(MathF.Log(End / Start) * x);
    }
}
