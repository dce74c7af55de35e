namespace EmberQuest.Engine;

/// <summary>
/// The lock a running game holds on its save, so that a second copy of the game started on the
/// same save does not write it too (each field would then hold whichever copy saved last). It
/// is a file beside the save, held open and locked (on Unix-like systems an advisory lock that
/// every copy of the game asks for); the system lets it go when the game ends, however it ends.
/// </summary>
public sealed class SaveLock : IDisposable
{
    readonly FileStream _file;

    SaveLock(FileStream file) => _file = file;

    public enum Outcome
    {
        Taken,
        /// <summary>Another running copy of the game holds it.</summary>
        HeldByAnother,
        /// <summary>The lock file cannot be made (a folder that cannot be written): nothing will
        /// be written there either.</summary>
        Unavailable,
    }

    /// <summary>Takes the lock of the save named by <paramref name="names"/>; the lock is null
    /// unless the outcome is <see cref="Outcome.Taken"/>.</summary>
    public static Outcome TryTake(SaveFileNames names, out SaveLock? taken)
    {
        taken = null;
        string path = names.Lock;
        if (!FileKind.IsRegularOrMissing(path)) return Outcome.Unavailable;
        try
        {
            taken = new SaveLock(OwnerOnlyFile.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return Outcome.Taken;
        }
        catch (IOException e) when (IsSharingViolation(e)) { return Outcome.HeldByAnother; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { return Outcome.Unavailable; }
    }

    /// <summary>The error of a file locked by another process: Windows' sharing and lock
    /// violations, or the "would block" of a Unix-like system's lock.</summary>
    static bool IsSharingViolation(IOException e)
    {
        int code = e.HResult & 0xFFFF;
        if (OperatingSystem.IsWindows()) return code is 32 or 33;
        return code is 11 or 35;
    }

    public void Dispose() => _file.Dispose();
}
