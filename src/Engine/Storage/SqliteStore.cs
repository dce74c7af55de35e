using Microsoft.Data.Sqlite;

namespace EmberQuest.Engine;

/// <summary>
/// The save file: a SQLite database with one table of integer entries. Every entry is loaded into
/// memory when the file is opened; reads are served from memory and writes stay in memory until
/// <see cref="Commit"/>, which writes the changed entries in one transaction. Nothing here throws
/// once the store is open: failures are logged and kept in <see cref="LastError"/>, and the
/// uncommitted changes stay pending so that the next commit tries them again.
/// </summary>
public sealed class SqliteStore : IKeyValueStore
{
    const int BusyTimeoutSeconds = 5;
    const int SqliteGenericError = 1;

    readonly SqliteConnection _connection;
    readonly SqliteCommand _upsert;
    readonly SqliteParameter _upsertKey;
    readonly SqliteParameter _upsertValue;
    readonly SqliteCommand _deleteAll;
    readonly SqliteCommand _upsertCheck;
    readonly SqliteParameter _checksum;
    readonly GameLog _log;

    /// <summary>What reads see: the file's entries with the uncommitted changes applied.</summary>
    readonly Dictionary<string, int> _values;
    /// <summary>What the file holds, as of the last successful commit.</summary>
    readonly Dictionary<string, int> _stored;
    /// <summary>Keys written since the last successful commit.</summary>
    readonly HashSet<string> _written = new(StringComparer.Ordinal);
    bool _erasePending;
    bool _disposed;
    IDisposable? _held;

