using System.Diagnostics;

namespace EmberQuest.Tests.Desktop;

/// <summary>
/// A PulseAudio daemon of the test's own: a private runtime folder, a null sink named
/// <see cref="Sink"/> that plays into nothing at the pace of a real card, and the local socket.
/// Programs given <see cref="Environment"/> play into it; its monitor can be recorded. Stopped by
/// its own process id.
/// </summary>
internal sealed class PulseServer : IDisposable
{
    public const string Sink = "emberquest_capture";
    const int TimeoutMs = 20_000;

    readonly string _folder;
    readonly int _pid;

    PulseServer(string folder, int pid)
    {
        _folder = folder;
        _pid = pid;
    }

    /// <summary>Why a sound server cannot be started here, or null when it can.</summary>
    public static string? WhyNot()
    {
        if (!OperatingSystem.IsLinux()) return "the sound server test runs on Linux";
        if (ProgramPath.Find("pulseaudio") == null) return "pulseaudio is not installed (Debian's pulseaudio package)";
        if (ProgramPath.Find("parec") == null) return "parec is not installed (Debian's pulseaudio-utils package)";
        return null;
    }

    /// <summary>What a program needs to find this server (and nothing of the machine's own).</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["XDG_RUNTIME_DIR"] = _folder,
        ["PULSE_SERVER"] = "unix:" + Path.Combine(_folder, "pulse", "native"),
        ["PULSE_SINK"] = Sink,
    };

    /// <summary>Starts the daemon; it is ready when this returns (the daemonizing parent waits for it).</summary>
    public static PulseServer Start()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"emberquest-pulse-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var start = new ProcessStartInfo(ProgramPath.Find("pulseaudio")!)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in new[]
        {
            "--daemonize=yes", "--exit-idle-time=-1", "-n", "--use-pid-file=yes",
            $"--load=module-null-sink sink_name={Sink}", "--load=module-native-protocol-unix",
        }) start.ArgumentList.Add(a);
        start.Environment["XDG_RUNTIME_DIR"] = folder;
        // Its cookie and state files go to the private folder, not the user's.
        start.Environment["HOME"] = folder;
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "config");
        start.Environment.Remove("PULSE_SERVER");
        using var parent = Process.Start(start)!;
        string errors = parent.StandardError.ReadToEnd();
        parent.WaitForExit(TimeoutMs);
        string pidFile = Path.Combine(folder, "pulse", "pid");
        if (parent.ExitCode != 0 || !File.Exists(pidFile))
        {
            TryDelete(folder);
            throw new InvalidOperationException($"pulseaudio did not start (exit code {parent.ExitCode}): {errors}");
        }
        return new PulseServer(folder, int.Parse(File.ReadAllText(pidFile).Trim()));
    }

    public void Dispose()
    {
        try
        {
            using var daemon = Process.GetProcessById(_pid);
            daemon.Kill();
            daemon.WaitForExit(TimeoutMs);
        }
        catch (ArgumentException) { /* already gone */ }
        catch (InvalidOperationException) { /* already gone */ }
        TryDelete(_folder);
    }

    static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
