using System.Diagnostics;

namespace EmberQuest.Tests.Desktop;

/// <summary>Sends real X input to the display with the xdotool program, as a player's keyboard
/// and mouse would (without a window manager the window sits at 0,0 and the keyboard goes to the
/// window under the pointer).</summary>
internal static class Xdotool
{
    const int TimeoutMs = 10_000;
    static readonly Lazy<string?> s_path = new(() => ProgramPath.Find("xdotool"));

    /// <summary>Why xdotool cannot be used here, or null when it can.</summary>
    public static string? WhyNot() => s_path.Value == null ? "xdotool is not installed (Debian's xdotool package)" : null;

    /// <summary>Runs xdotool with these words and waits for it: the input has reached the X server
    /// when it returns.</summary>
    public static void Run(params string[] words)
    {
        var start = new ProcessStartInfo(s_path.Value ?? throw new InvalidOperationException(WhyNot()))
        {
            UseShellExecute = false,
            RedirectStandardError = true,
        };
        foreach (var w in words) start.ArgumentList.Add(w);
        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(TimeoutMs) || process.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', words)} failed: {errors}");
    }
}
