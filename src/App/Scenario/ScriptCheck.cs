/*
 * Finds the faults in a script before it is run, so that one pass can list several of them. The
 * text is parsed into lines, and each line goes through a switch on its first word that checks the
 * words after it against the vocabulary. The checks return nothing when a line is good and throw
 * ScriptError when it is not; the public entry point turns those exceptions into messages.
 * Commands that read a value share one path, whether they stand alone or inside an expect line. No
 * state is kept between lines, so each is judged by itself.
 */
using System.Globalization;
using System.Reflection;
using EmberQuest.Engine;

namespace EmberQuest.App.Scenario;

/// <summary>Checks a script without playing it: every command, type, operation, field, record
/// field, key, pad button and object name it uses must be one the game has. Each problem names its
/// line, as the runner would.</summary>
public static class ScriptCheck
{
    /// <summary>
    /// Messages come back in line order, at most one per line, because a line's first fault ends
    /// its check. An empty list means nothing was found.
    /// </summary>
    public static List<string> Problems(string scriptText, ScriptVocabulary vocabulary)
    {
        var problems = new List<string>();
        List<ScriptLine> lines;
        // The parser throws at the first unterminated quote and returns no lines, so that message
        // is then the only one.
        try { lines = ScriptParser.Parse(scriptText); }
        catch (ScriptError e) { problems.Add(e.Message); return problems; }
        foreach (var line in lines)
        {
            // The catch sits inside the loop so that a bad line does not hide faults in the lines
            // after it.
            try { Command(line, vocabulary); }
            catch (ScriptError e) { problems.Add(e.Message); }
        }
        return problems;
    }

    static void Command(ScriptLine line, ScriptVocabulary v)
    {
        switch (line.Command)
        {
            case "quit": case "save": case "log": return;
            case "frames":
                Need.WholeNumber(line, 1, min: 0);
                if (line.Count == 3) Need.Real(line, 2);
                return;
            case "release": if (line.Count > 1) Pointer(line); return;
            case "hover": Pointer(line); return;
            case "stick": Need.Count(line, 3); Need.Real(line, 1); Need.Real(line, 2); return;
            case "chars": Need.AtLeast(line, 2); for (int i = 1; i < line.Count; i++) Need.WholeNumber(line, i, min: 1); return;
            case "recording": case "end": case "posted": return;
            case "wait": Need.Real(line, 1); return;
            case "tap": case "drag": Pointer(line); return;
            case "screenshot": Need.Count(line, 2); return;
            case "set": Need.Count(line, 3); RecordField(line, 1, v); Need.WholeNumber(line, 2); return;
            case "click": case "down": case "up": case "clear":
                Need.Count(line, 2); Object(line, 1, v); return;
            case "type": Need.Count(line, 3); Object(line, 1, v); return;
            case "place": Need.Count(line, 4); Object(line, 1, v); Need.Real(line, 2); Need.Real(line, 3); return;
            case "key":
                Need.Count(line, 3); UpOrDown(line);
                if (!ScriptVocabulary.IsKey(line[2])) throw new ScriptError(line.Number, $"unknown key '{line[2]}'");
                return;
            case "pad":
                // The "or" belongs to the pattern, so the two-word test covers both "connected"
                // and "disconnected". Anything else must have the form "pad down BUTTON" or "pad
                // up BUTTON".
                if (line.Count == 2 && line[1] is "connected" or "disconnected") return;
                Need.Count(line, 3); UpOrDown(line);
                if (!ScriptVocabulary.IsPadButton(line[2])) throw new ScriptError(line.Number, $"unknown pad button '{line[2]}'");
                return;
            case "call": Call(line, v); return;
            case "expect":
                if (line.Count < 4) throw new ScriptError(line.Number, "expect needs SUBJECT OP VALUE");
                // The operator is found by counting from the end, since the reading before it
                // varies in length. In "expect get NAME >= 10" there are 5 words, the operator is
                // word 3 and the reading is words [1, 3). A value with spaces must therefore be
                // quoted to stay one word.
                if (!Operators.Contains(line[line.Count - 2])) throw new ScriptError(line.Number, $"unknown comparison '{line[line.Count - 2]}'");
                Reading(line, 1, line.Count - 2, v);
                return;
            default:
                // Any other first word is tried as a reading over the whole line, which is also
                // where an unknown command gets reported.
                Reading(line, 0, line.Count, v);
                return;
        }
    }

    static readonly HashSet<string> Operators = new(StringComparer.Ordinal) { "==", "!=", "<", "<=", ">", ">=" };

