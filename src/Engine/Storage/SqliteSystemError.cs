using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace EmberQuest.Engine;

/// <summary>The operating system's error behind SQLite's last failed read or write on a
/// connection: "disk I/O error" alone does not say whether the disk is full or a file-size
/// limit was reached.</summary>
public static partial class SqliteSystemError
{
    /// <summary>Linux's numbers for "no space left on the device" and "file too large".</summary>
    public const int NoSpace = 28;
    public const int FileTooLarge = 27;

    public readonly record struct Cause(int Errno, string Text)
    {
        public override string ToString() => $"system error {Errno}: {Text}";
    }

    /// <summary>The system error, or null when there is none or it cannot be asked for.</summary>
    public static Cause? Describe(SqliteConnection connection)
    {
        try
        {
            if (connection.Handle is not { } handle || handle.IsInvalid) return null;
            int errno = SystemErrno(handle.DangerousGetHandle());
            if (errno == 0) return null;
            return new Cause(errno, Marshal.GetPInvokeErrorMessage(errno));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    [LibraryImport("e_sqlite3", EntryPoint = "sqlite3_system_errno")]
    private static partial int SystemErrno(IntPtr db);
}
