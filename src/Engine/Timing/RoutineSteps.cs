namespace EmberQuest.Engine;

/// <summary>
/// A short routine written as numbered steps instead of an iterator, so that it can be started
/// again and again without allocating: a component makes it once (usually holding the component
/// itself) and starts it with <see cref="Component.StartRoutine(RoutineSteps, object?)"/> whenever
/// it is needed. Several runs may go on at once; each run starts at step 0 and carries the
/// argument it was started with and a number of its own (<see cref="RoutineRunState"/>). A run behaves as an iterator routine would: it runs at once up
/// to its first wait, resumes after the frame steps when the wait is over, and stops with its
/// component.
/// <para>The handles of runs belong to the steps object: once a run has ended, its handle may
/// serve a later run of the same steps, so a handle kept to stop a run should be used only for
/// that (stopping a finished run's handle stops the later run of the same steps, if any).</para>
/// </summary>
public abstract class RoutineSteps
{
    readonly List<Routine> _runs;

    /// <param name="expectedRuns">Runs that may go on at once, made ready now (more are made
    /// when needed): a sound played after a short random delay on every hit has dozens.</param>
    protected RoutineSteps(int expectedRuns = 0)
    {
        _runs = new List<Routine>(Math.Max(0, expectedRuns));
        for (int i = 0; i < expectedRuns; i++) _runs.Add(new Routine { Steps = this });
    }

    /// <summary>Runs step <paramref name="step"/> (0 first) of a run, whose argument and number
    /// are in <paramref name="run"/>. Returns false when the run is over; otherwise
    /// <paramref name="wait"/> is what to wait for before the next step.</summary>
    protected internal abstract bool Step(int step, ref RoutineRunState run, out Wait wait);

    /// <summary>A handle of this steps object that no run uses now.</summary>
    internal Routine FreeRun()
    {
        for (int i = 0; i < _runs.Count; i++)
            if (!_runs[i].IsRunning && !_runs[i].Listed) return _runs[i];
        var run = new Routine { Steps = this };
        _runs.Add(run);
        return run;
    }
}
