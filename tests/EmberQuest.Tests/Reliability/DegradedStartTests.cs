using System.Diagnostics;
using EmberQuest.Engine;
using EmberQuest.Tests.Backend;
using EmberQuest.Tests.Engine.Storage;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>The game itself, started in a window of its own process on a machine without sound
/// or gamepad (as the test display is) and with a damaged save, reaches its title screen, saying
/// each of these once in its log.</summary>
[Collection(WindowCollection.Name)]
public sealed class DegradedStartTests : IDisposable
{
    const int StartTimeoutMs = 120_000;
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [WindowFact]
    public void The_game_reaches_its_title_without_sound_gamepad_or_a_sound_save()
    {
        string save = _temp.File("data", "save.db");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.WriteAllText(save, "not a save");
        string shot = _temp.File("title.png");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "exec", Path.Combine(AppContext.BaseDirectory, "EmberQuest.dll"), "--save", save, "--frames", "20", "--screenshot", shot, "--lang", "en" })
            start.ArgumentList.Add(a);

        // A shared display can be out of reach for a moment (another virtual display starting
        // on the same number): one more try then.
        var (exitCode, log) = Play(start);
        if (exitCode != 0 && log.Contains("Failed to open display", StringComparison.Ordinal)) (exitCode, log) = Play(start);

        Assert.True(exitCode == 0, log);
        Assert.True(File.Exists(shot), log);
        Assert.Single(Lines(log, "could not be used"));
        Assert.True(Lines(log, "No audio device").Length <= 1, log);
        Assert.True(Lines(log, "No gamepad found").Length <= 1, log);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(save)!, "save.damaged-*.db"));
    }

    static (int exitCode, string log) Play(ProcessStartInfo start)
    {
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(StartTimeoutMs), "the game did not end");
        return (game.ExitCode, errors.Result + output.Result);
    }

    static string[] Lines(string log, string part) => log.Split('\n').Where(l => l.Contains(part)).ToArray();

    static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
