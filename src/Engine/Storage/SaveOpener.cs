namespace EmberQuest.Engine;

/// <summary>
/// Opens the save file at start-up so that the game always starts, whatever state the file is
/// in. A good file is opened and backed up. A damaged one (not a database, damaged pages, an
/// empty file where a save was) is set aside under a name with the moment, never deleted, and
/// the newest good backup takes its place, or else a new game begins. A write-protected file is
/// set aside the same way and a writable copy of it is used. Where nothing can be written the
/// game is played from what can be read, in memory, and nothing is saved. Whatever happened
/// other than a plain open is written once to the log and returned as a notice for the title
/// screen.
/// </summary>
public static class SaveOpener
{
    public static SaveStart Open(string savePath, GameLog log, Func<DateTime>? now = null)
    {
        now ??= () => DateTime.Now;
        SaveFileNames names;
        try { names = new SaveFileNames(savePath); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return NotSaving(log, null, null, $"the path '{savePath}' is not usable: {e.Message}");
        }
        var backups = new SaveBackups(names);

        string? damage = EmptyFileDamage(names.SavePath);
        StoreFailure? failure = null;
        if (damage == null)
        {
            // The store's own line about a failure is folded into the one line written below.
            var opened = SqliteStore.Open(names.SavePath, new GameLog());
            if (opened.Succeeded)
            {
                if (opened.Store.EntryCount > 0) backups.Make(opened.Store, log);
                return new SaveStart(opened.Store, opened.Store, null);
            }
            failure = opened.Failure;
            if (failure.Kind is StoreFailureKind.Corrupt or StoreFailureKind.NotADatabase) damage = failure.ToString();
        }

        bool folderWritable = Directory.Exists(names.Folder) && FolderProbe.CanWrite(names.Folder);
        if (damage != null)
        {
            if (!folderWritable) return NotSaving(log, backups, null, $"{damage}, and its folder cannot be written");
            return ReplaceDamaged(names, backups, log, now(), damage);
        }

        // The file is readable but cannot be written where it is.
        if (failure!.Kind == StoreFailureKind.ReadOnly && folderWritable)
        {
            var entries = SqliteStore.ReadEntriesOnly(names.SavePath, new GameLog(), out _);
            if (entries != null) return CopyWritable(names, entries, log, now(), failure.ToString());
        }
        var own = File.Exists(names.SavePath) ? SqliteStore.ReadEntriesOnly(names.SavePath, new GameLog(), out _) : null;
        return NotSaving(log, backups, own, failure.ToString());
    }

    /// <summary>An empty file where the save should be: what a crash right after the file was
    /// made, or a truncation to nothing, leaves. SQLite would take it for a new database.</summary>
    static string? EmptyFileDamage(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists && info.Length == 0 ? "the file is empty" : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    static SaveStart ReplaceDamaged(SaveFileNames names, SaveBackups backups, GameLog log, DateTime moment, string damage)
    {
        string aside;
        try { aside = SetAside(names, moment); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return NotSaving(log, backups, null, $"{damage}, and it could not be set aside: {e.Message}");
        }

        if (backups.NewestGood(new GameLog()) is var (backupPath, _) && Restore(names, backupPath) is { } restored)
        {
            var notice = new SaveStartNotice(SaveNoticeKind.RestoredFromBackup, damage) { SetAsidePath = aside, BackupPath = backupPath };
            log.Write(notice.LogLine());
            return new SaveStart(restored, restored, notice);
        }

        var fresh = SqliteStore.Open(names.SavePath, new GameLog());
        if (!fresh.Succeeded) return NotSaving(log, backups, null, $"{damage}; a new save file cannot be made: {fresh.Failure}", aside);
        var started = new SaveStartNotice(SaveNoticeKind.StartedFresh, damage) { SetAsidePath = aside };
        log.Write(started.LogLine());
        return new SaveStart(fresh.Store, fresh.Store, started);
    }

    static SaveStart CopyWritable(SaveFileNames names, Dictionary<string, int> entries, GameLog log, DateTime moment, string reason)
    {
        string aside;
        try { aside = SetAside(names, moment); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return NotSaving(log, null, entries, $"{reason}, and it could not be set aside: {e.Message}");
        }
        var copy = SqliteStore.Open(names.SavePath, new GameLog());
        if (!copy.Succeeded) return NotSaving(log, null, entries, $"{reason}; a writable copy cannot be made: {copy.Failure}", aside);
        foreach (var (key, value) in entries) copy.Store.Write(key, value);
        copy.Store.Commit();
        if (!copy.Store.IsHealthy)
        {
            copy.Store.Dispose();
            return NotSaving(log, null, entries, $"{reason}; the writable copy cannot be written: {copy.Store.LastError}", aside);
        }
        var notice = new SaveStartNotice(SaveNoticeKind.CopiedWritable, reason) { SetAsidePath = aside };
        log.Write(notice.LogLine());
        return new SaveStart(copy.Store, copy.Store, notice);
    }

    /// <summary>Plays from the file's own entries, else the newest good backup, else the
    /// defaults, in memory only.</summary>
    static SaveStart NotSaving(GameLog log, SaveBackups? backups, Dictionary<string, int>? own, string reason, string? aside = null)
    {
        var memory = new MemoryStore();
        string from = "the beginning";
        string? backupPath = null;
        var entries = own;
        if (entries != null) from = "the save file as it is";
        else if (backups?.NewestGood(new GameLog()) is var (path, backupEntries))
        {
            entries = backupEntries;
            backupPath = path;
            from = "the backup " + path;
        }
        if (entries != null)
        {
            foreach (var (key, value) in entries) memory.Write(key, value);
            memory.Commit();
        }
        var notice = new SaveStartNotice(SaveNoticeKind.NotSaving, reason) { SetAsidePath = aside, BackupPath = backupPath, PlayedFrom = from };
        log.Write(notice.LogLine());
        return new SaveStart(memory, null, notice);
    }

    /// <summary>Moves the save file and its companions to a free name with the moment; returns that name.</summary>
    static string SetAside(SaveFileNames names, DateTime moment)
    {
        string aside = names.SetAside(moment);
        var from = names.WithCompanions(names.SavePath).ToArray();
        var to = names.WithCompanions(aside).ToArray();
        for (int i = 0; i < from.Length; i++)
            if (File.Exists(from[i])) File.Move(from[i], to[i]);
        return aside;
    }

    /// <summary>Copies a backup into place as the save file and opens it; null when that fails.</summary>
    static SqliteStore? Restore(SaveFileNames names, string backupPath)
    {
        try
        {
            File.Copy(backupPath, names.RestoreInProgress, overwrite: true);
            File.Move(names.RestoreInProgress, names.SavePath, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var opened = SqliteStore.Open(names.SavePath, new GameLog());
        if (opened.Succeeded) return opened.Store;
        // Only a copy: the backup itself stays where it is.
        try { File.Delete(names.SavePath); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }
}
