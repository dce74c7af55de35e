using System.Text;

namespace EmberQuest.Engine;

/// <summary>Reads a text file the player or a tool hands the game (the settings, a script) only
/// when it is a regular file no larger than a limit: a pipe would hang the start and a device
/// such as /dev/zero would never end. Never throws; a refusal comes back with its reason.</summary>
public static class LimitedTextFile
{
    /// <summary>The text of <paramref name="path"/>, or null with the reason.</summary>
    public static string? Read(string path, int maxBytes, out string? problem)
    {
        problem = null;
        try
        {
            var kind = FileKind.Of(path);
            if (kind == FileKindFound.Missing)
            {
                problem = "it does not exist";
                return null;
            }
            if (kind != FileKindFound.Regular)
            {
                problem = $"it is {FileKind.Describe(kind)}";
                return null;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return ReadUpTo(stream, maxBytes, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>The text of a stream (standard input) up to <paramref name="maxBytes"/>, or null
    /// with the reason when there is more.</summary>
    public static string? ReadUpTo(Stream stream, int maxBytes, out string? problem)
    {
        problem = null;
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes)
            {
                problem = $"it is larger than {maxBytes / 1024} KiB";
                return null;
            }
        }
        var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        // A byte-order mark is not part of the text.
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>The text of a reader (standard input) up to <paramref name="maxChars"/>
    /// characters, or null with the reason when there is more.</summary>
    public static string? ReadUpTo(TextReader reader, int maxChars, out string? problem)
    {
        problem = null;
        var text = new StringBuilder();
        var chunk = new char[8192];
        int read;
        while ((read = reader.Read(chunk, 0, chunk.Length)) > 0)
        {
            text.Append(chunk, 0, read);
            if (text.Length > maxChars)
            {
                problem = $"it is larger than {maxChars / 1024} KiB";
                return null;
            }
        }
        return text.ToString();
    }
}
