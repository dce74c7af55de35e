namespace EmberQuest.Engine;

/// <summary>Repeating timers started and cancelled by name on a component (a spawner's refill,
/// for example). A timer ticks in game time, only while its component is active and enabled,
/// and is dropped when its object is destroyed.</summary>
public sealed class RepeatingTimers
{
    sealed class Entry
    {
        public Component Owner = null!;
        public string Name = "";
        public Action Tick = null!;
        public double NextAt;
        public float Period;
        public bool Cancelled;
    }

    readonly GameWorld _world;
    readonly List<Entry> _entries = new();
    // Entries of cancelled timers, used again by the next start (a spawner restarts its refill
    // whenever a monster falls).
    readonly Stack<Entry> _spare = new();

    internal RepeatingTimers(GameWorld world) => _world = world;

    internal void Start(Component owner, string name, Action tick, float delay, float period)
    {
        var e = _spare.Count > 0 ? _spare.Pop() : new Entry();
        e.Owner = owner;
        e.Name = name;
        e.Tick = tick;
        e.NextAt = _world.Clock.Time + Math.Max(0f, delay);
        e.Period = Math.Max(period, 0.0001f);
        e.Cancelled = false;
        _entries.Add(e);
    }

    internal void Cancel(Component owner, string name)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && e.Name == name) e.Cancelled = true;
    }

    /// <summary>Cancels every timer of the component (its clone is kept by its template).</summary>
    internal void CancelAllOf(Component owner)
    {
        foreach (var e in _entries)
            if (e.Owner == owner) e.Cancelled = true;
    }

    internal bool IsRunning(Component owner, string name)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == owner && e.Name == name) return true;
        return false;
    }

    /// <summary>Game seconds until the next tick of the running timer, or null when none runs.</summary>
    internal float? SecondsToNextTick(Component owner, string name)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == owner && e.Name == name) return (float)Math.Max(0.0, e.NextAt - _world.Clock.Time);
        return null;
    }

    internal void Run()
    {
        double now = _world.Clock.Time;
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) continue;
            if (!e.Owner.IsAlive) { e.Cancelled = true; continue; }
            if (!e.Owner.IsActiveAndEnabled) continue;
            if (now < e.NextAt - 1e-9) continue;
            e.NextAt += e.Period;
            if (e.NextAt < now) e.NextAt = now + e.Period; // never fire twice in one frame
            try { e.Tick(); }
            catch (Exception ex) { _world.Log.Write($"Timer {e.Name} failed: {ex.Message}"); }
        }
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Cancelled)
            {
                _entries[kept++] = e;
                continue;
            }
            e.Owner = null!;
            e.Tick = null!;
            _spare.Push(e);
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }
}
