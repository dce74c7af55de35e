/*
 * Turns the program's arguments into an AppOptions and hands it to the caller's start function.
 * The constructor builds one root command from the option fields, the static entry point attaches
 * the start function to that command and then parses and invokes it, and the conversion back to
 * AppOptions reads each value through the same option fields. Because values are looked up by
 * those field objects, a parse result must be converted by the instance that parsed it.
 */
using System.CommandLine;

namespace EmberQuest.App;

/// <summary>The game's command line: its options, parsing and the help text.</summary>
public sealed class AppCommandLine
{
    /// <summary>
    /// The help name of --lang spells these codes out separately, so a new code has to be added
    /// there as well.
    /// </summary>
    public static readonly string[] Languages = { "ko", "en" };

    readonly Option<bool> _headless = new("--headless") { Description = "Run without a window: fixed 1/60 s frames, no picture, no sound." };
    readonly Option<string?> _save = new("--save") { Description = "Use this save file instead of the one in the data folder.", HelpName = "PATH" };
    readonly Option<string?> _lang = new("--lang") { Description = "Language of the game's texts (default: the system language).", HelpName = "ko|en" };
    /// <summary>
    /// Nullable, so that an option left out differs from a zero: --seed 0 plays seed 0, while null
    /// lets a recording's seed or the clock decide.
    /// </summary>
    readonly Option<int?> _seed = new("--seed") { Description = "Seed of the random generator, for a repeatable game.", HelpName = "N" };
    readonly Option<int?> _frames = new("--frames") { Description = "Quit after this many frames.", HelpName = "N" };
    readonly Option<string?> _screenshot = new("--screenshot") { Description = "Save the last frame as a PNG file when the game ends (needs a window).", HelpName = "FILE" };
    readonly Option<string?> _script = new("--script") { Description = "Drive the game with a script of commands; - reads it from standard input.", HelpName = "FILE" };
    readonly Option<bool> _developer = new("--developer") { Description = "Offer the test panel of preset characters on the title screen." };
    readonly Option<string?> _record = new("--record") { Description = "Write the session's input to FILE as a recording that --script plays again.", HelpName = "FILE" };
    readonly Option<string?> _replay = new("--replay") { Description = "Play a problem report's folder again from its starting save (your own save is not touched).", HelpName = "FOLDER" };
    readonly Option<bool> _unpaced = new("--unpaced") { Description = "Show the window's frames as fast as they are made, not at the monitor's rate (a script's frames still advance the game 1/60 s each)." };

    public AppCommandLine()
    {
        _lang.AcceptOnlyFromAmong(Languages);
        // Adds a range check to the type check: -1 is refused here, 0 passes, and "abc" fails
        // TryParse and so gets only the conversion error.
        _frames.Validators.Add(result =>
        {
            // Read the token itself: a value that is not a number has its own error already.
            if (result.Tokens.Count == 1 && int.TryParse(result.Tokens[0].Value, out int frames) && frames < 0)
                result.AddError("--frames must be 0 or more.");
        });
        // An option missing from this list is rejected as unknown when typed; a new one needs its
        // field, its place here and its line in ToOptions.
        Command = new RootCommand("Ember Quest: a side-scrolling action role-playing game.")
        {
            _headless, _save, _lang, _seed, _frames, _screenshot, _script, _developer, _record, _replay, _unpaced,
        };
    }

    public RootCommand Command { get; }

    /// <summary>
    /// Bad input does not throw here: the errors are collected in the result, and nothing runs
    /// until it is invoked.
    /// </summary>
    public ParseResult Parse(IReadOnlyList<string> args) => Command.Parse(args);

    /// <summary>Parses the command line and runs <paramref name="start"/> with its options, or
    /// prints the help or the errors; returns the exit code.</summary>
    public static int Run(IReadOnlyList<string> args, Func<AppOptions, int> start)
    {
        var commandLine = new AppCommandLine();
        // The action runs only when parsing found no errors and help was not asked for, so start
        // never sees refused values; its return value becomes the exit code.
        commandLine.Command.SetAction(parsed => start(commandLine.ToOptions(parsed)));
        return commandLine.Parse(args).Invoke();
    }

    /// <summary>
    /// Options not given come out as null or false.
    /// </summary>
    public AppOptions ToOptions(ParseResult result) => new()
    {
        Headless = result.GetValue(_headless),
        SavePath = result.GetValue(_save),
        Language = result.GetValue(_lang),
        Seed = result.GetValue(_seed),
        Frames = result.GetValue(_frames),
        Screenshot = result.GetValue(_screenshot),
        Script = result.GetValue(_script),
        Developer = result.GetValue(_developer),
        Record = result.GetValue(_record),
        Replay = result.GetValue(_replay),
        Unpaced = result.GetValue(_unpaced),
    };
}
