using System.Reflection;

namespace EmberQuest.Engine;

/// <summary>The version line of the game, read from an assembly's informational version without
/// the "+commit" build metadata the build appends.</summary>
public static class AppVersionText
{
    const string GameAssemblyPrefix = "EmberQuest";
    const string UnknownVersion = "0.0.0";

    /// <summary>The version of the running game: the entry assembly when it is the game's own,
    /// else this engine's (under a test runner the entry assembly is the runner).</summary>
    public static string ForThisProcess()
    {
        var entry = Assembly.GetEntryAssembly();
        var source = entry?.GetName().Name?.StartsWith(GameAssemblyPrefix, StringComparison.Ordinal) == true
            ? entry
            : typeof(AppVersionText).Assembly;
        return Of(source);
    }

    public static string Of(Assembly assembly) =>
        From(assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion,
             assembly.GetName().Version);

    /// <summary>The informational version without build metadata; the assembly version (three
    /// parts) when there is none.</summary>
    public static string From(string? informationalVersion, Version? assemblyVersion)
    {
        var text = informationalVersion ?? "";
        var plus = text.IndexOf('+');
        if (plus >= 0) text = text[..plus];
        text = text.Trim();
        if (text.Length > 0) return text;
        if (assemblyVersion == null) return UnknownVersion;
        return assemblyVersion.ToString(assemblyVersion.Build >= 0 ? 3 : 2);
    }
}
