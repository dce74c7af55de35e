using System.Globalization;

namespace EmberQuest.Game;

/// <summary>Names of the game's screenshot files: the game's name and the local time to the
/// second ("EmberQuest 2027-01-04 07-42-46.png"), with " (2)", " (3)", … when that name is taken.</summary>
public static class ScreenshotFile
{
    public const string Prefix = "EmberQuest ";
    public const string Extension = ".png";

    public static string NewPath(string folder, DateTime time, Func<string, bool> exists)
    {
        string stem = Path.Combine(folder, Prefix + time.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture));
        string path = stem + Extension;
        for (int n = 2; exists(path); n++) path = $"{stem} ({n}){Extension}";
        return path;
    }
}
