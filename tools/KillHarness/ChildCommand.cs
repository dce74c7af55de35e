using System.Diagnostics;

namespace EmberQuest.Tools.KillHarness;

/// <summary>
/// How to start the save loop in a process of its own: through the .NET host with this
/// assembly, whether the harness runs as its own program or inside another one (a test run).
/// When this assembly has no runtime settings of its own beside it, those of the program that
/// hosts it are used.
/// </summary>
public static class ChildCommand
{
    public const string ChildVerb = "child";

    public static ProcessStartInfo For(string savePath, long lastState)
    {
        string assembly = typeof(ChildCommand).Assembly.Location;
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        string ownConfig = Path.ChangeExtension(assembly, ".runtimeconfig.json");
        if (!File.Exists(ownConfig) && HostSettings() is var (config, deps))
        {
            start.ArgumentList.Add("--runtimeconfig");
            start.ArgumentList.Add(config);
            if (deps != null)
            {
                start.ArgumentList.Add("--depsfile");
                start.ArgumentList.Add(deps);
            }
        }
        start.ArgumentList.Add(assembly);
        start.ArgumentList.Add(ChildVerb);
        start.ArgumentList.Add(savePath);
        start.ArgumentList.Add(lastState.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return start;
    }

    /// <summary>The running .NET host when this process is one, else the one the build tools
    /// name, else "dotnet" from the search path.</summary>
    static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }

    /// <summary>The runtime settings of a program in the folder of this assembly (the one that
    /// hosts it), with its dependency list when there is one.</summary>
    static (string config, string? deps)? HostSettings()
    {
        string folder = AppContext.BaseDirectory;
        foreach (var config in Directory.EnumerateFiles(folder, "*.runtimeconfig.json").Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(config)[..^".runtimeconfig.json".Length];
            if (name.StartsWith("testhost", StringComparison.OrdinalIgnoreCase)) continue;
            string deps = Path.Combine(folder, name + ".deps.json");
            return (config, File.Exists(deps) ? deps : null);
        }
        return null;
    }
}
