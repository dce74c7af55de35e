using System.Runtime.InteropServices;

namespace EmberQuest.Tests.Desktop;

/// <summary>A short-lived connection to the X display for the window tests' own requests (real
/// keys, a panel's work area): opened, used, flushed and closed again.</summary>
internal static partial class XDisplay
{
    public const string Library = "libX11.so.6";

    /// <summary>Runs <paramref name="use"/> on a fresh connection and waits until the server has
    /// handled what it asked.</summary>
    public static void With(Action<nint> use)
    {
        nint display = Open(null);
        if (display == 0) throw new InvalidOperationException("No X display.");
        try
        {
            use(display);
            XSync(display, 0);
        }
        finally
        {
            Close(display);
        }
    }

    [LibraryImport(Library, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint Open(string? name);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    public static partial int Close(nint display);

    [LibraryImport(Library)]
    private static partial int XSync(nint display, int discard);
}
