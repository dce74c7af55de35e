using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.App.Replay;

/// <summary>
/// A problem report: a folder in the reports folder beside the save, named by the date and time,
/// holding the session's recording so far, the save as the session started, the save as it is
/// now, the settings, the log and a screenshot. Nothing leaves the machine; <c>--replay FOLDER</c>
/// plays it again. The folder is the player's alone, like the save's.
/// </summary>
public static class ProblemReport
{
    const string FolderTimeFormat = "yyyy-MM-dd_HH-mm-ss";

    /// <summary>Writes the report; returns its folder, or null (logged) when it could not be made.
    /// A part that cannot be copied (no settings yet, no window for a screenshot) is left out.</summary>
    public static string? Write(string dataFolder, DateTime now, SessionRecording recording, string savePath,
        string? startSave, string? settingsPath, string? logPath, GameHost? host, GameLog log)
    {
        string folder;
        try
        {
            folder = NewFolder(Path.Combine(dataFolder, ReportFiles.ReportsFolder), now);
            recording.CopyRecordingTo(Path.Combine(folder, ReportFiles.Recording));
            if (startSave != null && File.Exists(startSave)) ReportFiles.CopySave(startSave, Path.Combine(folder, ReportFiles.StartSave));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"The problem report could not be written: {e.Message}");
            return null;
        }
        CopyIfThere(savePath, Path.Combine(folder, ReportFiles.CurrentSave), log, save: true);
        if (settingsPath != null) CopyIfThere(settingsPath, Path.Combine(folder, ReportFiles.Settings), log);
        if (logPath != null) CopyIfThere(logPath, Path.Combine(folder, ReportFiles.Log), log);
        host?.SaveScreenshot(Path.Combine(folder, ReportFiles.Screenshot));
        log.Write($"Problem report written to {folder}.");
        return folder;
    }

    /// <summary>A new owner-only folder named by <paramref name="now"/>; a second report in the
    /// same second gets "-2", "-3", … after the name.</summary>
    static string NewFolder(string reports, DateTime now)
    {
        OwnerOnlyFolder.Create(reports);
        string name = now.ToString(FolderTimeFormat, CultureInfo.InvariantCulture);
        string folder = Path.Combine(reports, name);
        for (int n = 2; Directory.Exists(folder); n++) folder = Path.Combine(reports, $"{name}-{n}");
        OwnerOnlyFolder.Create(folder);
        return folder;
    }

    static void CopyIfThere(string source, string target, GameLog log, bool save = false)
    {
        try
        {
            if (!File.Exists(source)) return;
            if (save) ReportFiles.CopySave(source, target);
            else File.Copy(source, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"The problem report has no copy of {Path.GetFileName(source)}: {e.Message}");
        }
    }
}