    SqliteStore(string path, SqliteConnection connection, Dictionary<string, int> entries, GameLog log)
    {
        Path = path;
        _connection = connection;
        _log = log;
        _stored = entries;
        _values = new Dictionary<string, int>(entries, StringComparer.Ordinal);

        _upsert = connection.CreateCommand();
        _upsert.CommandText = SaveFileSchema.UpsertEntrySql;
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Integer);
        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = SaveFileSchema.DeleteAllSql;
        _upsertCheck = connection.CreateCommand();
        _upsertCheck.CommandText = SaveFileSchema.UpsertCheckSql;
        _checksum = _upsertCheck.Parameters.Add("$checksum", SqliteType.Integer);
    }

    /// <summary>The full path of the file.</summary>
    public string Path { get; }

    /// <summary>The failure of the last commit; null while every commit has succeeded (or the
    /// last one did).</summary>
    public StoreFailure? LastError { get; private set; }

    public bool IsHealthy => LastError == null;

    /// <summary>Entries that reads see (the file's, with the uncommitted changes).</summary>
    public int EntryCount => _values.Count;

    /// <summary>True when a commit would change the file.</summary>
    public bool HasUncommittedChanges
    {
        get
        {
            if (_erasePending) return true;
            foreach (var key in _written)
                if (NeedsWriting(key)) return true;
            return false;
        }
    }

    /// <summary>Opens (creating the folder and the file if needed) the save file at
    /// <paramref name="path"/> and loads its entries. Never throws; a failure is returned, and
    /// logged unless <paramref name="logFailure"/> is false (a caller that says it in a line of
    /// its own), and the file is left untouched. <paramref name="log"/> is also where the open
    /// store says that a commit failed, and that commits work again.</summary>
    public static StoreOpenResult Open(string path, GameLog log, bool logFailure = true)
    {
        var failure = TryOpen(path, log, out var store);
        if (store != null) return StoreOpenResult.Opened(store);
        if (logFailure) log.Write($"Save file '{path}' cannot be used: {failure}");
        return StoreOpenResult.Failed(failure!);
    }

    static StoreFailure? TryOpen(string path, GameLog log, out SqliteStore? store)
    {
        store = null;
        string fullPath;
        try
        {
            if (string.IsNullOrWhiteSpace(path)) return new(StoreFailureKind.InvalidPath, "The path is empty.");
            fullPath = System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) { return new(StoreFailureKind.InvalidPath, e.Message); }

        var folderFailure = PrepareFolder(fullPath);
        if (folderFailure != null) return folderFailure;
        var kind = FileKind.Of(fullPath);
        if (kind == FileKindFound.Folder)
            return new(StoreFailureKind.CannotOpen, "A folder has the name of the save file.");
        if (kind == FileKindFound.Other)
            return new(StoreFailureKind.NotARegularFile, $"The save file's path holds something that is {FileKind.Describe(kind)}.");

        bool fileExisted = kind == FileKindFound.Regular;
        SqliteConnection? connection = null;
        try
        {
            if (!fileExisted) CreateNew(fullPath);
            connection = Connect(fullPath);
            // SQLite quietly opens a write-protected file for reading only.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                connection.Dispose();
                return new(StoreFailureKind.ReadOnly, "The file is write-protected.");
            }
            // Everything is read and checked before anything is written, so that a file found
            // unusable stays exactly as it was found.
            var content = SaveFileReader.Read(connection, out var readFailure);
            if (content == null)
            {
                connection.Dispose();
                return readFailure;
            }
            PrepareForWriting(connection, content, log, fullPath);
            store = new SqliteStore(fullPath, connection, content.Entries, log);
            store.PrepareStatements();
            return null;
        }
        catch (Exception e)
        {
            store = null;
            var failure = StoreFailure.From(e, connection);
            connection?.Dispose();
            // A new file that cannot be created means the folder refuses it.
            if (failure.Kind == StoreFailureKind.CannotOpen && !fileExisted)
                return failure with { Kind = StoreFailureKind.FolderNotWritable };
            // A database whose table is not ours (another shape, a missing column) cannot be read as a save.
            if (failure.Kind == StoreFailureKind.Unknown && fileExisted && e is SqliteException { SqliteErrorCode: SqliteGenericError })
                return failure with { Kind = StoreFailureKind.Corrupt };
            return failure;
        }
    }

    static StoreFailure? PrepareFolder(string fullPath)
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder)) OwnerOnlyFolder.Create(folder);
            return null;
        }
        catch (Exception e) { return new(StoreFailureKind.FolderNotWritable, e.Message); }
    }

    /// <summary>Makes a new save file that is whole from its first moment: built under another
    /// name (the player's alone: SQLite would make it readable by everyone), with its tables and
    /// format mark, then renamed into place. A kill meanwhile leaves no save file, which is a
    /// first start again, never an empty file where a save should be.</summary>
    static void CreateNew(string fullPath)
    {
        string building = fullPath + NewFileSuffix;
        if (!FileKind.IsRegularOrMissing(building)) throw new IOException($"{building} is not a regular file.");
        foreach (var leftover in new[] { building, building + "-journal" })
            if (File.Exists(leftover)) File.Delete(leftover);
        using (OwnerOnlyFile.Open(building, FileMode.CreateNew, FileAccess.Write)) { }
        using (var connection = Connect(building))
        {
            using var transaction = connection.BeginTransaction();
            Execute(connection, SaveFileSchema.CreateEntriesSql, transaction);
            Execute(connection, SaveFileSchema.CreateCheckSql, transaction);
            Execute(connection, $"PRAGMA user_version = {SaveFileSchema.FormatVersion}", transaction);
            transaction.Commit();
        }
        File.Move(building, fullPath, overwrite: false);
    }

    /// <summary>What a new save file is called while it is being made.</summary>
    public const string NewFileSuffix = ".new";

    static SqliteConnection Connect(string fullPath)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWrite,
            // A pooled connection would keep the file open after Dispose.
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        };
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>For a file that passed every check: sets the journal, makes the tables of the
    /// current format, drops the rows that cannot be read (one log line names them) and marks
    /// the format.</summary>
    static void PrepareForWriting(SqliteConnection connection, SaveFileReader.Content content, GameLog log, string path)
    {
        var mode = Scalar(connection, "PRAGMA journal_mode=WAL") as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            log.Write($"Save file journal is '{mode}', not write-ahead.");
        Execute(connection, "PRAGMA synchronous=FULL");

        using var transaction = connection.BeginTransaction();
        Execute(connection, SaveFileSchema.CreateEntriesSql, transaction);
        Execute(connection, SaveFileSchema.CreateCheckSql, transaction);
        if (content.Unreadable.Count > 0)
        {
            Execute(connection, SaveFileSchema.DeleteUnreadableSql, transaction);
            // What is left is what was read: its checksum is fresh (a file without one gains it here).
            using var check = connection.CreateCommand();
            check.Transaction = transaction;
            check.CommandText = SaveFileSchema.UpsertCheckSql;
            check.Parameters.AddWithValue("$checksum", RecordChecksum.Of(content.Entries));
            check.ExecuteNonQuery();
            log.Write($"Save file '{path}': {content.Unreadable.Count} row(s) that cannot be read were dropped: {string.Join(", ", content.Unreadable)}.");
        }
        if (content.Version < SaveFileSchema.FormatVersion)
            Execute(connection, $"PRAGMA user_version = {SaveFileSchema.FormatVersion}", transaction);
        transaction.Commit();
    }

    void PrepareStatements()
    {
        _upsert.Prepare();
        _deleteAll.Prepare();
        _upsertCheck.Prepare();
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    /// <summary>Keeps <paramref name="held"/> (the save's lock) until the store is closed.</summary>
    public void Hold(IDisposable held) => _held = held;

    // ------------------------------------------------------------ IKeyValueStore

    public int Read(string key, int defaultValue) =>
        _values.TryGetValue(key, out var value) ? value : defaultValue;

    public void Write(string key, int value)
    {
        _values[key] = value;
        _written.Add(key);
    }

    public bool Contains(string key) => _values.ContainsKey(key);

    /// <summary>Forgets every entry at once for reads; the file loses them at the next commit.</summary>
    public void EraseAll()
    {
        _values.Clear();
        _written.Clear();
        _erasePending = true;
    }

    /// <summary>Writes the changed entries (after deleting all rows if everything was erased) in
    /// one transaction. Does nothing when nothing changed.</summary>
    public void Commit()
    {
        if (_disposed)
        {
            Fail(new StoreFailure(StoreFailureKind.Closed, "The save file is closed."));
            return;
        }
        if (!HasUncommittedChanges)
        {
            _written.Clear();
            return;
        }

        try
        {
            WriteChangesInOneTransaction();
        }
        catch (Exception e)
        {
            Fail(StoreFailure.From(e, _connection));
            return;
        }

        if (_erasePending) _stored.Clear();
        foreach (var key in _written) _stored[key] = _values[key];
        _written.Clear();
        _erasePending = false;
        if (LastError != null) _log.Write($"Save file '{Path}' is written again.");
        LastError = null;
    }

    void WriteChangesInOneTransaction()
    {
        var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _deleteAll.Transaction = transaction;
        try
        {
            if (_erasePending) _deleteAll.ExecuteNonQuery();
            foreach (var key in _written)
            {
                if (!NeedsWriting(key)) continue;
                _upsertKey.Value = key;
                _upsertValue.Value = _values[key];
                _upsert.ExecuteNonQuery();
            }
            // The checksum of what the file holds after this commit, in the same transaction.
            _checksum.Value = RecordChecksum.Of(_values);
            _upsertCheck.Transaction = transaction;
            _upsertCheck.ExecuteNonQuery();
            transaction.Commit();
        }
        catch
        {
            // Keep the original error: after some I/O errors SQLite has already rolled back.
            try { transaction.Rollback(); } catch { }
            throw;
        }
        finally
        {
            _upsert.Transaction = null;
            _deleteAll.Transaction = null;
            _upsertCheck.Transaction = null;
            try { transaction.Dispose(); } catch { }
        }
    }

    bool NeedsWriting(string key) =>
        _erasePending || !_stored.TryGetValue(key, out var stored) || stored != _values[key];

    /// <summary>Keeps the failure; logs it unless the last commit failed the same way (a full
    /// disk would otherwise write a line at every save). Whatever follows the failed commit reads
    /// <see cref="LastError"/>: the player's notice, the run's exit status.</summary>
    void Fail(StoreFailure failure)
    {
        if (LastError != failure) _log.Write($"Save file '{Path}' was not written: {failure}");
        LastError = failure;
    }

    /// <summary>Copies what the file holds (its last commit) into a new file at
    /// <paramref name="destination"/> through SQLite's backup, which sees one consistent state
    /// even while the game saves. Returns the failure, or null.</summary>
    public StoreFailure? BackUpTo(string destination)
    {
        if (_disposed) return new StoreFailure(StoreFailureKind.Closed, "The save file is closed.");
        try
        {
            // SQLite would make the copy readable by everyone: it is made first, the player's alone.
            OwnerOnlyFile.CreateEmptyIfMissing(destination);
            using var target = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = destination,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            }.ToString());
            target.Open();
            _connection.BackupDatabase(target);
            // A backup stands alone: no journal beside it, nothing left when it is only read.
            Execute(target, "PRAGMA journal_mode=DELETE");
            return null;
        }
        catch (Exception e) { return StoreFailure.From(e); }
    }

    /// <summary>The journal mode and the level of syncing the file is written with.</summary>
    public StoreDurability Durability()
    {
        var journal = Scalar(_connection, "PRAGMA journal_mode") as string ?? "";
        var synchronous = Convert.ToInt32(Scalar(_connection, "PRAGMA synchronous"), System.Globalization.CultureInfo.InvariantCulture);
        return new StoreDurability(journal, synchronous);
    }

    /// <summary>Reads the entries of a save file without writing anything, not even its journal:
    /// for a file the game may not write, or one it only looks at (a backup). The file passes the
    /// same checks as one that is opened (intact, the game's table, a known format, its
    /// checksum). First as an ordinary reader; when that is refused (a write-protected folder
    /// keeps SQLite from making its shared-memory file), as an unchanging file, which sees the
    /// last state folded into the file itself.</summary>
    public static Dictionary<string, int>? ReadEntriesOnly(string path, GameLog log, out StoreFailure? failure)
    {
        failure = null;
        var kind = FileKind.Of(path);
        if (kind != FileKindFound.Regular)
        {
            failure = kind == FileKindFound.Missing
                ? new(StoreFailureKind.CannotOpen, "The file does not exist.")
                : new(StoreFailureKind.NotARegularFile, $"The path holds something that is {FileKind.Describe(kind)}.");
            return null;
        }
        foreach (bool immutable in new[] { false, true })
        {
            try
            {
                string source = immutable ? new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri + "?immutable=1" : path;
                using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
                {
                    DataSource = source,
                    Mode = SqliteOpenMode.ReadOnly,
                    Pooling = false,
                }.ToString());
                connection.Open();
                var content = SaveFileReader.Read(connection, out failure);
                if (content == null) return null;
                if (content.Unreadable.Count > 0)
                    log.Write($"Save file '{path}': {content.Unreadable.Count} row(s) that cannot be read were left out: {string.Join(", ", content.Unreadable)}.");
                return content.Entries;
            }
            catch (Exception e)
            {
                failure = StoreFailure.From(e);
                if (failure.Kind is StoreFailureKind.Corrupt or StoreFailureKind.NotADatabase) return null;
            }
        }
        return null;
    }

    /// <summary>Closes the file after folding the write-ahead journal back into it. Uncommitted
    /// changes are dropped, as the game saves only when it asks to.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            Execute(_connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (Exception e)
        {
            _log.Write($"Save file '{Path}' was not checkpointed: {StoreFailure.From(e)}");
        }
        try
        {
            _upsert.Dispose();
            _deleteAll.Dispose();
            _upsertCheck.Dispose();
            _connection.Dispose();
        }
        catch (Exception e)
        {
            _log.Write($"Save file '{Path}' did not close cleanly: {StoreFailure.From(e)}");
        }
        // The lock goes last, once nothing of this run can write the file any more.
        _held?.Dispose();
        _held = null;
    }
}
