using EmberQuest.App.Scenario;

namespace EmberQuest.App.Replay;

/// <summary>
/// Checks a whole recording before any of it is played: it may hold only the lines a recording
/// is made of (its header first, frames, answers, keys, pad, stick, pointers, typed characters,
/// its end last), each well formed. The first line that is not is named, and nothing is played, so
/// an edited recording never half-plays into a save.
/// </summary>
public static class RecordingCheck
{
    /// <summary>The first fault, or null when the recording is well formed.</summary>
    public static ScriptError? FirstFault(string scriptText)
    {
        List<ScriptLine> lines;
        try { lines = ScriptParser.Parse(scriptText); }
        catch (ScriptError e) { return e; }
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            try { Check(line, first: i == 0); }
            catch (ScriptError e) { return e; }
            if (line.Command == "end" && i != lines.Count - 1)
                return new ScriptError(lines[i + 1].Number, "a recording ends at its end line; this line comes after it");
        }
        return null;
    }

    static void Check(ScriptLine line, bool first)
    {
        if (first != (line.Command == RecordingHeader.Command))
            throw new ScriptError(line.Number, first ? "a recording begins with its 'recording' line" : "'recording' belongs on a recording's first line");
        switch (line.Command)
        {
            case RecordingHeader.Command: RecordingHeader.Parse(line); return;
            case "frames":
                Need.Count(line, 3);
                Need.WholeNumber(line, 1, min: 1);
                Need.Real(line, 2);
                return;
            case "posted": Need.Count(line, 2); Need.WholeNumber(line, 1, min: 1); return;
            case "end":
                Need.Count(line, 3);
                Need.WholeNumber(line, 1, min: 0);
                if (!ulong.TryParse(line[2], System.Globalization.NumberStyles.HexNumber, null, out _))
                    throw new ScriptError(line.Number, $"bad check '{line[2]}'");
                return;
            case "key":
                Need.Count(line, 3);
                UpOrDown(line);
                if (!ScriptVocabulary.IsKey(line[2])) throw new ScriptError(line.Number, $"unknown key '{line[2]}'");
                return;
            case "pad":
                if (line.Count == 2 && line[1] is "connected" or "disconnected") return;
                Need.Count(line, 3);
                UpOrDown(line);
                if (!ScriptVocabulary.IsPadButton(line[2])) throw new ScriptError(line.Number, $"unknown pad button '{line[2]}'");
                return;
            case "stick": Need.Count(line, 3); Need.Real(line, 1); Need.Real(line, 2); return;
            case "tap": case "drag": case "hover": case "release":
                if (line.Count is not (3 or 4)) throw new ScriptError(line.Number, $"'{line.Command}' takes X Y and an optional pointer number");
                Need.Real(line, 1);
                Need.Real(line, 2);
                if (line.Count == 4) Need.WholeNumber(line, 3, min: 0);
                return;
            case "chars":
                Need.AtLeast(line, 2);
                for (int i = 1; i < line.Count; i++)
                    if (Need.WholeNumber(line, i, min: 1) > char.MaxValue) throw new ScriptError(line.Number, $"bad character number '{line[i]}'");
                return;
            default:
                throw new ScriptError(line.Number, $"'{line.Command}' is not a line a recording is made of");
        }
    }

    static void UpOrDown(ScriptLine line)
    {
        if (line[1] is not ("down" or "up")) throw new ScriptError(line.Number, $"{line.Command} needs 'down' or 'up'");
    }
}
