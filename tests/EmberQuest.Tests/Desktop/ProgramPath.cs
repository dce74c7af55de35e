namespace EmberQuest.Tests.Desktop;

/// <summary>Finds an installed program the way a shell does.</summary>
internal static class ProgramPath
{
    /// <summary>The program's path on PATH, or null.</summary>
    public static string? Find(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0) continue;
            string path = Path.Combine(folder, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
