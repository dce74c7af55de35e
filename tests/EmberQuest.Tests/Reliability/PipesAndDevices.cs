using System.Diagnostics;

namespace EmberQuest.Tests.Reliability;

/// <summary>Things other than regular files, made where a file of the game's should be.</summary>
public static class PipesAndDevices
{
    /// <summary>A named pipe at <paramref name="path"/>: opening it for reading waits for a writer.</summary>
    public static void MakePipe(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!;
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0) throw new InvalidOperationException($"mkfifo {path} failed");
    }

    public static bool IsPipe(string path) =>
        EmberQuest.Engine.FileKind.Of(path) == EmberQuest.Engine.FileKindFound.Other;
}
