/*
 * Checks that the two readers of the command line agree. QuickCommandLine.TryRead either returns
 * options or returns null to decline, and each line it accepts is parsed again by AppCommandLine
 * and must give equal options without errors. A second test covers AppCommandLine.Run, which
 * passes valid options to a start function and never calls it for a mistaken line.
 */
using EmberQuest.App;
using Xunit;

namespace EmberQuest.Tests.App;

/// <summary>The quick reading of a command line gives what the full parser gives, or declines
/// and leaves the line to it: it never accepts what the full parser refuses.</summary>
public class QuickCommandLineTests
{
    /// <summary>
    /// The flag says whether the quick reader must accept the line; false does not mean the line is
    /// wrong. For example "--seed -12" is declined here, yet the full parser reads it as seed -12
    /// in the test below. "--frames 99999999999" is beyond the int maximum of 2147483647.
    /// </summary>
    public static TheoryData<string[], bool> Lines => new()
    {
        // Read quickly: the lines players, the benchmarks and the tests use.
        { Array.Empty<string>(), true },
        { new[] { "--save", "saves/one.db", "--frames", "2" }, true },
        { new[] { "--headless", "--developer", "--lang", "ko", "--seed", "007" }, true },
        { new[] { "--frames", "0", "--screenshot", "out/title.png", "--script", "run.txt", "--lang", "en" }, true },
        { new[] { "--unpaced", "--script", "run.txt" }, true },
        // Left to the full parser, which reads them the same or refuses them.
        { new[] { "--script", "-" }, false },
        { new[] { "--seed", "-12" }, false },
        { new[] { "--script=run.txt", "--headless" }, false },
        { new[] { "--save", "" }, false },
        { new[] { "--save", "a.db", "--save", "b.db" }, false },
        { new[] { "--headless", "--headless" }, false },
        { new[] { "--save", "--headless" }, false },
        { new[] { "--lang", "fr" }, false },
        { new[] { "--lang", "KO-kr" }, false },
        { new[] { "--frames", "-1" }, false },
        { new[] { "--frames", "many" }, false },
        { new[] { "--frames", "99999999999" }, false },
        { new[] { "--seed", "1.5" }, false },
        { new[] { "--frames" }, false },
        { new[] { "--fullscreen" }, false },
        { new[] { "level1" }, false },
        { new[] { "--help" }, false },
        { new[] { "-h" }, false },
        { new[] { "@options.rsp" }, false },
        { new[] { "--save", "@options.rsp" }, false },
        { new[] { "[diagram]", "--headless" }, false },
        { new[] { "--Headless" }, false },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Reads_the_usual_lines_as_the_full_parser_does_and_leaves_it_the_rest(string[] args, bool readQuickly)
    {
        var quick = QuickCommandLine.TryRead(args);

        Assert.Equal(readQuickly, quick != null);
        if (quick == null) return;
        var full = new AppCommandLine();
        var parsed = full.Parse(args);
        Assert.Empty(parsed.Errors);
        // AppOptions compares by value, so an option added to one reader only shows up here once a
        // line in the table uses it.
        Assert.Equal(full.ToOptions(parsed), quick);
    }

    [Fact]
    public void The_full_parser_runs_the_game_with_its_options_or_explains_a_mistake_without_starting()
    {
        AppOptions? started = null;
        // The 7 is an arbitrary exit code: getting it back from Run shows that the start
        // function's result is passed through.
        int Start(AppOptions options) { started = options; return 7; }

        Assert.Equal(7, AppCommandLine.Run(new[] { "--seed", "-12", "--script", "-" }, Start));
        Assert.Equal(new AppOptions { Seed = -12, Script = "-" }, started);

        // Cleared so that the null check at the end speaks of the second run alone.
        started = null;
        // Console.Error is shared by the whole process, so it is put back in the finally block
        // even when the assertion fails.
        var errors = Console.Error;
        try
        {
            Console.SetError(TextWriter.Null);
            Assert.NotEqual(0, AppCommandLine.Run(new[] { "--lang", "fr" }, Start));
        }
        finally { Console.SetError(errors); }
        Assert.Null(started);
    }
}
