namespace EmberQuest.Engine;

/// <summary>Files for the player's own data (save, backups, settings, log): created readable and
/// writable by the player alone on Unix-like systems (mode 600), whatever folder they are in.</summary>
public static class OwnerOnlyFile
{
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Opens <paramref name="path"/> with <paramref name="mode"/>; a file this makes is the player's alone.</summary>
    public static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }

    /// <summary>Makes an empty file at <paramref name="path"/> when there is none, owner-only.</summary>
    public static void CreateEmptyIfMissing(string path)
    {
        if (File.Exists(path)) return;
        using (Open(path, FileMode.OpenOrCreate, FileAccess.Write)) { }
    }

    /// <summary>Copies <paramref name="source"/> to a new owner-only file at <paramref name="destination"/>
    /// (replacing one there) and flushes it to the disk before returning.</summary>
    public static void CopyDurably(string source, string destination)
    {
        using var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var to = Open(destination, FileMode.Create, FileAccess.Write, FileShare.None);
        from.CopyTo(to);
        to.Flush(flushToDisk: true);
    }
}
