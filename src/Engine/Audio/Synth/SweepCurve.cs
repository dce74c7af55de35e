namespace EmberQuest.Engine.Synth;

/// <summary>How a <see cref="PitchSweep"/> moves from its start to its end.</summary>
public enum SweepCurve
{
    /// <summary>Equal steps in value.</summary>
    Linear,
    /// <summary>Equal steps in ratio (even in pitch): the natural choice for frequencies.</summary>
    Exponential,
}
