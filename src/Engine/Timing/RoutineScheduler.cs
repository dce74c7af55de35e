namespace EmberQuest.Engine;

/// <summary>Runs the timed routines of a world, in the order they were started, after the
/// frame steps. A routine belongs to its component: it stops when the component's object is
/// destroyed or deactivated, or the component disabled.</summary>
public sealed class RoutineScheduler
{
    readonly GameWorld _world;
    readonly List<Routine> _running = new();

    internal RoutineScheduler(GameWorld world) => _world = world;

    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var r = new Routine { Owner = owner, Body = body, IsRunning = true };
        if (!owner.IsActiveAndEnabled)
        {
            // Like an inactive object, a routine started on one never runs.
            r.Stop();
            return r;
        }
        Advance(r);
        if (r.IsRunning) List(r);
        return r;
    }

    /// <summary>Starts a run of reusable steps (see <see cref="RoutineSteps"/>).</summary>
    internal Routine Start(Component owner, RoutineSteps steps, object? argument)
    {
        var r = steps.FreeRun();
        r.Owner = owner;
        r.State = new RoutineRunState { Argument = argument };
        r.NextStep = 0;
        r.IsRunning = true;
        if (!owner.IsActiveAndEnabled)
        {
            r.Stop();
            return r;
        }
        Advance(r);
        if (r.IsRunning) List(r);
        return r;
    }

    /// <summary>Runs the routine's next step and records what it waits for.</summary>
    void Advance(Routine r)
    {
        bool more;
        Wait w = default;
        try
        {
            if (r.Steps != null) more = r.Steps.Step(r.NextStep++, ref r.State, out w);
            else
            {
                more = r.Body!.MoveNext();
                if (more) w = r.Body.Current;
            }
        }
        catch (Exception e)
        {
            _world.Log.Write($"Routine of {r.Owner?.GetType().Name} failed: {e.Message}");
            more = false;
        }
        if (!r.IsRunning) return; // stopped from inside its own step
        if (!more) { r.Stop(); return; }
        r.Waiting = w;
        var clock = _world.Clock;
        switch (w.Kind)
        {
            case WaitKind.Seconds: r.ResumeAt = clock.Time + w.Duration; break;
            case WaitKind.RealSeconds: r.ResumeAt = clock.UnscaledTime + w.Duration; break;
        }
        r.ResumeFrame = clock.FrameCount + 1;
    }

    internal void Run()
    {
        var clock = _world.Clock;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning) continue;
            if (r.Owner == null || !r.Owner.IsActiveAndEnabled) { r.Stop(); continue; }
            if (clock.FrameCount < r.ResumeFrame) continue;
            bool due = r.Waiting.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.Seconds => clock.Time >= r.ResumeAt - 1e-9,
                WaitKind.RealSeconds => clock.UnscaledTime >= r.ResumeAt - 1e-9,
                WaitKind.Until => SafeCheck(r),
                _ => true,
            };
            if (due) Advance(r);
        }
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsRunning) _running[kept++] = r;
            else r.Listed = false;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    void List(Routine r)
    {
        r.Listed = true;
        r.Owner!.ListedRoutines++;
        _running.Add(r);
    }

    bool SafeCheck(Routine r)
    {
        try { return r.Waiting.Condition?.Invoke() ?? true; }
        catch (Exception e)
        {
            _world.Log.Write($"Routine condition failed: {e.Message}");
            r.Stop();
            return false;
        }
    }

    internal void StopAllOf(Component owner)
    {
        // Called for every component that goes to sleep; most have no routine running.
        if (owner.ListedRoutines == 0) return;
        foreach (var r in _running)
            if (r.Owner == owner) r.Stop();
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var r in _running)
            if (r.Owner != null && r.Owner.Object == obj) r.Stop();
    }
}
