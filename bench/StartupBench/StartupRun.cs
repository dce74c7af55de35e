using System.Diagnostics;
using System.Text.RegularExpressions;

namespace EmberQuest.StartupBench;

/// <summary>One start of a program: it runs until it exits by itself (or is stopped after
/// <see cref="Timeout"/>), and the times it reported from its process start are read from its
/// error output: to its first shown frame ("First frame shown 412 ms after the process
/// started") and, for the game, to the first frame of its running world, the title scene
/// ("First game frame shown 690 ms after the process started"), and when its first music track
/// started ("Music started (title) 900 ms after the process started").</summary>
public static partial class StartupRun
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [GeneratedRegex(@"First frame shown (\d+) ms after the process started")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"First game frame shown (\d+) ms after the process started")]
    private static partial Regex FirstGameFrameLine();

    [GeneratedRegex(@"Music started \(\w+\) (\d+) ms after the process started")]
    private static partial Regex MusicLine();

    /// <summary>The reported milliseconds (null where nothing was reported) and the program's
    /// output. A program that reports one of the two frame lines has its first frame and its
    /// world's first frame at that time (an older build of the game, the bare window); the music
    /// time is null when no track started before the program ended.</summary>
    public static (int? FirstFrame, int? GameFrame, int? Music, string Output) MeasureWithMusic(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        string text = errors.Result + output.Result;
        int? first = Read(FirstFrameLine().Match(text));
        int? game = Read(FirstGameFrameLine().Match(text));
        return (first ?? game, game ?? first, Read(MusicLine().Match(text)), text);
    }

    static int? Read(Match match) => match.Success ? int.Parse(match.Groups[1].Value) : null;
}
