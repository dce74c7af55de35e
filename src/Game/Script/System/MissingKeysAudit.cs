using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Names, in one log line, the record's keys a loaded save holds no readable value for (absent,
/// or dropped by the store as not a 32-bit integer): those fields start from their defaults. A
/// first start (a store with none of the keys) is not worth a line.
/// </summary>
public static class MissingKeysAudit
{
    public static void Log(IKeyValueStore store, GameLog log)
    {
        List<string>? missing = null;
        int present = 0;
        foreach (var f in Database.Fields)
        {
            if (store.Contains(f.Key)) present++;
            else (missing ??= new()).Add(f.Key);
        }
        if (present == 0 || missing == null) return;
        log.Write($"The save holds no readable value for {missing.Count} key(s), which start from their defaults: {string.Join(", ", missing)}.");
    }
}
