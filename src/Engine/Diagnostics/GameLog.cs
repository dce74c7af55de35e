namespace EmberQuest.Engine;

/// <summary>The debug log. Lines go to every attached sink (a file, standard error) and are kept
/// in memory so that a script can read the lines written since it last asked. A log made to keep
/// its early lines also holds every line, with the time it was written, until told to stop
/// (<see cref="StopKeepingEarlyLines"/>), and gives them to each sink attached meanwhile
/// (<see cref="AddLateSink"/>): the log file and standard error, attached once the window is up,
/// then still hold the run from its first line.</summary>
public sealed class GameLog
{
    const int MaxUnread = 10_000;
    /// <summary>Early lines kept at most for a late sink; past that the oldest are dropped.</summary>
    public const int MaxEarlyLines = 1_000;

    readonly object _gate = new();
    // Room for every kept line from the start: a game that logs as it plays never grows it.
    readonly List<string> _unread = new(MaxUnread);
    readonly List<Action<string>> _sinks = new();
    Queue<(DateTime WrittenUtc, string Line)>? _early;

    /// <param name="keepEarlyLines">Keep the lines for a sink attached later (see <see cref="AddLateSink"/>).</param>
    public GameLog(bool keepEarlyLines = false)
    {
        if (keepEarlyLines) _early = new Queue<(DateTime, string)>();
    }

    /// <summary>The log still keeps its lines for a late sink.</summary>
    public bool KeepsEarlyLines { get { lock (_gate) return _early != null; } }

    public void AddSink(Action<string> sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    /// <summary>Adds a sink that is first given the kept early lines (each with the time, in
    /// UTC, it was written), then every line as it comes. Without kept lines it is a plain sink.</summary>
    public void AddLateSink(Action<string> sink, Action<string, DateTime> earlyLine)
    {
        lock (_gate)
        {
            if (_early != null)
            {
                foreach (var (writtenUtc, line) in _early)
                {
                    try { earlyLine(line, writtenUtc); } catch { /* a broken sink never stops the game */ }
                }
            }
            _sinks.Add(sink);
        }
    }

    /// <summary>Drops the kept early lines and keeps no more: every late sink is attached.</summary>
    public void StopKeepingEarlyLines()
    {
        lock (_gate) _early = null;
    }

    public void Write(string line)
    {
        lock (_gate)
        {
            if (_unread.Count >= MaxUnread) _unread.RemoveAt(0);
            _unread.Add(line);
            if (_early != null)
            {
                if (_early.Count >= MaxEarlyLines) _early.Dequeue();
                _early.Enqueue((DateTime.UtcNow, line));
            }
            foreach (var sink in _sinks)
            {
                try { sink(line); } catch { /* a broken sink never stops the game */ }
            }
        }
    }

    /// <summary>Every line written since the last call, oldest first.</summary>
    public IReadOnlyList<string> TakeUnread()
    {
        lock (_gate)
        {
            var lines = _unread.ToArray();
            _unread.Clear();
            return lines;
        }
    }

    /// <summary>Lines not yet taken, without taking them.</summary>
    public IReadOnlyList<string> Unread { get { lock (_gate) return _unread.ToArray(); } }
}
