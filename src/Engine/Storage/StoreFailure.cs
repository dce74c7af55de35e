using Microsoft.Data.Sqlite;

namespace EmberQuest.Engine;

/// <summary>A failure of a save file: its kind (what the game can act on) and the message of the
/// underlying error (for the log).</summary>
public sealed record StoreFailure(StoreFailureKind Kind, string Message)
{
    // Primary SQLite result codes (the low byte of an extended code).
    const int SqliteBusy = 5;
    const int SqliteLocked = 6;
    const int SqliteReadOnly = 8;
    const int SqliteIoError = 10;
    const int SqliteCorrupt = 11;
    const int SqliteFull = 13;
    const int SqliteCantOpen = 14;
    const int SqlitePermission = 3;
    const int SqliteNotADatabase = 26;

    /// <summary>Classifies an exception thrown while opening or writing a save file.</summary>
    public static StoreFailure From(Exception error) => new(KindOf(error), error.Message);

    static StoreFailureKind KindOf(Exception error) => error switch
    {
        SqliteException e => (e.SqliteErrorCode & 0xFF) switch
        {
            SqliteBusy or SqliteLocked => StoreFailureKind.Busy,
            SqliteReadOnly => StoreFailureKind.ReadOnly,
            SqliteIoError => StoreFailureKind.IoError,
            SqliteCorrupt => StoreFailureKind.Corrupt,
            SqliteFull => StoreFailureKind.DiskFull,
            SqliteCantOpen or SqlitePermission => StoreFailureKind.CannotOpen,
            SqliteNotADatabase => StoreFailureKind.NotADatabase,
            _ => StoreFailureKind.Unknown,
        },
        UnauthorizedAccessException => StoreFailureKind.CannotOpen,
        IOException => StoreFailureKind.IoError,
        ObjectDisposedException => StoreFailureKind.Closed,
        _ => StoreFailureKind.Unknown,
    };

    public override string ToString() => $"{Kind}: {Message}";
}
