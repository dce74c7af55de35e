namespace EmberQuest.Engine;

/// <summary>What one run of <see cref="RoutineSteps"/> carries from step to step: the argument it
/// was started with and a number of its own (a timer, a count), 0 at the start.</summary>
public struct RoutineRunState
{
    public object? Argument;
    public float Number;
}
