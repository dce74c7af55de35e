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

    const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY, value INTEGER NOT NULL)";
    const string SelectAllSql = "SELECT key, value FROM entries";
    const string UpsertSql =
        "INSERT INTO entries (key, value) VALUES ($key, $value) " +
        "ON CONFLICT (key) DO UPDATE SET value = excluded.value";
    const string DeleteAllSql = "DELETE FROM entries";

    readonly SqliteConnection _connection;
    readonly SqliteCommand _upsert;
    readonly SqliteParameter _upsertKey;
    readonly SqliteParameter _upsertValue;
    readonly SqliteCommand _deleteAll;
    readonly GameLog _log;

    /// <summary>What reads see: the file's entries with the uncommitted changes applied.</summary>
    readonly Dictionary<string, int> _values;
    /// <summary>What the file holds, as of the last successful commit.</summary>
    readonly Dictionary<string, int> _stored;
    /// <summary>Keys written since the last successful commit.</summary>
    readonly HashSet<string> _written = new(StringComparer.Ordinal);
    bool _erasePending;
    bool _disposed;

    SqliteStore(string path, SqliteConnection connection, Dictionary<string, int> entries, GameLog log)
    {
        Path = path;
        _connection = connection;
        _log = log;
        _stored = entries;
        _values = new Dictionary<string, int>(entries, StringComparer.Ordinal);

        _upsert = connection.CreateCommand();
        _upsert.CommandText = UpsertSql;
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Integer);
        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = DeleteAllSql;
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
    /// <paramref name="path"/> and loads its entries. Never throws; a failure is logged and
    /// returned, and the file is left untouched.</summary>
    public static StoreOpenResult Open(string path, GameLog log)
    {
        var failure = TryOpen(path, log, out var store);
        if (store != null) return StoreOpenResult.Opened(store);
        log.Write($"Save file '{path}' cannot be used: {failure}");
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
        if (Directory.Exists(fullPath))
            return new(StoreFailureKind.CannotOpen, "A folder has the name of the save file.");

        bool fileExisted = File.Exists(fullPath);
        SqliteConnection? connection = null;
        try
        {
            connection = Connect(fullPath);
            var setupFailure = PrepareFile(connection, log);
            if (setupFailure != null)
            {
                connection.Dispose();
                return setupFailure;
            }
            var entries = LoadEntries(connection, log);
            store = new SqliteStore(fullPath, connection, entries, log);
            store.PrepareStatements();
            return null;
        }
        catch (Exception e)
        {
            store = null;
            connection?.Dispose();
            var failure = StoreFailure.From(e);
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

    static SqliteConnection Connect(string fullPath)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose.
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        };
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Checks that the file can be written and is intact, then sets the journal and
    /// makes the table. Returns the failure that makes the file unusable.</summary>
    static StoreFailure? PrepareFile(SqliteConnection connection, GameLog log)
    {
        // SQLite quietly opens a write-protected file for reading only.
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            return new(StoreFailureKind.ReadOnly, "The file is write-protected.");

        // Checked before anything is written, so that a damaged file stays as it was found.
        var check = Scalar(connection, "PRAGMA quick_check") as string;
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
            return new(StoreFailureKind.Corrupt, $"Integrity check: {check}");

        // Another program's database (tables, but not ours) is not a save to write into.
        var tables = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table'"), System.Globalization.CultureInfo.InvariantCulture);
        var ours = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'entries'"), System.Globalization.CultureInfo.InvariantCulture);
        if (tables > 0 && ours == 0)
            return new(StoreFailureKind.Corrupt, "The file is a database without the game's table.");

        var mode = Scalar(connection, "PRAGMA journal_mode=WAL") as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            log.Write($"Save file journal is '{mode}', not write-ahead.");
        Execute(connection, "PRAGMA synchronous=FULL");

        Execute(connection, CreateTableSql);
        return null;
    }

    static Dictionary<string, int> LoadEntries(SqliteConnection connection, GameLog log)
    {
        var entries = new Dictionary<string, int>(StringComparer.Ordinal);
        using var select = connection.CreateCommand();
        select.CommandText = SelectAllSql;
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            // The column accepts any integer (and, being untyped, even text): keep only what
            // fits the store's 32-bit values.
            if (reader.GetValue(1) is long value && value is >= int.MinValue and <= int.MaxValue)
                entries[key] = (int)value;
            else
                log.Write($"Save file entry '{key}' is not a 32-bit integer; ignored.");
        }
        return entries;
    }

    void PrepareStatements()
    {
        _upsert.Prepare();
        _deleteAll.Prepare();
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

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
            Fail(StoreFailure.From(e));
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
            try { transaction.Dispose(); } catch { }
        }
    }

    bool NeedsWriting(string key) =>
        _erasePending || !_stored.TryGetValue(key, out var stored) || stored != _values[key];

    /// <summary>Keeps the failure; logs it unless the last commit failed the same way (a full
    /// disk would otherwise write a line at every save).</summary>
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
    /// for a file the game may not write. First as an ordinary reader; when that is refused (a
    /// write-protected folder keeps SQLite from making its shared-memory file), as an unchanging
    /// file, which sees the last state folded into the file itself.</summary>
    public static Dictionary<string, int>? ReadEntriesOnly(string path, GameLog log, out StoreFailure? failure)
    {
        failure = null;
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
                var check = Scalar(connection, "PRAGMA quick_check") as string;
                if (!string.Equals(check, "ok", StringComparison.Ordinal))
                {
                    failure = new(StoreFailureKind.Corrupt, $"Integrity check: {check}");
                    return null;
                }
                failure = null;
                return LoadEntries(connection, log);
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
            _connection.Dispose();
        }
        catch (Exception e)
        {
            _log.Write($"Save file '{Path}' did not close cleanly: {StoreFailure.From(e)}");
        }
    }
}
