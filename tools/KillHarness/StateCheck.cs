using EmberQuest.Engine;

namespace EmberQuest.Tools.KillHarness;

/// <summary>The check after a kill: the file opens as the game opens it and holds all the fields
/// of exactly one of two neighbouring states.</summary>
public static class StateCheck
{
    /// <summary>The state the file holds: <paramref name="reported"/> (the last one the loop
    /// reported saved) or the one after it. Anything else gives -1 and says why in
    /// <paramref name="fault"/>.</summary>
    public static long Held(string savePath, long reported, out string? fault)
    {
        fault = null;
        var opened = SqliteStore.Open(savePath, new GameLog());
        if (!opened.Succeeded)
        {
            fault = "the file cannot be opened: " + opened.Failure;
            return -1;
        }
        using var store = opened.Store;
        int full = RecordSnapshots.FieldCount;
        int asReported = RecordSnapshots.Matching(store.Read, reported);
        if (asReported == full) return reported;
        int asNext = RecordSnapshots.Matching(store.Read, reported + 1);
        if (asNext == full) return reported + 1;
        fault = $"a mixture: {asReported} fields of state {reported} and {asNext} of state {reported + 1} out of {full}";
        return -1;
    }
}
