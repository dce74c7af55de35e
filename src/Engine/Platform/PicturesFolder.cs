namespace EmberQuest.Engine;

/// <summary>
/// The player's pictures folder, where screenshots go. On Linux it is the XDG user directory
/// <c>PICTURES</c>, as <c>xdg-user-dirs</c> writes it in <c>$XDG_CONFIG_HOME/user-dirs.dirs</c>
/// (or <c>~/.config/user-dirs.dirs</c>): a line <c>XDG_PICTURES_DIR="$HOME/Pictures"</c>, the value
/// either under <c>$HOME</c> or absolute. Elsewhere it is the system's own pictures folder. Null when
/// there is none (no such line, a value that is neither form, or one that is the home folder itself,
/// which means "not set"): the caller then uses the game's data folder.
/// </summary>
public static class PicturesFolder
{
    public const string UserDirsFile = "user-dirs.dirs";
    const string Setting = "XDG_PICTURES_DIR";
    const string HomeVariable = "$HOME";

    /// <param name="platform">Whose convention to follow.</param>
    /// <param name="environment">An environment variable, or null when it is not set.</param>
    /// <param name="readFile">A file's text, or null when it cannot be read.</param>
    /// <param name="systemFolder">The system's pictures folder (not Linux).</param>
    public static string? Locate(PlatformKind platform, Func<string, string?> environment, Func<string, string?> readFile,
        Func<string?> systemFolder)
    {
        if (platform != PlatformKind.Linux)
        {
            string? folder = systemFolder();
            return !string.IsNullOrWhiteSpace(folder) && Path.IsPathRooted(folder) ? folder : null;
        }
        string? home = Absolute(environment("HOME"));
        string? config = Absolute(environment("XDG_CONFIG_HOME")) ?? (home != null ? home + "/.config" : null);
        if (config == null || readFile(config + "/" + UserDirsFile) is not { } text) return null;
        foreach (var raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (!line.StartsWith(Setting + "=", StringComparison.Ordinal)) continue;
            return Resolve(Unquote(line[(Setting.Length + 1)..]), home);
        }
        return null;
    }

    static string? Resolve(string value, string? home)
    {
        value = value.TrimEnd('/');
        if (value.StartsWith(HomeVariable + "/", StringComparison.Ordinal))
            return home != null ? home.TrimEnd('/') + value[HomeVariable.Length..] : null;
        if (value.StartsWith('/') && value.Length > 1 && value != home?.TrimEnd('/')) return value;
        return null;
    }

    static string Unquote(string value)
    {
        value = value.Trim();
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        return value.Replace("\\\"", "\"").Replace("\\\\", "\\");
    }

    static string? Absolute(string? path) => !string.IsNullOrWhiteSpace(path) && path[0] == '/' ? path : null;

    /// <summary>A file's text, or null when it is missing or cannot be read.</summary>
    public static string? ReadOrNull(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
