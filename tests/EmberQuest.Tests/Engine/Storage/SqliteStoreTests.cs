/*
 * Tests SqliteStore against real database files: what is kept, what is lost, and how each unusable
 * file is reported. A test usually writes through one store, closes it, and then either reopens
 * the path or reads the rows through a separate raw connection, so that the store's memory can't
 * stand in for the file. Writes and EraseAll stay pending until Commit, and closing does not
 * commit them. Failures are expected as a result of Open or as LastError after Commit, not as
 * exceptions. Each test has its own folder and log.
 */
using System.Runtime.Versioning;
using EmberQuest.Engine;
using Microsoft.Data.Sqlite;
using Xunit;

namespace EmberQuest.Tests.Engine.Storage;

public sealed class SqliteStoreTests : IDisposable
{
    readonly TempFolder _temp = new();
    /// <summary>
    /// Shared by all stores a test opens, so messages add up across reopenings until they are
    /// taken.
    /// </summary>
    readonly GameLog _log = new();

    string SavePath => _temp.File("data", "save.db");

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Asserts success first, so a failed open shows its reason in the test output. The caller owns
    /// the store and must dispose it.
    /// </summary>
    SqliteStore OpenStore(string? path = null)
    {
        var result = SqliteStore.Open(path ?? SavePath, _log);
        Assert.True(result.Succeeded, result.Failure?.ToString());
        return result.Store;
    }

