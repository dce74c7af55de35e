namespace EmberQuest.Engine;

/// <summary>A store that keeps everything in memory (tests, and a fallback when no file can be used).</summary>
public sealed class MemoryStore : IKeyValueStore
{
    readonly Dictionary<string, int> _committed = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> _pending = new(StringComparer.Ordinal);
    bool _erasePending;

    public int CommitCount { get; private set; }

    public int Read(string key, int defaultValue)
    {
        if (_pending.TryGetValue(key, out var v)) return v;
        if (!_erasePending && _committed.TryGetValue(key, out v)) return v;
        return defaultValue;
    }

    public void Write(string key, int value) => _pending[key] = value;

    public bool Contains(string key) => _pending.ContainsKey(key) || (!_erasePending && _committed.ContainsKey(key));

    public void EraseAll()
    {
        _pending.Clear();
        _erasePending = true;
    }

    public void Commit()
    {
        if (_erasePending) _committed.Clear();
        _erasePending = false;
        foreach (var (k, v) in _pending) _committed[k] = v;
        _pending.Clear();
        CommitCount++;
    }

    /// <summary>The committed entries (what a reopened file would hold).</summary>
    public IReadOnlyDictionary<string, int> Committed => _committed;

    public void Dispose() { }
}
