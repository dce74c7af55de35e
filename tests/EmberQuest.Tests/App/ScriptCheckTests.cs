/*
 * Checks scripts against the names the game knows, without playing them. KeptScripts gathers the
 * texts from two script folders and from the code blocks of the scenario guide, and
 * ScriptCheck.Problems compares each with one shared ScriptVocabulary built from the default
 * scenes. The other tests show that the check itself works: broken names give one exact message,
 * and a script of valid names gives none.
 */
using System.Text.RegularExpressions;
using EmberQuest.App;
using EmberQuest.App.Scenario;
using Xunit;

namespace EmberQuest.Tests.App;

/// <summary>Every script the project keeps (the screenshot scripts, the whole-game test scripts and
/// the examples of the scenario guide) resolves every name it uses, without being played, so a
/// rename that breaks one fails here.</summary>
public class ScriptCheckTests
{
    /// <summary>
    /// Built at first use and then shared by the cases, so the vocabulary is not gathered again for
    /// each script.
    /// </summary>
    static readonly Lazy<ScriptVocabulary> Game = new(() => ScriptVocabulary.ForGame(DefaultScenes.Register));

    /// <summary>Each kept script, by a name relative to the repository, with its text.</summary>
    public static IEnumerable<object[]> KeptScripts()
    {
        string root = RepositoryFolder.Root();
        // Directory.GetFiles promises no order, so the names are sorted by ordinal to list the
        // cases alike on every machine.
        foreach (var folder in new[] { "tools/screenshots", "tests/EmberQuest.Tests/App/Scripts" })
            foreach (var file in Directory.GetFiles(Path.Combine(root, folder), "*.txt").Order(StringComparer.Ordinal))
                yield return [$"{folder}/{Path.GetFileName(file)}", File.ReadAllText(file)];
        string guide = File.ReadAllText(Path.Combine(root, "docs", "SCENARIOS.md"));
        int n = 0;
        // Singleline lets the dot match line breaks, and the lazy group ends at the next fence, so
        // one match is one block. The opening fence may carry a lower-case language name only.
        foreach (Match block in Regex.Matches(guide, "```[a-z]*\\n(.*?)```", RegexOptions.Singleline))
        {
            // Counted before shell blocks are skipped, so the number in a failure is the block's
            // place in the guide: if block 1 is a shell command, the first script is block 2.
            n++;
            string text = block.Groups[1].Value;
            // Blocks of shell commands show how to start a script; the rest are scripts.
            if (text.TrimStart().StartsWith("dotnet ", StringComparison.Ordinal)) continue;
            yield return [$"docs/SCENARIOS.md block {n}", text];
        }
    }

    [Theory]
    [MemberData(nameof(KeptScripts))]
    public void A_kept_script_uses_only_names_the_game_has(string name, string text)
    {
        var problems = ScriptCheck.Problems(text, Game.Value);
        Assert.True(problems.Count == 0, $"{name}:\n{string.Join("\n", problems)}");
    }

    [Theory]
    [InlineData("sett level 3", "line 1: unknown command 'sett'")]
    [InlineData("set levle 3", "line 1: unknown field 'levle'")]
    [InlineData("expect get levle == 3", "line 1: unknown field 'levle'")]
    [InlineData("click NoSuchButton", "line 1: no object the game makes is named 'NoSuchButton'")]
    [InlineData("text StateCanvas/NoSuchLabel", "line 1: no object the game makes is named 'StateCanvas/NoSuchLabel'")]
    [InlineData("place NoSuchMonster(Clone) 0 0", "line 1: no object the game makes is named 'NoSuchMonster(Clone)'")]
    [InlineData("call Nobody.Map1", "line 1: unknown component 'Nobody'")]
    [InlineData("call FieldManager.NoMap", "line 1: FieldManager has no operation 'NoMap' taking 0 argument(s)")]
    [InlineData("field Player.no_such_stat", "line 1: Player has no field 'no_such_stat'")]
    [InlineData("key down NoKey", "line 1: unknown key 'NoKey'")]
    [InlineData("pad down 3", "line 1: unknown pad button '3'")]
    [InlineData("expect get level ~ 3", "line 1: unknown comparison '~'")]
    [InlineData("wait soon", "line 1: bad number 'soon'")]
    public void A_broken_name_is_found_without_playing_and_names_its_line(string script, string problem)
    {
        // Compares the whole list, so a second message caused by the same mistake also fails the
        // case.
        Assert.Equal([problem], ScriptCheck.Problems(script, Game.Value));
    }

    [Fact]
    public void Names_the_game_has_pass()
    {
        // The raw string drops the indentation of its closing quotes, so the commands start at the
        // first column.
        const string script = """
            set level 20
            click Start
            call FieldManager.Map1
            place Monster10(Clone) 1.2 -1.6
            key down J
            pad down South
            expect field Player.atk > 0
            expect get coin >= 10
            """;
        Assert.Empty(ScriptCheck.Problems(script, Game.Value));
    }
}
