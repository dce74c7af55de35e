using System.Globalization;
using Microsoft.Data.Sqlite;

namespace EmberQuest.Engine;

/// <summary>
/// Reads what a save file holds without writing anything to it: the checks that come before a
/// file is used (intact pages, the game's table, a format this game knows), the entries, and
/// the checksum. A file that fails them is left exactly as it was found, so that the copy set
/// aside is the file as it was.
/// </summary>
public static class SaveFileReader
{
    /// <summary>What was read: the entries that could be read, descriptions of the rows that
    /// could not, the format version, and whether the file holds the version's tables yet.</summary>
    public sealed record Content(Dictionary<string, int> Entries, IReadOnlyList<string> Unreadable, int Version, bool HasCheckTable);

    /// <summary>Reads <paramref name="connection"/>'s file; null with the failure that makes it unusable.</summary>
    public static Content? Read(SqliteConnection connection, out StoreFailure? failure)
    {
        failure = null;
        var check = Scalar(connection, "PRAGMA quick_check") as string;
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
        {
            failure = new(StoreFailureKind.Corrupt, $"Integrity check: {check}");
            return null;
        }

        bool hasEntries = HasTable(connection, SaveFileSchema.EntriesTable);
        long tables = Count(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table'");
        // Another program's database (tables, but not ours) is not a save to write into.
        if (tables > 0 && !hasEntries)
        {
            failure = new(StoreFailureKind.Corrupt, "The file is a database without the game's table.");
            return null;
        }

        int version = (int)Count(connection, "PRAGMA user_version");
        if (version > SaveFileSchema.FormatVersion)
        {
            failure = new(StoreFailureKind.NewerVersion, $"The file is of format {version}; this game knows format {SaveFileSchema.FormatVersion} and older.");
            return null;
        }

        var entries = new Dictionary<string, int>(StringComparer.Ordinal);
        var unreadable = new List<string>();
        if (hasEntries) ReadEntries(connection, entries, unreadable);

        bool hasCheck = HasTable(connection, SaveFileSchema.CheckTable);
        if (hasCheck && StoredChecksum(connection) is long stored && stored != RecordChecksum.Of(entries))
        {
            failure = new(StoreFailureKind.Corrupt, "The values do not match their checksum.");
            return null;
        }
        return new Content(entries, unreadable, version, hasCheck);
    }

    static void ReadEntries(SqliteConnection connection, Dictionary<string, int> entries, List<string> unreadable)
    {
        using var select = connection.CreateCommand();
        select.CommandText = SaveFileSchema.SelectEntriesSql;
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            // The columns accept anything (SQLite's types are only hints): keep only text keys
            // with values that fit the store's 32-bit integers.
            object key = reader.GetValue(0);
            object value = reader.GetValue(1);
            if (key is not string text)
                unreadable.Add(key is DBNull ? "a row without a key" : "a row whose key is not text");
            else if (value is long number && number is >= int.MinValue and <= int.MaxValue)
                entries[text] = (int)number;
            else
                unreadable.Add($"'{text}' (not a 32-bit integer)");
        }
    }

    /// <summary>The checksum kept in the file; null when there is none or it is stale (the entries
    /// were changed by something that does not keep it).</summary>
    static long? StoredChecksum(SqliteConnection connection)
    {
        using var select = connection.CreateCommand();
        select.CommandText = SaveFileSchema.SelectCheckSql;
        using var reader = select.ExecuteReader();
        if (!reader.Read()) return null;
        if (reader.GetValue(0) is not long checksum || reader.GetValue(1) is not long stale) return null;
        return stale == 0 ? checksum : null;
    }

    static bool HasTable(SqliteConnection connection, string name)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = $name";
        command.Parameters.AddWithValue("$name", name);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    }

    static long Count(SqliteConnection connection, string sql) =>
        Convert.ToInt64(Scalar(connection, sql), CultureInfo.InvariantCulture);

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