    /// <summary>A connection of its own to the file, as another program would see it.</summary>
    static SqliteConnection Connect(string path)
    {
        // Without pooling, disposing the connection really closes the file. A pooled handle would
        // stay open and could get in the way of later opens, the write-ahead file's removal and
        // the deletion of the folder.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Runs outside the store's own connection and commits by itself, so it can change the file
    /// while a store is open.
    /// </summary>
    static void Execute(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Sees committed rows only. GetString throws on a NULL key, so this can't be used on a file
    /// that holds one.
    /// </summary>
    static Dictionary<string, long> RowsInFile(string path)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM entries";
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, long>();
        while (reader.Read()) rows[reader.GetString(0)] = reader.GetInt64(1);
        return rows;
    }

    // ------------------------------------------------------------ values and keys

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(-987_654)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void CommittedValueSurvivesReopening(int value)
    {
        using (var store = OpenStore())
        {
            store.Write("coin", value);
            store.Commit();
            Assert.True(store.IsHealthy);
        }
        using var reopened = OpenStore();
        Assert.True(reopened.Contains("coin"));
        // The default 12345 is none of the tested values, so a missing entry can't pass for a
        // stored one.
        Assert.Equal(value, reopened.Read("coin", 12345));
    }

    /// <summary>
    /// Keys that would break or change if they were pasted into SQL text, taken for a parameter or
    /// stored in a narrow encoding.
    /// </summary>
    public static TheoryData<string> UnusualKeys => new()
    {
        "it's",
        "say \"hi\"",
        "'); DROP TABLE entries; --",
        "$key",
        "back\\slash",
        "레벨",
        "🔥 불꽃",
        "",
    };

    [Theory]
    [MemberData(nameof(UnusualKeys))]
    public void KeyIsStoredVerbatim(string key)
    {
        using (var store = OpenStore())
        {
            store.Write(key, 7);
            store.Write("level", 3);
            store.Commit();
        }
        // The raw read shows that the key has no escaping left in it, and the second entry shows
        // that its neighbour and the table came through unharmed.
        Assert.Equal(new Dictionary<string, long> { [key] = 7, ["level"] = 3 }, RowsInFile(SavePath));
        using var reopened = OpenStore();
        Assert.Equal(7, reopened.Read(key, 0));
        Assert.Equal(3, reopened.Read("level", 0));
    }

    [Fact]
    public void UncommittedWritesAreReadBackButLostOnReopening()
    {
        using (var store = OpenStore())
        {
            store.Write("level", 5);
            store.Commit();
            // Reads must prefer this pending 6 to the committed 5, yet closing drops it: the
            // reopened store gives 5, and "coin" falls back to the caller's default.
            store.Write("level", 6);
            store.Write("coin", 100);
            Assert.Equal(6, store.Read("level", 1));
            Assert.Equal(100, store.Read("coin", 0));
            Assert.True(store.HasUncommittedChanges);
        }
        using var reopened = OpenStore();
        Assert.Equal(5, reopened.Read("level", 1));
        Assert.False(reopened.Contains("coin"));
        Assert.Equal(-3, reopened.Read("coin", -3));
    }

    // ------------------------------------------------------------ erase all

    [Fact]
    public void EraseAllHidesEntriesAtOnceAndEmptiesTheFileAtCommit()
    {
        using var store = OpenStore();
        store.Write("level", 40);
        store.Write("coin", 900);
        store.Commit();

        store.EraseAll();
        // The default 1 comes back instead of the committed 40, although the file has not been
        // touched yet.
        Assert.Equal(1, store.Read("level", 1));
        Assert.False(store.Contains("coin"));
        // Until the commit the file still holds everything.
        Assert.Equal(2, RowsInFile(SavePath).Count);

        store.Write("stage", 1);
        store.Commit();
        Assert.Equal(new Dictionary<string, long> { ["stage"] = 1 }, RowsInFile(SavePath));
    }

    [Fact]
    public void ValuesWrittenBackAfterEraseAllAreKeptEvenWhenUnchanged()
    {
        using (var store = OpenStore())
        {
            store.Write("level", 1);
            store.Write("coin", 50);
            store.Commit();
            store.EraseAll();
            store.Write("level", 1); // the same value the file already holds
            // The erase and the write belong to the same commit. If the write were skipped for
            // matching the file's value, the erase would delete the row and "level" would be lost.
            store.Commit();
        }
        Assert.Equal(new Dictionary<string, long> { ["level"] = 1 }, RowsInFile(SavePath));
    }

    [Fact]
    public void EraseAllWithoutCommitLeavesTheFileAsItWas()
    {
        using (var store = OpenStore())
        {
            store.Write("level", 9);
            store.Commit();
            // The erase is still pending when the store closes, so it is dropped like any
            // uncommitted write.
            store.EraseAll();
        }
        using var reopened = OpenStore();
        Assert.Equal(9, reopened.Read("level", 1));
    }

    // ------------------------------------------------------------ one transaction per commit

    [Fact]
    public void CommitThatFailsPartWayWritesNothingAndIsTriedAgainNextTime()
    {
        using var store = OpenStore();
        store.Write("before", 1);
        // Gives the file one committed row, which the failed commit below must leave alone.
        store.Commit();
        // Another program makes one key fail, after others of the same commit were written.
        Execute(SavePath, "CREATE TRIGGER refuse BEFORE INSERT ON entries WHEN NEW.key = 'poison' " +
                          "BEGIN SELECT RAISE(ABORT, 'refused'); END");
        store.Write("a", 10);
        store.Write("b", 20);
        store.Write("poison", 30);
        store.Write("z", 40);

        // RAISE(ABORT) undoes only the failing statement and leaves the transaction open, so "a"
        // and "b" vanish from the file only if the store rolls back.
        store.Commit();

        Assert.False(store.IsHealthy);
        Assert.NotNull(store.LastError);
        Assert.Contains(_log.Unread, line => line.Contains("refused"));
        Assert.Equal(new Dictionary<string, long> { ["before"] = 1 }, RowsInFile(SavePath));
        // The failed values remain readable in memory, which is what the next commit works from.
        Assert.Equal(20, store.Read("b", 0));

        Execute(SavePath, "DROP TRIGGER refuse");
        // Nothing is written between the two commits, so all four entries must have stayed
        // pending. Success also clears LastError.
        store.Commit();

        Assert.True(store.IsHealthy);
        Assert.Null(store.LastError);
        Assert.Equal(new Dictionary<string, long> { ["before"] = 1, ["a"] = 10, ["b"] = 20, ["poison"] = 30, ["z"] = 40 },
                     RowsInFile(SavePath));
    }

    [Fact]
    public void FailedEraseAllIsTriedAgainNextTime()
    {
        using var store = OpenStore();
        // A row is needed here: the trigger fires per deleted row and would not refuse a delete on
        // an empty table.
        store.Write("level", 7);
        store.Commit();
        Execute(SavePath, "CREATE TRIGGER keep BEFORE DELETE ON entries BEGIN SELECT RAISE(ABORT, 'kept'); END");
        store.EraseAll();
        store.Commit();
        Assert.False(store.IsHealthy);
        // The erase stays in force for readers even though the file still holds 7.
        Assert.Equal(1, store.Read("level", 1));

        Execute(SavePath, "DROP TRIGGER keep");
        store.Commit();
        Assert.True(store.IsHealthy);
        Assert.Empty(RowsInFile(SavePath));
    }

    // ------------------------------------------------------------ files that cannot be used

    [Fact]
    public void MissingFoldersAndFileAreCreated()
    {
        var path = _temp.File("a", "b", "c", "save.db");
        using (var store = OpenStore(path))
        {
            store.Write("level", 2);
            store.Commit();
        }
        Assert.True(File.Exists(path));
        Assert.Equal(2, RowsInFile(path)["level"]);
    }

    [Fact]
    public void FileThatIsNotADatabaseIsReportedAndLeftAlone()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SavePath)!);
        // 18 bytes repeated 300 times make 5400 bytes of plain text, well past the header by which
        // SQLite recognises its files.
        var content = System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("level=12\ncoin=400\n", 300)));
        File.WriteAllBytes(SavePath, content);

        var result = SqliteStore.Open(SavePath, _log);

        Assert.False(result.Succeeded);
        Assert.Equal(StoreFailureKind.NotADatabase, result.Failure.Kind);
        Assert.Contains(_log.Unread, line => line.Contains(SavePath));
        // Byte equality shows that opening neither replaced the file nor wrote a header into it.
        Assert.Equal(content, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void DamagedDatabaseIsReportedAsCorrupt()
    {
        using (var store = OpenStore())
        {
            // Enough rows to fill many pages, so the page overwritten below holds part of the
            // table's structure.
            for (int i = 0; i < 2000; i++) store.Write("key number " + i, i);
            store.Commit();
        }
        // Overwrite the second page (the table's first page) with garbage.
        using (var file = new FileStream(SavePath, FileMode.Open, FileAccess.Write))
        {
            // The first page, with the header and schema, stays intact. The file therefore still
            // passes for a database and is reported as Corrupt, not NotADatabase.
            file.Position = 4096;
            file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
        }
        // Taken after the damage, so the last assertion shows that Open attempted no repair.
        var damaged = File.ReadAllBytes(SavePath);

        var result = SqliteStore.Open(SavePath, _log);

        Assert.False(result.Succeeded);
        Assert.Equal(StoreFailureKind.Corrupt, result.Failure.Kind);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void FolderThatCannotBeCreatedIsReported()
    {
        // A file in the position of a parent folder stops even a privileged user, so this test
        // needs no permission check.
        var blocker = _temp.File("blocker");
        File.WriteAllText(blocker, "a file where a folder should be");

        var result = SqliteStore.Open(Path.Combine(blocker, "sub", "save.db"), _log);

        Assert.False(result.Succeeded);
        Assert.Equal(StoreFailureKind.FolderNotWritable, result.Failure.Kind);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void EmptyPathIsReported(string path)
    {
        var result = SqliteStore.Open(path, _log);
        Assert.False(result.Succeeded);
        Assert.Equal(StoreFailureKind.InvalidPath, result.Failure.Kind);
    }

    [Fact]
    public void FolderInPlaceOfTheFileIsReported()
    {
        // The parent folder is usable here and only the file's own place is blocked, hence
        // CannotOpen instead of FolderNotWritable.
        Directory.CreateDirectory(SavePath);
        var result = SqliteStore.Open(SavePath, _log);
        Assert.False(result.Succeeded);
        Assert.Equal(StoreFailureKind.CannotOpen, result.Failure.Kind);
    }

    [NotPrivilegedFact]
    public void WriteProtectedFileIsReportedAsReadOnly()
    {
        using (var store = OpenStore())
        {
            store.Write("level", 3);
            store.Commit();
        }
        if (OperatingSystem.IsWindows()) File.SetAttributes(SavePath, FileAttributes.ReadOnly);
        else File.SetUnixFileMode(SavePath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        try
        {
            // The file can still be read, but Open must already refuse it; otherwise the trouble
            // would show only at the first commit.
            var result = SqliteStore.Open(SavePath, _log);
            Assert.False(result.Succeeded);
            Assert.Equal(StoreFailureKind.ReadOnly, result.Failure.Kind);
        }
        finally
        {
            // Windows refuses to delete a read-only file, so this has to be undone before Dispose
            // removes the folder, even when an assertion fails.
            if (OperatingSystem.IsWindows()) File.SetAttributes(SavePath, FileAttributes.Normal);
            else File.SetUnixFileMode(SavePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    [UnixPermissionTheory]
    [InlineData(true, StoreFailureKind.ReadOnly)]
    [InlineData(false, StoreFailureKind.FolderNotWritable)]
    [UnsupportedOSPlatform("windows")]
    public void WriteProtectedFolderIsReported(bool fileExists, StoreFailureKind expected)
    {
        var folder = Path.GetDirectoryName(SavePath)!;
        Directory.CreateDirectory(folder);
        if (fileExists)
        {
            // Scoped to this block, so the store is closed before the folder loses its write
            // permission.
            using var store = OpenStore();
            store.Write("level", 3);
            store.Commit();
        }
        // The folder can be listed and entered, but nothing can be created in it: neither a new
        // save.db nor the side files that write-ahead logging needs.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var result = SqliteStore.Open(SavePath, _log);
            Assert.False(result.Succeeded);
            Assert.Equal(expected, result.Failure.Kind);
        }
        finally
        {
            // Files can't be removed from a folder without write permission, so it is restored
            // before Dispose cleans up.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void RowsThatCannotBeReadAreDroppedWithOneLineAndTheRestIsKeptAndSaved()
    {
        using (var store = OpenStore())
        {
            store.Write("level", 4);
            store.Commit();
        }
        // A key-less row once made every later open throw, so that nothing was ever saved again.
        Execute(SavePath, "INSERT INTO entries (key, value) VALUES ('big', 1099511627776), ('text', 'abc'), ('real', 2.5), (NULL, 7), (x'00ff', 3)");

        using (var reopened = OpenStore())
        {
            Assert.Equal(4, reopened.Read("level", 1));
            // 1099511627776 is 2^40, far above int.MaxValue. A plain conversion would give 0 for
            // it, 0 for 'abc' and 2 for 2.5, so the default -1 shows that each row was dropped,
            // not converted.
            Assert.Equal(-1, reopened.Read("big", -1));
            Assert.Equal(-1, reopened.Read("text", -1));
            Assert.Equal(-1, reopened.Read("real", -1));
            // Five bad rows must share a single log line; a line for each would fail here.
            var line = Assert.Single(_log.Unread, l => l.Contains("cannot be read"));
            foreach (var named in new[] { "'big'", "'text'", "'real'", "without a key", "not text" }) Assert.Contains(named, line);
            reopened.Write("level", 5);
            reopened.Commit();
            Assert.True(reopened.IsHealthy);
        }
        using var connection = Connect(SavePath);
        using var count = connection.CreateCommand();
        // Counted in SQL because RowsInFile would throw on a NULL key if one were left. The single
        // row is "level", so the bad rows are gone from the file too.
        count.CommandText = "SELECT count(*) FROM entries";
        Assert.Equal(1L, count.ExecuteScalar());
        // Clears the report of the second opening, so the last assertion speaks for the third one
        // alone.
        _log.TakeUnread();
        using var third = OpenStore();
        Assert.Equal(5, third.Read("level", 1));
        Assert.Empty(_log.Unread);
    }

    // ------------------------------------------------------------ closing

    [Fact]
    public void ClosingLeavesAWriteAheadFileWithNothingPending()
    {
        using (var store = OpenStore())
        {
            store.Write("level", 8);
            store.Commit();
        }
        var wal = SavePath + "-wal";
        // SQLite may delete the write-ahead file or leave it empty when the last connection
        // closes, and both are accepted. This comes before Connect, which could create the file
        // again.
        Assert.True(!File.Exists(wal) || new FileInfo(wal).Length == 0);
        using var connection = Connect(SavePath);
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        // The journal mode is stored in the database file, so a new connection reports what the
        // store had set.
        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Fact]
    public void CommitAfterClosingIsReportedNotThrown()
    {
        var store = OpenStore();
        store.Dispose();
        // Writing to a closed store must not throw; the failure appears in LastError once Commit
        // is called.
        store.Write("level", 2);
        store.Commit();
        Assert.Equal(StoreFailureKind.Closed, store.LastError?.Kind);
        // A second Dispose must be harmless as well.
        store.Dispose();
    }
}
