using System.Globalization;

namespace EmberQuest.Engine;

/// <summary>
/// The names of the files that go with a save file, in its folder: SQLite's companions
/// ("save.db-wal", "save.db-shm"), the rotated backups ("save.backup-1.db", newest first), and a
/// damaged file set aside with the moment it was found ("save.damaged-20261201-093000.db"), and
/// the lock a running game holds ("save.lock").
/// </summary>
public sealed class SaveFileNames
{
    public const string JournalSuffix = "-wal";
    public const string SharedMemorySuffix = "-shm";
    const string StampFormat = "yyyyMMdd-HHmmss";

    readonly string _stem;
    readonly string _extension;

    public SaveFileNames(string savePath)
    {
        SavePath = Path.GetFullPath(savePath);
        Folder = Path.GetDirectoryName(SavePath) ?? Path.GetPathRoot(SavePath) ?? "";
        _stem = Path.GetFileNameWithoutExtension(SavePath);
        _extension = Path.GetExtension(SavePath);
    }

    public string SavePath { get; }
    public string Folder { get; }

    /// <summary>The file itself and its SQLite companions, which belong with it.</summary>
    public IEnumerable<string> WithCompanions(string path)
    {
        yield return path;
        yield return path + JournalSuffix;
        yield return path + SharedMemorySuffix;
    }

    /// <summary>Backup number <paramref name="index"/> (1 = the newest).</summary>
    public string Backup(int index) => Path.Combine(Folder, $"{_stem}.backup-{index.ToString(CultureInfo.InvariantCulture)}{_extension}");

    /// <summary>Where a backup is written before it takes its place among the others.</summary>
    public string BackupInProgress => Path.Combine(Folder, $"{_stem}.backup-new{_extension}");

    /// <summary>Where a restored backup is copied before it becomes the save file.</summary>
    public string RestoreInProgress => Path.Combine(Folder, $"{_stem}.restoring{_extension}");

    /// <summary>The file a running game holds locked while it uses the save ("save.lock").</summary>
    public string Lock => Path.Combine(Folder, $"{_stem}.lock");

    /// <summary>A free name for the save file set aside at <paramref name="moment"/>.</summary>
    public string SetAside(DateTime moment)
    {
        string stamp = moment.ToString(StampFormat, CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string suffix = n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture);
            string path = Path.Combine(Folder, $"{_stem}.damaged-{stamp}{suffix}{_extension}");
            if (!WithCompanions(path).Any(File.Exists)) return path;
        }
    }
}
