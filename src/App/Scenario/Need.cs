/*
 * Validates the words of a script line and throws a ScriptError carrying its number when one does
 * not fit. Counts include the command word, so messages report one less and index 1 is the first
 * argument. Numbers are parsed in the invariant culture, so a script reads alike on every system.
 */
using System.Globalization;

namespace EmberQuest.App.Scenario;

/// <summary>Checks of a command's words that turn a bad script into a <see cref="ScriptError"/>.</summary>
public static class Need
{
    public static void Count(ScriptLine line, int count)
    {
        if (line.Count != count)
            throw new ScriptError(line.Number, $"'{line.Command}' takes {count - 1} argument(s)");
    }

    public static void AtLeast(ScriptLine line, int count)
    {
        if (line.Count < count)
            throw new ScriptError(line.Number, $"'{line.Command}' needs at least {count - 1} argument(s)");
    }

    public static int WholeNumber(ScriptLine line, int index, int min = int.MinValue)
    {
        AtLeast(line, index + 1);
        if (!int.TryParse(line[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) || v < min)
            throw new ScriptError(line.Number, $"bad number '{line[index]}'");
        return v;
    }

    public static float Real(ScriptLine line, int index)
    {
        AtLeast(line, index + 1);
        // Parsing alone would accept "NaN" and turn "1e99" into infinity; IsFinite refuses both.
        if (!float.TryParse(line[index], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw new ScriptError(line.Number, $"bad number '{line[index]}'");
        return v;
    }
}
