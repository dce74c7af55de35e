namespace EmberQuest.Engine;

/// <summary>The debug log. Lines go to every attached sink (a file, standard error) and are kept
/// in memory so that a script can read the lines written since it last asked.</summary>
public sealed class GameLog
{
    const int MaxUnread = 10_000;
    // Room for every kept line from the start: a game that logs as it plays never grows it.
    readonly List<string> _unread = new(MaxUnread);
    readonly List<Action<string>> _sinks = new();

    public void AddSink(Action<string> sink) => _sinks.Add(sink);

    public void Write(string line)
    {
        if (_unread.Count >= MaxUnread) _unread.RemoveAt(0);
        _unread.Add(line);
        foreach (var sink in _sinks)
        {
            try { sink(line); } catch { /* a broken sink never stops the game */ }
        }
    }

    /// <summary>Every line written since the last call, oldest first.</summary>
    public IReadOnlyList<string> TakeUnread()
    {
        var lines = _unread.ToArray();
        _unread.Clear();
        return lines;
    }

    /// <summary>Lines not yet taken, without taking them.</summary>
    public IReadOnlyList<string> Unread => _unread;
}
