namespace EmberQuest.Tests;

/// <summary>The repository's own folder, for tests that read the project's files (its scripts,
/// its sources): the first folder above the tests' output that holds the solution.</summary>
public static class RepositoryFolder
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "EmberQuest.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository's root is not above the test's folder");
    }
}
