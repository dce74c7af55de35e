using EmberQuest.Game;

namespace EmberQuest.Tools.KillHarness;

/// <summary>
/// The numbered states of the record the save loop writes. State 0 is a first start (every field
/// at its default); every later state gives each of the 103 fields a value of its own, extremes
/// and negatives included, that differs from the value of the same field in the states before
/// and after it, so a file holding parts of two states is always recognised as a mixture.
/// </summary>
public static class RecordSnapshots
{
    const int ExtremeEvery = 11;

    public static int FieldCount => Database.Fields.Count;

    /// <summary>The value field <paramref name="field"/> (table order) has in state <paramref name="state"/>.</summary>
    public static int Value(long state, int field)
    {
        if (state == 0) return Database.Fields[field].Default;
        int parity = (int)(state & 1);
        // The lowest bit is the state's parity, so neighbouring states differ in every field;
        // every eleventh field holds the extreme of that parity.
        int value = (state + field) % ExtremeEvery == 0
            ? (parity == 0 ? int.MinValue : int.MaxValue)
            : (int)(Mix(((ulong)state << 8) | (uint)field) & ~1UL) | parity;
        // State 1 must differ from the defaults of state 0 as well.
        if (state == 1 && value == Database.Fields[field].Default) value ^= 2;
        return value;
    }

    static ulong Mix(ulong x) => EmberQuest.Engine.RecordChecksum.Mix(x);

    /// <summary>Writes state <paramref name="state"/> into the record's fields (memory only).</summary>
    public static void Apply(Database record, long state)
    {
        for (int i = 0; i < FieldCount; i++) Database.Fields[i].Write(record, Value(state, i));
    }

    /// <summary>How many fields of the stored entries match state <paramref name="state"/>
    /// (an absent key reads as the field's default, as the record would read it).</summary>
    public static int Matching(Func<string, int, int> read, long state)
    {
        int matching = 0;
        for (int i = 0; i < FieldCount; i++)
        {
            var f = Database.Fields[i];
            if (read(f.Key, f.Default) == Value(state, i)) matching++;
        }
        return matching;
    }
}
