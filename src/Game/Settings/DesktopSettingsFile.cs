using System.Globalization;
using System.Text;
using System.Text.Json;

namespace EmberQuest.Game;

/// <summary>
/// Reads and writes the settings file. Only a regular file is read or written (a pipe would hang
/// the start, a device is not the player's file), and only up to <see cref="MaxBytes"/>. Writing
/// is atomic: the text goes to a temporary file in the same folder, the player's alone (mode
/// 600), which then replaces the old file in one rename, so a crash mid-write leaves the old
/// settings or the new ones, never half a file. A file that cannot be read is kept aside
/// (<see cref="KeepAside"/>) before it is replaced. Nothing here throws for a missing,
/// unreadable or damaged file: reading then reports why and gives nothing, writing reports why.
/// </summary>
public sealed class DesktopSettingsFile
{
    public const string TemporarySuffix = ".tmp";
    /// <summary>A settings file is a few hundred bytes; anything past this is not one.</summary>
    public const int MaxBytes = 64 * 1024;
    const string StampFormat = "yyyyMMdd-HHmmss";

    /// <summary>What reading found.</summary>
    public enum Found
    {
        /// <summary>A JSON object: its settings are read one by one.</summary>
        Settings,
        Missing,
        /// <summary>Something other than a regular file: never read, never written.</summary>
        NotARegularFile,
        /// <summary>A regular file that is not the settings' JSON (damaged, too large, unreadable).</summary>
        Unreadable,
    }

    public DesktopSettingsFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>The file's JSON object, or null with what was found and the reason.</summary>
    public JsonElement? Read(out Found found, out string? problem)
    {
        var kind = EmberQuest.Engine.FileKind.Of(Path);
        if (kind == EmberQuest.Engine.FileKindFound.Missing)
        {
            (found, problem) = (Found.Missing, "it does not exist");
            return null;
        }
        if (kind != EmberQuest.Engine.FileKindFound.Regular)
        {
            (found, problem) = (Found.NotARegularFile, $"it is {EmberQuest.Engine.FileKind.Describe(kind)}");
            return null;
        }
        found = Found.Unreadable;
        string? text = EmberQuest.Engine.LimitedTextFile.Read(Path, MaxBytes, out problem);
        if (text == null) return null;
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it is damaged: it does not hold the settings";
                return null;
            }
            found = Found.Settings;
            return document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            problem = "it is damaged: " + e.Message;
            return null;
        }
    }

    /// <summary>Writes the text; false with the reason when the folder or file cannot be written,
    /// or something other than a regular file is at the path.</summary>
    public bool Write(string text, out string? problem)
    {
        problem = null;
        string temporary = Path + TemporarySuffix;
        try
        {
            if (!EmberQuest.Engine.FileKind.IsRegularOrMissing(Path) || !EmberQuest.Engine.FileKind.IsRegularOrMissing(temporary))
            {
                problem = "something other than a regular file is at its path";
                return false;
            }
            string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = EmberQuest.Engine.OwnerOnlyFile.Open(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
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

    /// <summary>Moves the file to a free name with the moment ("settings.damaged-20261201-093000.json");
    /// returns that name, or null with the reason.</summary>
    public string? KeepAside(DateTime moment, out string? problem)
    {
        problem = null;
        string folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path)) ?? ".";
        string stem = System.IO.Path.GetFileNameWithoutExtension(Path);
        string extension = System.IO.Path.GetExtension(Path);
        string stamp = moment.ToString(StampFormat, CultureInfo.InvariantCulture);
        try
        {
            for (int n = 1; ; n++)
            {
                string suffix = n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture);
                string aside = System.IO.Path.Combine(folder, $"{stem}.damaged-{stamp}{suffix}{extension}");
                if (File.Exists(aside)) continue;
                File.Move(Path, aside);
                return aside;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>The settings as the file keeps them: the format's version, then every setting of
    /// <see cref="DesktopSettingsFields.All"/> in order.</summary>
    public static string Text(DesktopSettings settings)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", DesktopSettings.FileVersion);
            foreach (var field in DesktopSettingsFields.All) field.Write(writer, settings);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
