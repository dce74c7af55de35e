/*
 * Gives each instance its own directory, created in the constructor under a GUID-based name and
 * deleted on disposal.
 */
namespace EmberQuest.Tests.Engine.Storage;

/// <summary>A fresh folder under the system's temporary folder, deleted with its content.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "emberquest-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    public void Dispose()
    {
        // An IOException or denied access leaves the folder behind rather than throwing out of
        // Dispose and hiding a test's own result.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
