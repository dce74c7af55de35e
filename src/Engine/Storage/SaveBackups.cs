namespace EmberQuest.Engine;

/// <summary>
/// A few copies of the last good saves beside the save file, newest first. A new copy is made
/// through SQLite's backup (a consistent picture of the last commit) into a file of its own and
/// only then rotated in, so an interrupted backup never costs an older one.
/// </summary>
public sealed class SaveBackups
{
    /// <summary>Backups kept; the oldest goes when a new one is made.</summary>
    public const int Kept = 3;

    readonly SaveFileNames _names;

    public SaveBackups(SaveFileNames names) => _names = names;

    /// <summary>The backups' paths, newest first (whether they exist or not).</summary>
    public IEnumerable<string> Paths => Enumerable.Range(1, Kept).Select(_names.Backup);

    /// <summary>Whether any backup is there (good or not).</summary>
    public bool Any() => Paths.Any(File.Exists);

    /// <summary>Backs up what <paramref name="store"/> last committed. Returns false (and logs)
    /// when the copy could not be made; the older backups are then as they were. Nothing is made
    /// when something other than a regular file is at one of the backups' names: those are
    /// never moved or written.</summary>
    public bool Make(SqliteStore store, GameLog log)
    {
        string fresh = _names.BackupInProgress;
        var names = Paths.Prepend(fresh).SelectMany(_names.WithCompanions);
        if (names.FirstOrDefault(p => !FileKind.IsRegularOrMissing(p)) is { } odd)
        {
            log.Write($"No backup of the save was made: {odd} is not a regular file.");
            return false;
        }
        try
        {
            DeleteWithCompanions(fresh);
            var failure = store.BackUpTo(fresh);
            if (failure != null)
            {
                log.Write($"No backup of the save was made: {failure}");
                DeleteWithCompanions(fresh);
                return false;
            }
            DeleteWithCompanions(_names.Backup(Kept));
            for (int i = Kept - 1; i >= 1; i--)
                if (File.Exists(_names.Backup(i))) File.Move(_names.Backup(i), _names.Backup(i + 1), overwrite: true);
            File.Move(fresh, _names.Backup(1), overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"No backup of the save was made: {e.Message}");
            return false;
        }
    }

    /// <summary>The newest backup that opens and passes SQLite's check, with its entries; null
    /// when there is none.</summary>
    public (string path, Dictionary<string, int> entries)? NewestGood(GameLog log)
    {
        foreach (var path in Paths)
        {
            if (!File.Exists(path)) continue;
            var entries = SqliteStore.ReadEntriesOnly(path, log, out _);
            if (entries != null) return (path, entries);
        }
        return null;
    }

    void DeleteWithCompanions(string path)
    {
        foreach (var p in _names.WithCompanions(path))
            if (File.Exists(p)) File.Delete(p);
    }
}
