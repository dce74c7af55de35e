/*
 * Supplies the documented picture paths that the art tests compare with the installed pictures.
 * DocumentedPaths climbs from the test binaries to find the document, reads it line by line and
 * passes each line of a "paths" block through Expand, which multiplies out the brace groups.
 * Nothing is cached, so each call reads the file again, and duplicates are kept for the caller to
 * find.
 */
using System.Text.RegularExpressions;

namespace EmberQuest.Tests.Game.Art;

/// <summary>The picture paths listed in docs/ART.md: every line of its "paths" blocks, with
/// "{a..b}" and "{x,y}" expanded.</summary>
public static partial class ArtCatalogue
{
    public static IReadOnlyList<string> DocumentedPaths()
    {
        var paths = new List<string>();
        bool inBlock = false;
        foreach (var raw in File.ReadLines(DocFile()))
        {
            var line = raw.Trim();
            // Any fence line decides the state afresh: only an exact "```paths" opens a block, so
            // a bare closing fence ends it and blocks of other kinds are skipped.
            if (line.StartsWith("```")) { inBlock = line == "```paths"; continue; }
            if (inBlock && line.Length > 0) paths.AddRange(Expand(line));
        }
        return paths;
    }

    public static IEnumerable<string> Expand(string pattern)
    {
        var m = Brace().Match(pattern);
        if (!m.Success) return [pattern];
        string head = pattern[..m.Index], tail = pattern[(m.Index + m.Length)..], body = m.Groups[1].Value;
        var range = Range().Match(body);
        // Both ends of a range count: "{1..3}" asks for 3 - 1 + 1 = 3 numbers from 1. Numbers are
        // printed without padding, so "{01..03}" also gives 1, 2, 3.
        IEnumerable<string> choices = range.Success
            ? Enumerable.Range(int.Parse(range.Groups[1].Value), int.Parse(range.Groups[2].Value) - int.Parse(range.Groups[1].Value) + 1).Select(i => i.ToString())
            : body.Split(',');
        // Only one group is replaced per call and the recursion does the rest, so in
        // "{X,Y}/{0..1}" the left group varies slowest: X/0, X/1, Y/0, Y/1.
        return choices.SelectMany(c => Expand(head + c + tail));
    }

    static string DocFile()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "docs", "ART.md");
            if (File.Exists(file)) return file;
        }
        throw new FileNotFoundException("docs/ART.md not found above the test folder.");
    }

    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex Brace();

    [GeneratedRegex(@"^(\d+)\.\.(\d+)$")]
    private static partial Regex Range();
}
