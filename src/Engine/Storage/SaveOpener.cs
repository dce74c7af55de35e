namespace EmberQuest.Engine;

/// <summary>
/// Opens the save file at start-up so that the game always starts, whatever state the file is
/// in. A good file is opened and backed up. A damaged one (not a database, damaged pages, values
/// that do not match their checksum, an empty file where a save was) is set aside under a name
/// with the moment, exactly as it was found and never deleted, and the newest good backup takes
/// its place (copied to a temporary file, flushed, renamed into place: a kill at any moment
/// leaves the damaged file or the backup, and a start that finds no save but a good backup
/// restores it), or else a new game begins. A write-protected file is set aside the same way and
/// a writable copy of it is used. Where the save cannot be used (nothing can be written there,
/// another copy of the game holds it, a newer version wrote it, a device or a pipe is at its
/// path) the game is played from what can be read, in memory, and nothing is written or moved.
/// Whatever happened other than a plain open is written once to the log and returned as a
/// notice for the title screen. The store returned holds the save's lock and says in
/// <paramref name="log"/> when a later save fails.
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
            return NotSaving(log, null, null, NotSavingCause.Unusable, $"the path '{savePath}' is not usable: {e.Message}");
        }
        var backups = new SaveBackups(names);

        // Only regular files are ever opened, renamed or written.
        var kind = FileKind.Of(names.SavePath);
        if (kind is FileKindFound.Folder or FileKindFound.Other)
            return NotSaving(log, backups, null, NotSavingCause.NotARegularFile, $"the save's path {names.SavePath} holds {FileKind.Describe(kind)}");

        // One running game to a save: the lock comes before anything is read, moved or written.
        try { OwnerOnlyFolder.Create(names.Folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { }
        if (SaveLock.TryTake(names, out var held) == SaveLock.Outcome.HeldByAnother)
        {
            var current = kind == FileKindFound.Regular ? SqliteStore.ReadEntriesOnly(names.SavePath, new GameLog(), out _) : null;
            return NotSaving(log, backups, current, NotSavingCause.InUse, "another copy of the game is using the save");
        }

        var start = OpenHeld(names, backups, log, now, kind);
        if (start.File != null && held != null) start.File.Hold(held);
        else held?.Dispose();
        return start;
    }

    static SaveStart OpenHeld(SaveFileNames names, SaveBackups backups, GameLog log, Func<DateTime> now, FileKindFound kind)
    {
        if (kind == FileKindFound.Missing && backups.Any())
            return RestoreMissing(names, backups, log, now());

        string? damage = EmptyFileDamage(names.SavePath);
        StoreFailure? failure = null;
        if (damage == null)
        {
            // The store's own line about a failure to open is folded into the one line written
            // below; the store keeps the run's log for the failures of later saves.
            var opened = SqliteStore.Open(names.SavePath, log, logFailure: false);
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
            if (!folderWritable) return NotSaving(log, backups, null, NotSavingCause.Damaged, $"{damage}, and its folder cannot be written");
            return ReplaceDamaged(names, backups, log, now(), damage);
        }

        switch (failure!.Kind)
        {
            case StoreFailureKind.NewerVersion:
                // Never overwritten, nor read as if it were a format this game knows.
                return NotSaving(log, backups, null, NotSavingCause.NewerVersion, failure.ToString());
            case StoreFailureKind.NotARegularFile:
                return NotSaving(log, backups, null, NotSavingCause.NotARegularFile, failure.ToString());
            case StoreFailureKind.ReadOnly when folderWritable:
                // The file is readable but cannot be written where it is.
                var entries = SqliteStore.ReadEntriesOnly(names.SavePath, new GameLog(), out _);
                if (entries != null) return CopyWritable(names, entries, log, now(), failure.ToString());
                break;
        }
        var own = File.Exists(names.SavePath) ? SqliteStore.ReadEntriesOnly(names.SavePath, new GameLog(), out _) : null;
        var cause = failure.Kind is StoreFailureKind.FolderNotWritable or StoreFailureKind.ReadOnly || !folderWritable
            ? NotSavingCause.FolderNotWritable
            : NotSavingCause.Unusable;
        return NotSaving(log, backups, own, cause, failure.ToString());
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

    /// <summary>No save but backups: what a kill in the middle of a repair, or a lost file,
    /// leaves. The newest good backup is put in place; a new game only when none is good.</summary>
    static SaveStart RestoreMissing(SaveFileNames names, SaveBackups backups, GameLog log, DateTime moment)
    {
        const string missing = "the save file is missing";
        try { SetAsideStrayCompanions(names, moment); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return NotSaving(log, backups, null, NotSavingCause.Unusable, $"{missing}, and the files left beside it cannot be moved: {e.Message}");
        }
        return PutBackupInPlace(names, backups, log, missing, aside: null);
    }

    static SaveStart ReplaceDamaged(SaveFileNames names, SaveBackups backups, GameLog log, DateTime moment, string damage)
    {
        string aside;
        try { aside = SetAside(names, moment); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return NotSaving(log, backups, null, NotSavingCause.Damaged, $"{damage}, and it could not be set aside: {e.Message}");
        }
        return PutBackupInPlace(names, backups, log, damage, aside);
    }

    /// <summary>With no save file in place: the newest good backup copied into place, or a new
    /// game when there is no good backup. A good backup that cannot be put in place is played in
    /// memory: a new game written over it would, backup after backup, push it out.</summary>
    static SaveStart PutBackupInPlace(SaveFileNames names, SaveBackups backups, GameLog log, string reason, string? aside)
    {
        if (backups.NewestGood(new GameLog()) is var (backupPath, backupEntries))
        {
            var restored = Restore(names, backupPath, log, out string? problem);
            if (restored == null)
                return NotSaving(log, backups, null, NotSavingCause.Damaged, $"{reason}; the backup {backupPath} could not be put in its place: {problem}", aside);
            var notice = new SaveStartNotice(SaveNoticeKind.RestoredFromBackup, reason) { SetAsidePath = aside, BackupPath = backupPath };
            log.Write(notice.LogLine());
            return new SaveStart(restored, restored, notice);
        }

        var fresh = SqliteStore.Open(names.SavePath, log, logFailure: false);
        if (!fresh.Succeeded) return NotSaving(log, backups, null, NotSavingCause.Damaged, $"{reason}; a new save file cannot be made: {fresh.Failure}", aside);
        var started = new SaveStartNotice(SaveNoticeKind.StartedFresh, reason) { SetAsidePath = aside };
        log.Write(started.LogLine());
        return new SaveStart(fresh.Store, fresh.Store, started);
    }

    static SaveStart CopyWritable(SaveFileNames names, Dictionary<string, int> entries, GameLog log, DateTime moment, string reason)
    {
        string aside;
        try { aside = SetAside(names, moment); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return NotSaving(log, null, entries, NotSavingCause.FolderNotWritable, $"{reason}, and it could not be set aside: {e.Message}");
        }
        var copy = SqliteStore.Open(names.SavePath, log, logFailure: false);
        if (!copy.Succeeded) return NotSaving(log, null, entries, NotSavingCause.FolderNotWritable, $"{reason}; a writable copy cannot be made: {copy.Failure}", aside);
        foreach (var (key, value) in entries) copy.Store.Write(key, value);
        copy.Store.Commit();
        if (!copy.Store.IsHealthy)
        {
            copy.Store.Dispose();
            return NotSaving(log, null, entries, NotSavingCause.FolderNotWritable, $"{reason}; the writable copy cannot be written: {copy.Store.LastError}", aside);
        }
        var notice = new SaveStartNotice(SaveNoticeKind.CopiedWritable, reason) { SetAsidePath = aside };
        log.Write(notice.LogLine());
        return new SaveStart(copy.Store, copy.Store, notice);
    }

    /// <summary>Plays from the file's own entries, else the newest good backup, else the
    /// defaults, in memory only.</summary>
    static SaveStart NotSaving(GameLog log, SaveBackups? backups, Dictionary<string, int>? own, NotSavingCause cause, string reason, string? aside = null)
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
        var notice = new SaveStartNotice(SaveNoticeKind.NotSaving, reason) { SetAsidePath = aside, BackupPath = backupPath, PlayedFrom = from, Cause = cause };
        log.Write(notice.LogLine());
        return new SaveStart(memory, null, notice);
    }

    /// <summary>Moves the save file and its companions to a free name with the moment, before
    /// anything writes to them; returns that name. The companions go first: a kill between the
    /// moves never leaves a damaged file's journal beside the file that takes its place.</summary>
    static string SetAside(SaveFileNames names, DateTime moment)
    {
        string aside = names.SetAside(moment);
        var from = names.WithCompanions(names.SavePath).ToArray();
        var to = names.WithCompanions(aside).ToArray();
        for (int i = from.Length - 1; i >= 0; i--)
            if (File.Exists(from[i])) File.Move(from[i], to[i]);
        return aside;
    }

    /// <summary>A journal or shared-memory file left without its save (a kill during a repair)
    /// belongs to the file set aside, never to the backup put in place: it is kept aside too.</summary>
    static void SetAsideStrayCompanions(SaveFileNames names, DateTime moment)
    {
        var stray = names.WithCompanions(names.SavePath).Skip(1).Where(File.Exists).ToArray();
        if (stray.Length == 0) return;
        string aside = names.SetAside(moment);
        foreach (var path in stray)
            File.Move(path, aside + path[names.SavePath.Length..]);
    }

    /// <summary>Copies a backup into place as the save file, atomically (a temporary copy,
    /// flushed to the disk, then renamed over the save's name), and opens it; null with the
    /// problem when that fails. The backup itself stays where it is.</summary>
    static SqliteStore? Restore(SaveFileNames names, string backupPath, GameLog log, out string? problem)
    {
        problem = null;
        string temporary = names.RestoreInProgress;
        try
        {
            if (!FileKind.IsRegularOrMissing(temporary))
            {
                problem = $"{temporary} is not a regular file";
                return null;
            }
            OwnerOnlyFile.CopyDurably(backupPath, temporary);
            File.Move(temporary, names.SavePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            try { if (File.Exists(temporary)) File.Delete(temporary); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return null;
        }
        var opened = SqliteStore.Open(names.SavePath, log, logFailure: false);
        if (opened.Succeeded) return opened.Store;
        problem = opened.Failure.ToString();
        try { File.Delete(names.SavePath); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }
}
