namespace EmberQuest.Engine;

/// <summary>
/// The game's folder for user data (save file, log file), by the platform's convention:
/// <c>$XDG_DATA_HOME/EmberQuest</c> or <c>~/.local/share/EmberQuest</c> on Linux,
/// <c>%APPDATA%\EmberQuest</c> on Windows, <c>~/Library/Application Support/EmberQuest</c> on macOS.
/// Only absolute base folders are accepted, so the game never writes into the working folder
/// because a variable was missing or relative.
/// </summary>
public sealed class DataFolder
{
    public const string GameFolderName = "EmberQuest";
    public const string SaveFileName = "save.db";
    public const string LogFileName = "ember.log";
    /// <summary>The player's desktop preferences (window, volumes, keys), beside the save.</summary>
    public const string SettingsFileName = "settings.json";

    readonly char _separator;

    DataFolder(string path, char separator)
    {
        Path = path;
        _separator = separator;
    }

    /// <summary>The folder's absolute path (it may not exist yet).</summary>
    public string Path { get; }

    public string SaveFilePath => Join(Path, _separator, SaveFileName);
    public string LogFilePath => Join(Path, _separator, LogFileName);
    public string SettingsFilePath => Join(Path, _separator, SettingsFileName);

    /// <summary>Locates the folder on this machine from the process environment.</summary>
    public static DataFolderLookup LocateForThisMachine() =>
        Locate(HostPlatform.Detect(), Environment.GetEnvironmentVariable);

    /// <param name="platform">Whose convention to follow.</param>
    /// <param name="environment">Looks up an environment variable; null when it is not set.</param>
    public static DataFolderLookup Locate(PlatformKind platform, Func<string, string?> environment)
    {
        switch (platform)
        {
            case PlatformKind.Linux:
            {
                var xdg = environment("XDG_DATA_HOME");
                // Relative values are invalid by the XDG rules and are ignored.
                if (IsAbsoluteUnixPath(xdg)) return Unix(xdg!, GameFolderName);
                var home = environment("HOME");
                if (IsAbsoluteUnixPath(home)) return Unix(home!, ".local/share/" + GameFolderName);
                return DataFolderLookup.NotFound(
                    "Neither XDG_DATA_HOME nor HOME names an absolute folder.");
            }
            case PlatformKind.MacOS:
            {
                var home = environment("HOME");
                if (IsAbsoluteUnixPath(home)) return Unix(home!, "Library/Application Support/" + GameFolderName);
                return DataFolderLookup.NotFound("HOME does not name an absolute folder.");
            }
            case PlatformKind.Windows:
            {
                var appData = environment("APPDATA");
                if (IsAbsoluteWindowsPath(appData))
                    return DataFolderLookup.Located(new DataFolder(Join(appData!, '\\', GameFolderName), '\\'));
                return DataFolderLookup.NotFound("APPDATA does not name an absolute folder.");
            }
            default:
                return DataFolderLookup.NotFound($"No user data folder is known on {platform}.");
        }
    }

    static DataFolderLookup Unix(string baseFolder, string relative) =>
        DataFolderLookup.Located(new DataFolder(Join(baseFolder, '/', relative), '/'));

    static bool IsAbsoluteUnixPath(string? path) => !string.IsNullOrWhiteSpace(path) && path[0] == '/';

    /// <summary>A drive path ("C:\…") or a network path ("\\server\share").</summary>
    static bool IsAbsoluteWindowsPath(string? path) =>
        !string.IsNullOrWhiteSpace(path) && path.Length >= 3 &&
        ((char.IsAsciiLetter(path[0]) && path[1] == ':' && IsWindowsSeparator(path[2])) ||
         (IsWindowsSeparator(path[0]) && IsWindowsSeparator(path[1])));

    static bool IsWindowsSeparator(char c) => c is '\\' or '/';

    static string Join(string folder, char separator, string name) =>
        folder.TrimEnd(separator, '/') + separator + name;
}
