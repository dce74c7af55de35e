namespace EmberQuest.Engine;

/// <summary>A running timed routine: a handle to stop it and to ask whether it still runs.</summary>
public sealed class Routine
{
    internal Component? Owner;
    internal IEnumerator<Wait>? Body;
    internal RoutineSteps? Steps;
    internal int NextStep;
    internal RoutineRunState State;
    /// <summary>In the scheduler's list (a stopped routine stays there until the next pass).</summary>
    internal bool Listed;
    internal Wait Waiting;
    internal double ResumeAt;
    internal long ResumeFrame;

    public bool IsRunning { get; internal set; }

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        if (Listed && Owner != null) Owner.ListedRoutines--;
        Body?.Dispose();
        Body = null;
        State = default;
        Owner = null;
    }
}