    /// <summary>A reading command in words [start, end).</summary>
    static void Reading(ScriptLine line, int start, int end, ScriptVocabulary v)
    {
        string command = line[start];
        if (!Readings.IsReadingCommand(command))
            throw new ScriptError(line.Number, start == 0 ? $"unknown command '{command}'" : $"'{command}' is not a reading command");
        // Without this return, "expect WORD == 5" would take "==" as the reading's argument, and a
        // reading alone on its line would index past the last word.
        if (end - start < 2) return;
        string argument = line[start + 1];
        switch (command)
        {
            case "get": RecordField(line, start + 1, v); break;
            case "field": Member(line, argument, v); break;
            case "shown": case "text": Object(line, start + 1, v); break;
        }
    }

    static void Pointer(ScriptLine line)
    {
        // Count includes the command itself, so 3 means X and Y, and 4 adds the pointer number.
        if (line.Count is not (3 or 4)) throw new ScriptError(line.Number, $"'{line.Command}' takes X Y and an optional pointer number");
        Need.Real(line, 1);
        Need.Real(line, 2);
        if (line.Count == 4) Need.WholeNumber(line, 3, min: 0);
    }

    static void UpOrDown(ScriptLine line)
    {
        if (line[1] is not ("down" or "up")) throw new ScriptError(line.Number, $"{line.Command} needs 'down' or 'up'");
    }

    static void RecordField(ScriptLine line, int index, ScriptVocabulary v)
    {
        if (!v.IsRecordField(line[index])) throw new ScriptError(line.Number, $"unknown field '{line[index]}'");
    }

    static void Object(ScriptLine line, int index, ScriptVocabulary v)
    {
        // For a path such as "A/B" each part is looked up separately, so passing does not show
        // that B lies under A.
        if (!v.IsObject(line[index])) throw new ScriptError(line.Number, $"no object the game makes is named '{line[index]}'");
    }

    static Type Component(ScriptLine line, string typeDotName, ScriptVocabulary v, out string member)
    {
        // The split is at the first dot: "A.B.C" gives type "A" and member "B.C". A result of -1
        // (no dot) or 0 (no type before it) is refused, while "A." passes with an empty member
        // that the caller must judge.
        int dot = typeDotName.IndexOf('.');
        if (dot <= 0) throw new ScriptError(line.Number, $"'{line.Command}' needs TYPE.NAME");
        member = typeDotName[(dot + 1)..];
        return v.Components.FindType(typeDotName[..dot]) ?? throw new ScriptError(line.Number, $"unknown component '{typeDotName[..dot]}'");
    }

    static void Member(ScriptLine line, string path, ScriptVocabulary v)
    {
        var type = Component(line, path, v, out string member);
        if (!Readings.HasMember(type, member)) throw new ScriptError(line.Number, $"{type.Name} has no field '{member}'");
    }

    /// <summary>"call TYPE.METHOD ARG …": an operation of that name takes that many arguments, and
    /// some overload accepts each word (a number, a text, or an object name for an object).</summary>
    static void Call(ScriptLine line, ScriptVocabulary v)
    {
        Need.AtLeast(line, 2);
        var type = Component(line, line[1], v, out string name);
        // Leaves out "call" and TYPE.METHOD: "call A.B 5 x" has 4 words and so 2 arguments, which
        // start at word 2.
        int count = line.Count - 2;
        // Inherited public methods count too, while property accessors are dropped by
        // IsSpecialName. Optional parameters are included in the length, so a script must write
        // them out.
        var methods = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == name && m.GetParameters().Length == count && !m.IsSpecialName).ToArray();
        if (methods.Length == 0) throw new ScriptError(line.Number, $"{type.Name} has no operation '{name}' taking {count} argument(s)");
        foreach (var m in methods)
        {
            var ps = m.GetParameters();
            // Stays true for a method without parameters, since the loop below then has nothing to
            // test.
            bool fits = true;
            for (int i = 0; i < count && fits; i++) fits = Accepts(ps[i].ParameterType, line[i + 2], v);
            if (fits) return;
        }
        throw new ScriptError(line.Number, $"the arguments do not fit {type.Name}.{name}");
    }

    /// <summary>
    /// Parameter types not listed here are refused, so an overload that has one can never fit.
    /// Numbers use the invariant culture, which keeps the result the same on every machine: "1.5"
    /// suits a float or double but not an int.
    /// </summary>
    static bool Accepts(Type type, string word, ScriptVocabulary v)
    {
        var inv = CultureInfo.InvariantCulture;
        if (type == typeof(string)) return true;
        if (type == typeof(int)) return int.TryParse(word, NumberStyles.Integer, inv, out _);
        if (type == typeof(float) || type == typeof(double)) return double.TryParse(word, NumberStyles.Float, inv, out _);
        if (type == typeof(bool)) return bool.TryParse(word, out _);
        if (type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type)) return v.IsObject(word);
        return false;
    }
}
