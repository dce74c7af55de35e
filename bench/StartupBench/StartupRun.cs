using System.Diagnostics;
using System.Text.RegularExpressions;

namespace EmberQuest.StartupBench;

/// <summary>One start of a program: it runs until it exits by itself (or is stopped after
/// <see cref="Timeout"/>), and the time it reported from its process start to its first shown
/// frame is read from its error output ("First frame shown 412 ms after the process started.").</summary>
public static partial class StartupRun
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [GeneratedRegex(@"First frame shown (\d+) ms after the process started")]
    private static partial Regex FirstFrameLine();

    /// <summary>The reported milliseconds, or null with the program's output when it reported none.</summary>
    public static (int? Milliseconds, string Output) Measure(string program, IReadOnlyList<string> arguments)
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
        var match = FirstFrameLine().Match(text);
        return (match.Success ? int.Parse(match.Groups[1].Value) : null, text);
    }
}
