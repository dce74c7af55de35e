namespace EmberQuest.Engine;

/// <summary>
/// Folders for the player's own files (save, backups, log): made readable and writable by the
/// player alone on Unix-like systems (mode 700), as the per-user data conventions ask. On
/// Windows the user's application-data folder already keeps other users out.
/// </summary>
public static class OwnerOnlyFolder
{
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode OthersAccess =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute |
        UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Makes every missing folder of <paramref name="path"/> owner-only; folders that
    /// exist already are left as they are.</summary>
    public static void Create(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        // The mode given to CreateDirectory covers only the last level: make each missing one.
        var missing = new Stack<string>();
        for (string? p = Path.GetFullPath(path); !string.IsNullOrEmpty(p) && !Directory.Exists(p); p = Path.GetDirectoryName(p))
            missing.Push(p);
        while (missing.Count > 0) Directory.CreateDirectory(missing.Pop(), OwnerOnly);
    }

    /// <summary>For the game's own folder: creates it owner-only, or takes other users' access
    /// away from it when it exists with more (logging what it changed). Never throws; returns
    /// false when the folder could not be made or changed.</summary>
    public static bool Ensure(string path, GameLog log)
    {
        try
        {
            Create(path);
            if (OperatingSystem.IsWindows()) return true;
            var mode = File.GetUnixFileMode(path);
            if ((mode & OthersAccess) == 0) return true;
            File.SetUnixFileMode(path, mode & ~OthersAccess);
            log.Write($"The data folder {path} was open to other users ({Octal(mode)}); it is now the player's alone ({Octal(mode & ~OthersAccess)}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"The data folder {path} could not be prepared: {e.Message}");
            return false;
        }
    }

    static string Octal(UnixFileMode mode) => Convert.ToString((int)mode & 0x1FF, 8);
}
