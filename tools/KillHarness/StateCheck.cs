using EmberQuest.Engine;

namespace EmberQuest.Tools.KillHarness;

/// <summary>The check after a kill: the file opens as the game opens it (<see cref="SaveOpener"/>)
/// and holds all the fields of exactly one of two neighbouring states. After an ordinary kill the
/// open must be a plain one; after a kill during the repair of a damaged file, the open may
/// finish the repair from the backup, never start a new game.</summary>
public static class StateCheck
{
    /// <summary>The state the file holds: <paramref name="reported"/> (the last one the loop
    /// reported saved) or the one after it. Anything else gives -1 and says why in
    /// <paramref name="fault"/>.</summary>
    public static long Held(string savePath, long reported, out string? fault, bool repairing = false) =>
        Held(savePath, reported, out fault, out _, repairing);

    /// <param name="finishedRepair">True when the open had to finish a repair the kill cut short.</param>
    public static long Held(string savePath, long reported, out string? fault, out bool finishedRepair, bool repairing)
    {
        fault = null;
        var opened = SaveOpener.Open(savePath, new GameLog());
        using var store = opened.Store;
        if (opened.File == null || opened.Notice is { } notice && !(repairing && notice.Kind == SaveNoticeKind.RestoredFromBackup))
        {
            fault = "the file did not open as a sound save: " + (opened.Notice?.LogLine() ?? "no file");
            finishedRepair = false;
            return -1;
        }
        finishedRepair = opened.Notice != null;
        int full = RecordSnapshots.FieldCount;
        int asReported = RecordSnapshots.Matching(store.Read, reported);
        if (asReported == full) return reported;
        int asNext = RecordSnapshots.Matching(store.Read, reported + 1);
        if (asNext == full) return reported + 1;
        fault = $"a mixture: {asReported} fields of state {reported} and {asNext} of state {reported + 1} out of {full}";
        return -1;
    }
}
