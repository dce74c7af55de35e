using System.CommandLine;
using EmberQuest.App;
using Xunit;

namespace EmberQuest.Tests.App;

public class AppCommandLineTests
{
    /// <summary>
    /// A row sets just the options its arguments name. The comparison covers the whole object, so
    /// it also fails if parsing disturbs an option left at its default.
    /// </summary>
    public static TheoryData<string[], AppOptions> Accepted => new()
    {
        { Array.Empty<string>(), new AppOptions() },
        { new[] { "--headless" }, new AppOptions { Headless = true } },
        { new[] { "--save", "saves/one.db" }, new AppOptions { SavePath = "saves/one.db" } },
        { new[] { "--lang", "ko" }, new AppOptions { Language = "ko" } },
        { new[] { "--lang", "en" }, new AppOptions { Language = "en" } },
        { new[] { "--seed", "-12" }, new AppOptions { Seed = -12 } },
        { new[] { "--frames", "0" }, new AppOptions { Frames = 0 } },
        { new[] { "--frames", "600", "--screenshot", "out/title.png" }, new AppOptions { Frames = 600, Screenshot = "out/title.png" } },
        { new[] { "--script", "-" }, new AppOptions { Script = "-" } },
        { new[] { "--developer" }, new AppOptions { Developer = true } },
        { new[] { "--script=run.txt", "--headless", "--seed", "7" }, new AppOptions { Script = "run.txt", Headless = true, Seed = 7 } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Reads_each_option_into_the_options_record(string[] args, AppOptions expected)
    {
        var cli = new AppCommandLine();

        var parsed = cli.Parse(args);

        Assert.Empty(parsed.Errors);
        Assert.Equal(expected, cli.ToOptions(parsed));
    }

    /// <summary>
    /// Besides bad values, the rows cover an option without its value, an unknown option and a
    /// stray word.
    /// </summary>
    [Theory]
    [InlineData("--lang", "fr")]
    [InlineData("--lang", "KO-kr")]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "many")]
    [InlineData("--seed", "1.5")]
    [InlineData("--frames")]
    [InlineData("--fullscreen")]
    [InlineData("level1")]
    public void Refuses_bad_values_and_unknown_words(params string[] args)
    {
        var parsed = new AppCommandLine().Parse(args);

        Assert.NotEmpty(parsed.Errors);
    }

    [Fact]
    public void Reading_a_script_from_standard_input_is_marked()
    {
        Assert.True(new AppOptions { Script = "-" }.ScriptFromStandardInput);
        Assert.False(new AppOptions { Script = "run.txt" }.ScriptFromStandardInput);
    }

    [Fact]
    public void The_help_names_every_option_and_does_not_start_the_game()
    {
        var cli = new AppCommandLine();
        bool started = false;
        // The action only records that it ran and also returns 0, so the exit code alone could not
        // tell help from a start; the flag does.
        cli.Command.SetAction(_ => { started = true; return 0; });
        var output = new StringWriter();

        int code = cli.Parse(new[] { "--help" }).Invoke(new InvocationConfiguration { Output = output });

        Assert.Equal(0, code);
        Assert.False(started);
        foreach (var option in new[] { "--headless", "--save", "--lang", "--seed", "--frames", "--screenshot", "--script", "--developer" })
            Assert.Contains(option, output.ToString());
    }
}
