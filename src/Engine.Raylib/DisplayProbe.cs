using System.Runtime.InteropServices;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// Checks that a window can open before raylib tries: raylib 5.5 carries on after failing to
/// reach the display and then crashes the process, so on Linux we first ask X11 ourselves.
/// </summary>
public static partial class DisplayProbe
{
    const string X11 = "libX11.so.6";

    /// <summary>Why no window can open here, or null when one can (as far as can be told).</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "there is no X display (DISPLAY is not set)";
        try
        {
            nint connection = XOpenDisplay(null);
            if (connection == 0) return $"the X display {display} cannot be reached";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11) is not installed";
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
