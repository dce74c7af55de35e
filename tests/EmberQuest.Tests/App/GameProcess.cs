using System.Diagnostics;

namespace EmberQuest.Tests.App;

/// <summary>The game run in a process of its own, as a player or CI starts it (in a window on
/// the test display unless told --headless); what it printed on each stream and its exit code.</summary>
internal sealed class GameProcess : IDisposable
{
    readonly Process _process;
    readonly Task<string> _output;
    readonly Task<string> _errors;

    GameProcess(Process process)
    {
        _process = process;
        _output = process.StandardOutput.ReadToEndAsync();
        _errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Starts the game with these arguments; <paramref name="environment"/> adds to or
    /// overrides the test's own variables.</summary>
    public static GameProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = StartInfo(args, environment);
        start.RedirectStandardInput = true;
        var process = Process.Start(start)!;
        process.StandardInput.Close();
        return new GameProcess(process);
    }

    /// <summary>How the game is started with these arguments, both output streams redirected.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "EmberQuest.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (name, value) in environment) start.Environment[name] = value;
        return start;
    }

    /// <summary>Waits for the end of the run; false when it had not ended in time (it is then stopped).</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (_process.WaitForExit(timeout)) return true;
        try { _process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        return false;
    }

    public int ExitCode => _process.ExitCode;
    public string Output => _output.Result;
    public string Errors => _errors.Result;

    public void Dispose()
    {
        if (!_process.HasExited) WaitForExit(TimeSpan.Zero);
        _process.Dispose();
    }

    static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
