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
        lock (_gate)
        {
            _posted.Add(action);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Actions waiting for the next frame.</summary>
    public int Pending
    {
        get { lock (_gate) return _posted.Count; }
    }

    /// <summary>How many actions ran at the last frame's point (a recording notes it, so that a
    /// replay runs each answer in the frame it first ran in).</summary>
    public int LastRunCount { get; private set; }

    /// <summary>When set, the next frames run at most this many actions, oldest first, and the
    /// rest wait (a replay sets it before each frame from the recording); null runs them all.</summary>
    public int? Allowance { get; set; }

    /// <summary>Waits until at least <paramref name="count"/> actions are pending, or the time is
    /// up; true when they are. A replay waits so for the answers the recording says came.</summary>
    public bool WaitForPending(int count, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_posted.Count < count)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_gate, left);
            }
            return true;
        }
    }

    /// <summary>Runs every action posted before this call (or the first <see cref="Allowance"/> of them).</summary>
    internal void Run()
    {
        LastRunCount = 0;
        lock (_gate)
        {
            if (_posted.Count == 0) return;
            if (Allowance is int allowed && allowed < _posted.Count)
            {
                if (allowed <= 0) return;
                for (int i = 0; i < allowed; i++) _running.Add(_posted[i]);
                _posted.RemoveRange(0, allowed);
            }
            else (_posted, _running) = (_running, _posted);
        }
        LastRunCount = _running.Count;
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
