namespace EmberQuest.Engine;

/// <summary>
/// The shape of a save file. The entries table holds the values under the record's keys, as it
/// always has. Version 1 adds a mark of the format (<c>PRAGMA user_version</c>) and a table with
/// the checksum of the entries, written in the same transaction as they are; triggers mark the
/// checksum stale when anything else (an older version of the game) changes the entries, so that
/// such a file loads as one without a checksum and gains a fresh one at its next save.
/// </summary>
public static class SaveFileSchema
{
    /// <summary>The format this game writes; a file marked with a higher one is never written.</summary>
    public const int FormatVersion = 1;

    public const string EntriesTable = "entries";
    public const string CheckTable = "record_check";

    public const string CreateEntriesSql =
        "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY, value INTEGER NOT NULL)";

    public const string CreateCheckSql =
        "CREATE TABLE IF NOT EXISTS record_check (id INTEGER PRIMARY KEY CHECK (id = 1), checksum INTEGER NOT NULL, stale INTEGER NOT NULL DEFAULT 0);" +
        "CREATE TRIGGER IF NOT EXISTS record_check_insert AFTER INSERT ON entries BEGIN UPDATE record_check SET stale = 1; END;" +
        "CREATE TRIGGER IF NOT EXISTS record_check_update AFTER UPDATE ON entries BEGIN UPDATE record_check SET stale = 1; END;" +
        "CREATE TRIGGER IF NOT EXISTS record_check_delete AFTER DELETE ON entries BEGIN UPDATE record_check SET stale = 1; END";

    public const string SelectEntriesSql = "SELECT key, value FROM entries";
    public const string SelectCheckSql = "SELECT checksum, stale FROM record_check WHERE id = 1";

    public const string UpsertEntrySql =
        "INSERT INTO entries (key, value) VALUES ($key, $value) " +
        "ON CONFLICT (key) DO UPDATE SET value = excluded.value";
    public const string DeleteAllSql = "DELETE FROM entries";
    /// <summary>Written after the entries, last in the transaction: the checksum is fresh again.</summary>
    public const string UpsertCheckSql =
        "INSERT INTO record_check (id, checksum, stale) VALUES (1, $checksum, 0) " +
        "ON CONFLICT (id) DO UPDATE SET checksum = excluded.checksum, stale = 0";
    /// <summary>Rows the game cannot read: no key, a key that is not text, a value that is not a
    /// 32-bit integer.</summary>
    public const string DeleteUnreadableSql =
        "DELETE FROM entries WHERE key IS NULL OR typeof(key) <> 'text' OR typeof(value) <> 'integer' " +
        "OR value < -2147483648 OR value > 2147483647";
}
