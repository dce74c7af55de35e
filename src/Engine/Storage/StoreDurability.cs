namespace EmberQuest.Engine;

/// <summary>How a save file is written: its journal mode ("wal") and SQLite's level of syncing
/// (2 = FULL: a commit has reached the disk before it returns).</summary>
public readonly record struct StoreDurability(string JournalMode, int Synchronous)
{
    public const int SynchronousFull = 2;

    /// <summary>A write-ahead journal synced in full: a crash or a power cut at any moment
    /// leaves the last commit or the one before it, nothing in between.</summary>
    public bool IsCrashSafe =>
        string.Equals(JournalMode, "wal", StringComparison.OrdinalIgnoreCase) && Synchronous >= SynchronousFull;
}
