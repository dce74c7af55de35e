using System.Text.Json;

namespace EmberQuest.Game;

/// <summary>
/// Reads and writes the settings file. Writing is atomic: the text goes to a temporary file in
/// the same folder, which then replaces the old file in one rename, so a crash mid-write leaves
/// the old settings or the new ones, never half a file. Nothing here throws for a missing,
/// unreadable or damaged file: reading then reports why and gives nothing, writing reports why.
/// </summary>
public sealed class DesktopSettingsFile
{
    public const string TemporarySuffix = ".tmp";

    public DesktopSettingsFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>The file's content, or null with the reason (missing, unreadable, not the
    /// settings' JSON).</summary>
    public SettingsFileContent? Read(out string? problem)
    {
        problem = null;
        string text;
        try
        {
            if (!File.Exists(Path))
            {
                problem = "it does not exist";
                return null;
            }
            text = File.ReadAllText(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
        try
        {
            var content = JsonSerializer.Deserialize(text, SettingsJsonContext.Default.SettingsFileContent);
            if (content == null) problem = "it is empty";
            return content;
        }
        catch (JsonException e)
        {
            problem = "it is damaged: " + e.Message;
            return null;
        }
    }

    /// <summary>Writes the content; false with the reason when the folder or file cannot be written.</summary>
    public bool Write(SettingsFileContent content, out string? problem)
    {
        problem = null;
        string temporary = Path + TemporarySuffix;
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(temporary, Text(content));
            File.Move(temporary, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
            try { File.Delete(temporary); } catch (Exception) { /* nothing more to do */ }
            return false;
        }
    }

    public static string Text(SettingsFileContent content) =>
        JsonSerializer.Serialize(content, SettingsJsonContext.Default.SettingsFileContent);
}
