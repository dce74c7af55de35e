/*
 * Brings the save folder into a damaged, half-repaired or unwritable state, opens it through
 * SaveOpener and checks the notice, the values the store gives and the files left behind.
 * SaveFixture writes and damages the files, and a fixed moment makes the names of files set aside
 * predictable. In the returned SaveStart, Store is what the game plays on; File is that same store
 * when saving goes on, and null in a folder that cannot be written. Later tests cover how
 * SaveBackups rotates its copies and when BackupSchedule makes one.
 */
using System.Runtime.Versioning;
using EmberQuest.Engine;
using EmberQuest.Tests.Engine.Storage;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>Whatever state the save file is in, the game starts: a damaged file is kept aside
/// (renamed with the moment, never deleted) and the newest good backup, or else a new game,
/// takes its place; where nothing can be written the session is played from what can be read.
/// Each such start writes exactly one log line.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    readonly SaveFixture _save = new();
    /// <summary>
    /// Where a test counts lines, stores opened only for checking get a GameLog of their own, so
    /// that their lines do not disturb the count.
    /// </summary>
    readonly GameLog _log = new();

    public void Dispose() => _save.Dispose();

    /// <summary>
    /// The clock is fixed, so every start within a test happens at the same moment and a file set
    /// aside is stamped 20261201-093000.
    /// </summary>
    SaveStart Open() => SaveOpener.Open(_save.SavePath, _log, () => SaveFixture.Moment);

    /// <summary>
    /// Taken from the enum itself, so a new kind of damage is tested without touching this list.
    /// </summary>
    public static TheoryData<SaveDamage> Damages => new(Enum.GetValues<SaveDamage>());

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_kept_aside_and_the_newest_good_backup_is_played(SaveDamage damage)
    {
        _save.WriteSaveWithBackup();
        // Written after the backup was made, so the save and its backup differ: reading SavedLevel
        // and not 50 shows which file was used.
        _save.WriteSave(level: 50, coin: 9);
        _save.Damage(damage);
        // Read after the damage, to show later that the file set aside is the damaged one, byte
        // for byte.
        var damaged = File.ReadAllBytes(_save.SavePath);

        var start = Open();
        using (var store = start.Store)
        {
            Assert.Equal(SaveNoticeKind.RestoredFromBackup, start.Notice?.Kind);
            Assert.Equal(SaveFixture.SavedLevel, store.Read("level", 1));
            Assert.Equal(SaveFixture.SavedCoin, store.Read("coin", 0));
            Assert.Equal(Path.Combine(_save.Folder, "save.damaged-20261201-093000.db"), start.Notice!.SetAsidePath);
            Assert.Equal(damaged, File.ReadAllBytes(start.Notice.SetAsidePath!));
            // Single also returns the one line it found, so this checks both the count and the
            // wording.
            Assert.Equal(start.Notice.LogLine(), Assert.Single(_log.Unread));

            // The game goes on saving into a sound file.
            store.Write("level", 51);
            store.Commit();
        }
        // The first store is closed by now, so 51 must come from the file.
        using var reopened = SqliteStore.Open(_save.SavePath, new GameLog()).Store!;
        Assert.Equal(51, reopened.Read("level", 1));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Without_a_good_backup_a_damaged_save_gives_a_new_game(SaveDamage damage)
    {
        _save.WriteSave();
        _save.Damage(damage);
        var damaged = File.ReadAllBytes(_save.SavePath);

        var start = Open();
        using var store = start.Store;

        Assert.Equal(SaveNoticeKind.StartedFresh, start.Notice?.Kind);
        // Asks for the row itself, since Read would answer with its fallback and hide whether a
        // level is stored.
        Assert.False(store.Contains("level"));
        // The same object in both places means the new game is saved to disk and not only held in
        // memory.
        Assert.Same(start.Store, start.File);
        Assert.Equal(damaged, File.ReadAllBytes(start.Notice!.SetAsidePath!));
        Assert.Single(_log.Unread);
    }

    /// <summary>The states a kill can leave in the middle of a repair: the damaged file set
    /// aside and nothing in its place yet, with or without half a copy of the backup, and the
    /// damaged file's journal left behind without it.</summary>
    public static TheoryData<string> InterruptedRepairs => new() { "nothing in place", "half a copy in place", "a journal left behind" };

    [Theory]
    [MemberData(nameof(InterruptedRepairs))]
    public void A_repair_cut_short_is_finished_at_the_next_start_and_later_starts_keep_the_good_backup(string state)
    {
        _save.WriteSaveWithBackup();
        _save.WriteSave(level: 50, coin: 9);
        _save.Damage(SaveDamage.BytesFlipped);
        // Does by hand the first step of a repair, under an earlier stamp, and leaves the save's
        // own place empty.
        File.Move(_save.SavePath, Path.Combine(_save.Folder, "save.damaged-20261130-080000.db"));
        var names = new SaveFileNames(_save.SavePath);
        if (state == "half a copy in place")
        {
            var backup = File.ReadAllBytes(names.Backup(1));
            // The first half of the backup's bytes, as if the copying had stopped midway. The next
            // start must not take it for a finished copy.
            File.WriteAllBytes(names.RestoreInProgress, backup[..(backup.Length / 2)]);
        }
        // SQLite looks for a journal under this name when it opens the save, so pages left here
        // could be replayed into the restored file. A level of 99 would give that away.
        if (state == "a journal left behind") File.WriteAllBytes(_save.SavePath + "-wal", JournalOfAnotherSave());

        var start = Open();
        using (var store = start.Store)
        {
            Assert.Equal(SaveNoticeKind.RestoredFromBackup, start.Notice?.Kind);
            Assert.Equal(SaveFixture.SavedLevel, store.Read("level", 1));
            Assert.Equal(SaveFixture.SavedCoin, store.Read("coin", 0));
            // The reason has to speak of a missing file, since the damaged one had already been
            // moved away.
            Assert.Contains("missing", start.Notice!.Reason);
        }
        Assert.False(File.Exists(names.RestoreInProgress));
        // Three more starts (each backs the save up) never push the good game out.
        for (int i = 0; i < 3; i++) Open().Store.Dispose();
        // Three backups are kept, so three starts are enough to replace them all. Had an empty
        // save been backed up on the way, the good game would be gone by now.
        var after = Open();
        using (after.Store)
        {
            Assert.Null(after.Notice);
            Assert.Equal(SaveFixture.SavedLevel, after.Store.Read("level", 1));
        }
    }

    /// <summary>A write-ahead journal full of another save's pages.</summary>
    byte[] JournalOfAnotherSave()
    {
        string other = Path.Combine(_save.Folder, "other", "save.db");
        using var store = SqliteStore.Open(other, new GameLog()).Store!;
        for (int i = 0; i < 50; i++) store.Write("key" + i, i);
        store.Write("level", 99);
        store.Commit();
        // Read while the store is still open, because SQLite normally folds the journal into the
        // database and deletes it when the last connection closes.
        return File.ReadAllBytes(other + "-wal");
    }

    [Fact]
    public void A_first_start_cut_short_leaves_no_empty_save_and_the_next_start_is_a_quiet_new_game()
    {
        // What a kill while the new file was being made leaves: only the file under construction.
        Directory.CreateDirectory(_save.Folder);
        // The save's own path stays empty, so this still counts as a first start and gives no
        // notice.
        File.WriteAllText(_save.SavePath + SqliteStore.NewFileSuffix, "half a database");

        var start = Open();
        using (start.Store)
        {
            Assert.Null(start.Notice);
            Assert.NotNull(start.File);
        }

        Assert.False(File.Exists(_save.SavePath + SqliteStore.NewFileSuffix));
        Assert.True(new FileInfo(_save.SavePath).Length > 0);
        Assert.Empty(_log.Unread);
    }

    [Fact]
    public void A_good_backup_that_cannot_be_put_in_place_is_played_in_memory_never_replaced_by_a_new_game()
    {
        _save.WriteSaveWithBackup();
        _save.Damage(SaveDamage.NotADatabase);
        // A folder where the copy of the backup would be made keeps it from being made.
        Directory.CreateDirectory(new SaveFileNames(_save.SavePath).RestoreInProgress);

        var start = Open();
        using var store = start.Store;

        Assert.Equal(SaveNoticeKind.NotSaving, start.Notice?.Kind);
        Assert.Equal(NotSavingCause.Damaged, start.Notice!.Cause);
        Assert.Equal(SaveFixture.SavedLevel, store.Read("level", 1));
        // The damaged file has been moved away and no new save made in its place. A new file here
        // could be taken for the player's game at the next start, in place of the backup.
        Assert.False(File.Exists(_save.SavePath));
        Assert.True(File.Exists(Path.Combine(_save.Folder, "save.backup-1.db")));
    }

    [Fact]
    public void A_row_the_game_cannot_read_is_dropped_with_a_line_and_the_save_goes_on()
    {
        _save.WriteSaveWithBackup();
        // Added past the store, with plain SQL. The file stays a sound database with one unusable
        // row, so it must not be set aside as damaged.
        _save.RunSql("INSERT INTO entries (key, value) VALUES (NULL, 5)");

        var start = Open();
        using (var store = start.Store)
        {
            Assert.Null(start.Notice);
            Assert.Same(start.Store, start.File);
            Assert.Equal(SaveFixture.SavedLevel, store.Read("level", 1));
            // The dropped row is only logged; the player gets no notice, as the check for null
            // above shows.
            Assert.Contains("without a key", Assert.Single(_log.Unread));
            store.Write("level", 43);
            store.Commit();
            // Still healthy after a commit, so the bad row does not get in the way of saving
            // either.
            Assert.True(start.File!.IsHealthy);
        }
        Assert.Empty(_save.FilesInFolder("save.damaged-*"));
        using var reopened = SqliteStore.Open(_save.SavePath, new GameLog()).Store!;
        Assert.Equal(43, reopened.Read("level", 1));
    }

    [Fact]
    public void Damaged_backups_are_passed_over_for_an_older_good_one()
    {
        // The second call moves level 10 on to backup 2 and puts level 20 in backup 1. Spoiling
        // backup 1 then leaves level 10 as the newest good game.
        _save.WriteSaveWithBackup(level: 10);
        _save.WriteSaveWithBackup(level: 20);
        File.WriteAllText(Path.Combine(_save.Folder, "save.backup-1.db"), "not a database at all");
        _save.Damage(SaveDamage.BytesFlipped);

        var start = Open();
        using var store = start.Store;

        Assert.Equal(SaveNoticeKind.RestoredFromBackup, start.Notice?.Kind);
        Assert.Equal(Path.Combine(_save.Folder, "save.backup-2.db"), start.Notice!.BackupPath);
        Assert.Equal(10, store.Read("level", 1));
    }

    [Fact]
    public void Damage_found_twice_in_one_second_keeps_both_files()
    {
        _save.WriteSave(level: 1);
        _save.Damage(SaveDamage.NotADatabase);
        Open().Store.Dispose();
        // The first start left a new save in this place; overwriting it makes a second damaged
        // file. With the clock fixed, both want the same name, so the second one gets -2.
        File.WriteAllText(_save.SavePath, "damaged again");
        Open().Store.Dispose();

        // In ordinal order '-' comes before '.', so the second file is listed first.
        Assert.Equal(new[] { "save.damaged-20261201-093000-2.db", "save.damaged-20261201-093000.db" },
                     _save.FilesInFolder("save.damaged-*.db"));
        Assert.Equal("damaged again", File.ReadAllText(Path.Combine(_save.Folder, "save.damaged-20261201-093000-2.db")));
    }

    [Fact]
    public void A_good_save_opens_silently_and_each_start_rotates_the_backups()
    {
        // With three copies kept, five rounds leave levels 5, 4 and 3. The start below adds level
        // 5 in front and pushes 3 out, which gives 5, 5, 4.
        for (int level = 1; level <= 5; level++) _save.WriteSaveWithBackup(level: level);

        var start = Open();
        using var store = start.Store;

        Assert.Null(start.Notice);
        Assert.Empty(_log.Unread);
        Assert.Equal(5, store.Read("level", 1));
        Assert.Equal(new[] { "save.backup-1.db", "save.backup-2.db", "save.backup-3.db" }, _save.FilesInFolder("save.backup-*"));
        int[] levels = Enumerable.Range(1, SaveBackups.Kept)
            .Select(i => SqliteStore.ReadEntriesOnly(Path.Combine(_save.Folder, $"save.backup-{i}.db"), new GameLog(), out _)!["level"])
            .ToArray();
        // The newest first; this start backed up level 5 once more.
        Assert.Equal(new[] { 5, 5, 4 }, levels);
    }

    [Fact]
    public void A_backup_holds_the_last_commit_and_not_what_is_still_pending()
    {
        _save.WriteSave(level: 7);
        var start = Open();
        using var store = start.File!;
        // Written but not committed, so the file still holds level 7 while the store already has 8
        // pending.
        store.Write("level", 8);
        var backups = new SaveBackups(new SaveFileNames(_save.SavePath));

        Assert.True(backups.Make(store, _log));

        Assert.Equal(7, backups.NewestGood(_log)!.Value.entries["level"]);
        // There are two files because the start had already made a backup of its own, which this
        // one moved on to second place.
        Assert.Equal(new[] { "save.backup-1.db", "save.backup-2.db" }, _save.FilesInFolder("save.backup-*"));
    }

    [Fact]
    public void Backups_come_every_ten_minutes_of_play_and_only_of_a_good_save()
    {
        _save.WriteSave();
        using var store = SqliteStore.Open(_save.SavePath, _log).Store!;
        var schedule = new BackupSchedule(store, new SaveBackups(new SaveFileNames(_save.SavePath)), _log);
        const float frame = 1f / 60f;
        // Minutes times 60 seconds times 60 frames: ten minutes make 36,000 frames.
        int framesInInterval = (int)(BackupSchedule.IntervalMinutes * 60 * 60);

        // Stops 10 frames short, and the next loop goes 10 past. The margin allows for rounding in
        // the summed frame times.
        for (int i = 0; i < framesInInterval - 10; i++) schedule.Advance(frame);
        Assert.Equal(0, schedule.BackupsMade);
        for (int i = 0; i < 20; i++) schedule.Advance(frame);
        Assert.Equal(1, schedule.BackupsMade);

        // A save that failed is not copied.
        using (var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={_save.SavePath};Pooling=False"))
        {
            // A second connection adds the trigger while the store stays open. Without pooling,
            // disposing of it really closes the file.
            other.Open();
            using var command = other.CreateCommand();
            // The trigger aborts every update of a row, so the next commit fails although the file
            // is undamaged.
            command.CommandText = "CREATE TRIGGER refuse BEFORE UPDATE ON entries BEGIN SELECT RAISE(ABORT, 'refused'); END";
            command.ExecuteNonQuery();
        }
        store.Write("level", 99);
        store.Commit();
        Assert.False(store.IsHealthy);
        // Another whole interval goes by, so the count stays at 1 because the store is unhealthy
        // and not because a backup was not yet due.
        for (int i = 0; i < framesInInterval + 10; i++) schedule.Advance(frame);
        Assert.Equal(1, schedule.BackupsMade);
    }

    /// <summary>
    /// A privileged user can write in spite of the permission bits, so the write protection would
    /// have no effect there.
    /// </summary>
    [NotPrivilegedFact]
    public void A_write_protected_save_is_kept_aside_and_a_writable_copy_goes_on()
    {
        _save.WriteSave();
        // Only the file is protected. The folder can still be written, which is what allows the
        // renaming and the copy.
        MakeReadOnly(_save.SavePath);

        var start = Open();
        using (var store = start.Store)
        {
            Assert.Equal(SaveNoticeKind.CopiedWritable, start.Notice?.Kind);
            Assert.Equal(SaveFixture.SavedLevel, store.Read("level", 1));
            Assert.True(File.Exists(start.Notice!.SetAsidePath));
            store.Write("level", 43);
            store.Commit();
            Assert.True(start.File!.IsHealthy);
        }
        Assert.Single(_log.Unread);
    }

    /// <summary>
    /// With no save the level is the fallback 1, with a sound one it is the saved level, and with a
    /// damaged one it is the 30 held by the backup.
    /// </summary>
    [UnixPermissionTheory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, SaveFixture.SavedLevel)]
    [InlineData(true, true, 30)]
    [UnsupportedOSPlatform("windows")]
    public void In_a_folder_that_cannot_be_written_the_session_plays_from_what_can_be_read(bool saveExists, bool damaged, int expectedLevel)
    {
        Directory.CreateDirectory(_save.Folder);
        if (saveExists) _save.WriteSaveWithBackup(level: damaged ? 30 : SaveFixture.SavedLevel);
        if (damaged) _save.Damage(SaveDamage.NotADatabase);
        // Taken before the folder is locked, to compare every existing file byte for byte after
        // the start.
        var before = Directory.GetFiles(_save.Folder).ToDictionary(p => p, File.ReadAllBytes);
        File.SetUnixFileMode(_save.Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var start = Open();
            using var store = start.Store;

            Assert.Equal(SaveNoticeKind.NotSaving, start.Notice?.Kind);
            // Null, as there is no file to save into; the store that is played on has no file
            // behind it.
            Assert.Null(start.File);
            Assert.Equal(expectedLevel, store.Read("level", 1));
            Assert.Single(_log.Unread);
            foreach (var (path, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(path));
        }
        finally
        {
            // Write permission is given back even after a failed check, or the files could not be
            // deleted afterwards.
            File.SetUnixFileMode(_save.Folder, OwnerOnlyFolder.OwnerOnly);
        }
    }

    /// <summary>
    /// Windows has a read-only attribute for this; elsewhere the mode is set to reading for owner,
    /// group and others, with no write bit.
    /// </summary>
    static void MakeReadOnly(string path)
    {
        if (OperatingSystem.IsWindows()) File.SetAttributes(path, FileAttributes.ReadOnly);
        else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
    }
}
