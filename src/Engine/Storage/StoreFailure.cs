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

    /// <summary>Classifies an exception thrown while opening or writing a save file. With the
    /// connection it came from, a failed read or write also names the system's own error (a
    /// full disk, a file-size limit), which SQLite's message leaves out.</summary>
    public static StoreFailure From(Exception error, SqliteConnection? connection = null)
    {
        var kind = KindOf(error);
        string message = error.Message;
        if (connection != null && kind is StoreFailureKind.IoError or StoreFailureKind.DiskFull
            && SqliteSystemError.Describe(connection) is { } cause)
        {
            message += $" ({cause})";
            if (cause.Errno == SqliteSystemError.NoSpace) kind = StoreFailureKind.DiskFull;
            else if (cause.Errno == SqliteSystemError.FileTooLarge) kind = StoreFailureKind.FileTooLarge;
        }
        return new(kind, message);
    }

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
