using EmberQuest.Engine;

namespace EmberQuest.App.Replay;

/// <summary>The names of a session's recording files beside the save, and of what a problem
/// report's folder holds.</summary>
public static class ReportFiles
{
    /// <summary>This session's recording, beside the save (made again at every start).</summary>
    public const string SessionRecording = "session-recording.txt";
    /// <summary>The save as this session found it, beside the save.</summary>
    public const string SessionStartSave = "session-start.db";
    /// <summary>The folder beside the save that holds the reports, one folder each.</summary>
    public const string ReportsFolder = "reports";

    public const string Recording = "recording.txt";
    public const string StartSave = "start-save.db";
    public const string CurrentSave = "save.db";
    public const string Settings = "settings.json";
    public const string Log = "ember.log";
    public const string Screenshot = "screenshot.png";

    /// <summary>Copies a save and its write-ahead log (when there is one: it holds the newest
    /// commits) to <paramref name="target"/>.</summary>
    public static void CopySave(string source, string target)
    {
        File.Copy(source, target, overwrite: true);
        string wal = source + SaveFileNames.JournalSuffix, targetWal = target + SaveFileNames.JournalSuffix;
        if (File.Exists(wal)) File.Copy(wal, targetWal, overwrite: true);
        else if (File.Exists(targetWal)) File.Delete(targetWal);
    }
}
