using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// raylib has capture keys of its own: F12 saves "screenshot000.png" and Ctrl+F12 records
/// "screenrec000.gif", both into the folder the game was started from, which the game never
/// writes to (its own F12 saves into the pictures folder). raylib builds those paths on its
/// storage folder, which is the buffer <see cref="GetWorkingDirectory"/> fills; once the window is
/// open that buffer is pointed at a path under which nothing can be made, so raylib's captures
/// write nothing (raylib says so in warning lines of its own).
/// </summary>
public static class RaylibCaptureKeys
{
    /// <summary>A file, not a folder: nothing can be written beneath it.</summary>
    static string Nowhere => OperatingSystem.IsWindows() ? "NUL" : "/dev/null";

    /// <summary>Call once, after the window is open.</summary>
    public static unsafe void WriteNowhere()
    {
        sbyte* folder = GetWorkingDirectory();
        if (folder == null) return;
        var path = System.Text.Encoding.ASCII.GetBytes(Nowhere);
        for (int i = 0; i < path.Length; i++) folder[i] = (sbyte)path[i];
        folder[path.Length] = 0;
    }
}
