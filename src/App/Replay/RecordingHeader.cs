using System.Globalization;
using EmberQuest.App.Scenario;

namespace EmberQuest.App.Replay;

/// <summary>
/// The first line of a recording: <c>recording VERSION seed N lang ko|en [developer]</c>. It names
/// the game's version that made it (a replay by another version is refused: its frames would not
/// mean the same) and what the run was started with, so that the replay starts the same way.
/// </summary>
public sealed record RecordingHeader(string Version, int Seed, string Language, bool Developer)
{
    public const string Command = "recording";

    public void Write(RecordingWriter writer)
    {
        writer.Word(Command).Word(Version).Word("seed").Number(Seed).Word("lang").Word(Language);
        if (Developer) writer.Word("developer");
        writer.End();
    }

    /// <summary>Reads the header from its script line; a malformed one is a fault of that line.</summary>
    public static RecordingHeader Parse(ScriptLine line)
    {
        if (line.Count is not (6 or 7) || line[2] != "seed" || line[4] != "lang" || (line.Count == 7 && line[6] != "developer"))
            throw new ScriptError(line.Number, "a recording's first line reads 'recording VERSION seed N lang ko|en [developer]'");
        if (!int.TryParse(line[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
            throw new ScriptError(line.Number, $"bad number '{line[3]}'");
        if (Array.IndexOf(AppCommandLine.Languages, line[5]) < 0)
            throw new ScriptError(line.Number, $"unknown language '{line[5]}'");
        return new RecordingHeader(line[1], seed, line[5], line.Count == 7);
    }

    /// <summary>The header of a script that is a recording (its first command is the header), else null.
    /// A malformed header is a fault of its line.</summary>
    public static RecordingHeader? Of(string scriptText)
    {
        List<ScriptLine> lines;
        try { lines = ScriptParser.Parse(FirstLines(scriptText)); }
        catch (ScriptError) { return null; }
        return lines.Count > 0 && lines[0].Command == Command ? Parse(lines[0]) : null;
    }

    /// <summary>The number of the line the header is on (the first that is not blank or a comment).</summary>
    public static int LineOf(string scriptText)
    {
        var first = ScriptParser.Parse(FirstLines(scriptText));
        return first.Count > 0 ? first[0].Number : 1;
    }

    // Only the first command matters: a long recording is not parsed twice for it.
    static string FirstLines(string text)
    {
        int at = 0;
        while (at < text.Length)
        {
            int end = text.IndexOf('\n', at);
            if (end < 0) end = text.Length;
            var line = text.AsSpan(at, end - at).Trim();
            if (line.Length > 0 && line[0] != '#') return text[..end];
            at = end + 1;
        }
        return text;
    }
}
