namespace EmberQuest.Engine;

/// <summary>
/// Actions handed to the frame loop from any thread, run on the world's thread at one fixed point
/// of the next frame (after the interface input, before the start steps), oldest first. This is
/// how work finished on another thread (a service's completion callback) gets back to the game,
/// which has no locks of its own. An action posted while the queue runs waits for the frame after.
/// An action that throws is logged; the others still run.
/// </summary>
public sealed class NextFrameQueue
{
    readonly object _gate = new();
    readonly GameLog _log;
    List<Action> _posted = new();
    List<Action> _running = new();

    internal NextFrameQueue(GameLog log) => _log = log;

    /// <summary>Queues <paramref name="action"/> for the next frame. Safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate) _posted.Add(action);
    }

    /// <summary>Actions waiting for the next frame.</summary>
    public int Pending
    {
        get { lock (_gate) return _posted.Count; }
    }

    /// <summary>Runs every action posted before this call.</summary>
    internal void Run()
    {
        lock (_gate)
        {
            if (_posted.Count == 0) return;
            (_posted, _running) = (_running, _posted);
        }
        try
        {
            foreach (var action in _running)
            {
                try { action(); }
                catch (Exception e) { _log.Write($"Posted action failed: {e.Message}"); }
            }
        }
        finally { _running.Clear(); }
    }
}
