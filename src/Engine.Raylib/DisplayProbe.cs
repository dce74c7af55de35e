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
        string? reason = WhyNoWindow(out var held);
        held?.Dispose();
        return reason;
    }

    /// <summary>As <see cref="WhyNoWindow()"/>, keeping the probe's connection to the display open
    /// (<paramref name="held"/>, null when there is none) until the caller's window is open: when
    /// the probe is the display's only client, closing it makes the X server reset itself, and a
    /// window opened meanwhile waits for that (tens of milliseconds under a virtual display).</summary>
    public static string? WhyNoWindow(out IDisposable? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "there is no X display (DISPLAY is not set)";
        try
        {
            nint connection = XOpenDisplay(null);
            if (connection == 0) return $"the X display {display} cannot be reached";
            held = new Connection(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11) is not installed";
        }
    }

    /// <summary>An open connection to the display, closed once.</summary>
    sealed class Connection(nint display) : IDisposable
    {
        nint _display = display;

        public void Dispose()
        {
            if (_display == 0) return;
            XCloseDisplay(_display);
            _display = 0;
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
