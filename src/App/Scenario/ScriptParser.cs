using System.Text;

namespace EmberQuest.App.Scenario;

/// <summary>Splits a script into command lines: one command a line; blank lines and lines starting
/// with '#' are skipped; words are split on spaces; a word in double quotes may hold spaces.</summary>
public static class ScriptParser
{
    public static List<ScriptLine> Parse(string text)
    {
        var lines = new List<ScriptLine>();
        var raw = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < raw.Length; i++)
        {
            string line = raw[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            lines.Add(new ScriptLine(i + 1, SplitWords(line, i + 1)));
        }
        return lines;
    }

    public static List<string> SplitWords(string line, int number)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        bool inQuotes = false, quoted = false;
        foreach (char c in line)
        {
            if (c == '"') { inQuotes = !inQuotes; quoted = true; continue; }
            if (c == ' ' && !inQuotes)
            {
                if (word.Length > 0 || quoted) words.Add(word.ToString());
                word.Clear();
                quoted = false;
                continue;
            }
            word.Append(c);
        }
        if (inQuotes) throw new ScriptError(number, "unterminated quote");
        if (word.Length > 0 || quoted) words.Add(word.ToString());
        return words;
    }
}
