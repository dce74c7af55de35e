namespace EmberQuest.Game;

/// <summary>
/// The stand-in advertising service's own thread: jobs run one after another, in the order they
/// were handed in, on a background thread that exists only while there is work (it ends when the
/// queue is empty and a new one starts with the next job), so an idle service holds no thread.
/// </summary>
public sealed class StandInWorker
{
    const string ThreadName = "Advertising stand-in";

    readonly object _gate = new();
    readonly Queue<Action> _jobs = new();
    bool _running;

    /// <summary>Queues a job. A job that throws is dropped; the next one still runs.</summary>
    public void Run(Action job)
    {
        ArgumentNullException.ThrowIfNull(job);
        lock (_gate)
        {
            _jobs.Enqueue(job);
            if (_running) return;
            _running = true;
        }
        new Thread(Drain) { IsBackground = true, Name = ThreadName }.Start();
    }

    void Drain()
    {
        while (true)
        {
            Action job;
            lock (_gate)
            {
                if (_jobs.Count == 0)
                {
                    _running = false;
                    return;
                }
                job = _jobs.Dequeue();
            }
            try { job(); }
            catch { /* the worker has no log; a failed job simply delivers nothing */ }
        }
    }
}
