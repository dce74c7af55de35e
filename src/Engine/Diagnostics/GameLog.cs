namespace EmberQuest.Engine;

/// <summary>The debug log. Lines go to every attached sink (a file, standard error) and are kept
/// in memory so that a script can read the lines written since it last asked. A log made to keep
/// its early lines also holds every line, with the time it was written, until told to stop
/// (<see cref="StopKeepingEarlyLines"/>), and gives them to each sink attached meanwhile
/// (<see cref="AddLateSink"/>): the log file and standard error, attached once the window is up,
/// then still hold the run from its first line. Detail lines (<see cref="WriteDetail"/>: what the
/// native libraries print) go only to the sinks that take them, the log file.</summary>
public sealed class GameLog
{
    const int MaxUnread = 10_000;
    /// <summary>Early lines kept at most for a late sink; past that the oldest are dropped.</summary>
    public const int MaxEarlyLines = 1_000;

    readonly object _gate = new();
    // Room for every kept line from the start: a game that logs as it plays never grows it.
    readonly List<string> _unread = new(MaxUnread);
    readonly List<(Action<string> Write, bool TakesDetail)> _sinks = new();
    Queue<(DateTime WrittenUtc, string Line, bool Detail)>? _early;

    /// <param name="keepEarlyLines">Keep the lines for a sink attached later (see <see cref="AddLateSink"/>).</param>
    public GameLog(bool keepEarlyLines = false)
    {
        if (keepEarlyLines) _early = new Queue<(DateTime, string, bool)>();
    }

    /// <summary>The log still keeps its lines for a late sink.</summary>
    public bool KeepsEarlyLines { get { lock (_gate) return _early != null; } }

    public void AddSink(Action<string> sink)
    {
        lock (_gate) _sinks.Add((sink, false));
    }

    /// <summary>Adds a sink that is first given the kept early lines (each with the time, in
    /// UTC, it was written), then every line as it comes. Without kept lines it is a plain sink.</summary>
    /// <param name="takesDetail">The sink also takes the detail lines (the log file does).</param>
    public void AddLateSink(Action<string> sink, Action<string, DateTime> earlyLine, bool takesDetail = false)
    {
        lock (_gate)
        {
            if (_early != null)
            {
                foreach (var (writtenUtc, line, detail) in _early)
                {
                    if (detail && !takesDetail) continue;
                    try { earlyLine(line, writtenUtc); } catch { /* a broken sink never stops the game */ }
                }
            }
            _sinks.Add((sink, takesDetail));
        }
    }

    /// <summary>Drops the kept early lines and keeps no more: every late sink is attached.</summary>
    public void StopKeepingEarlyLines()
    {
        lock (_gate) _early = null;
    }

    public void Write(string line) => Write(line, detail: false);

    /// <summary>Writes a detail line: one for the log file alone (what a native library prints),
    /// kept from standard error and from a script's reading of the log.</summary>
    public void WriteDetail(string line) => Write(line, detail: true);

    void Write(string line, bool detail)
    {
        lock (_gate)
        {
            if (!detail)
            {
                if (_unread.Count >= MaxUnread) _unread.RemoveAt(0);
                _unread.Add(line);
            }
            if (_early != null)
            {
                if (_early.Count >= MaxEarlyLines) _early.Dequeue();
                _early.Enqueue((DateTime.UtcNow, line, detail));
            }
            foreach (var (sink, takesDetail) in _sinks)
            {
                if (detail && !takesDetail) continue;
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
