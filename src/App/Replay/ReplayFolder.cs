namespace EmberQuest.App.Replay;

/// <summary>
/// <c>--replay FOLDER</c>: a problem report played again. Its starting save and settings are
/// copied to a fresh temporary folder, which the replay saves into, so the player's own save and
/// settings are never touched; the report's recording is the script, with its seed and language.
/// </summary>
public static class ReplayFolder
{
    /// <summary>The options that play the report, or the reason it cannot be played.</summary>
    public static (AppOptions? options, string? problem) OptionsFor(AppOptions asked, string folder)
    {
        if (asked.Script != null) return (null, "--replay plays the report's own recording: leave out --script.");
        if (asked.Record != null) return (null, "--replay cannot also --record.");
        string recording = Path.Combine(folder, ReportFiles.Recording);
        if (!Directory.Exists(folder)) return (null, $"There is no report folder {folder}.");
        if (!File.Exists(recording)) return (null, $"{folder} holds no {ReportFiles.Recording}: it is not a problem report.");
        string scratch;
        try
        {
            scratch = Path.Combine(Path.GetTempPath(), "EmberQuest-replay-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(scratch);
            string start = Path.Combine(folder, ReportFiles.StartSave);
            if (File.Exists(start)) ReportFiles.CopySave(start, Path.Combine(scratch, ReportFiles.CurrentSave));
            string settings = Path.Combine(folder, ReportFiles.Settings);
            if (File.Exists(settings)) File.Copy(settings, Path.Combine(scratch, ReportFiles.Settings));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"The report {folder} could not be prepared for playing: {e.Message}");
        }
        return (asked with { Script = recording, SavePath = Path.Combine(scratch, ReportFiles.CurrentSave), Replay = null }, null);
    }
}
