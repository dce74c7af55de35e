namespace EmberQuest.Engine;

/// <summary>
/// A 64-bit checksum of a save's entries, kept in the file beside them (SQLite keeps none of its
/// own pages): a flipped bit in a value, a lost or an added entry changes it. The sum does not
/// depend on the order of the entries, so it is computed straight from the store's dictionary.
/// </summary>
public static class RecordChecksum
{
    public static long Of(IEnumerable<KeyValuePair<string, int>> entries)
    {
        ulong sum = 0;
        foreach (var (key, value) in entries) sum += Entry(key, value);
        return unchecked((long)sum);
    }

    /// <summary>The same, for the store's own dictionary without boxing its enumerator.</summary>
    public static long Of(Dictionary<string, int> entries)
    {
        ulong sum = 0;
        foreach (var (key, value) in entries) sum += Entry(key, value);
        return unchecked((long)sum);
    }

    static ulong Entry(string key, int value)
    {
        // FNV-1a over the key's characters, then the value, then a finaliser that spreads every bit.
        ulong h = 14695981039346656037UL;
        foreach (char c in key)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        h ^= (uint)value;
        h *= 1099511628211UL;
        return Mix(h);
    }

    /// <summary>A 64-bit finaliser: every input bit reaches every output bit.</summary>
    public static ulong Mix(ulong x)
    {
        x ^= x >> 33;
        x *= 0xFF51AFD7ED558CCDUL;
        x ^= x >> 33;
        x *= 0xC4CEB9FE1A85EC53UL;
        x ^= x >> 33;
        return x;
    }
}
