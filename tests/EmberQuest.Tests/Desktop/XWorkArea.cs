using System.Runtime.InteropServices;

namespace EmberQuest.Tests.Desktop;

/// <summary>Announces a work area on the X display's root window, as a window manager with a panel
/// does (<c>_NET_WORKAREA</c>, four cardinals a desktop), and takes it away again.</summary>
internal static partial class XWorkArea
{
    const string X11 = XDisplay.Library;
    const nuint Cardinal = 6;
    const int Replace = 0;

    public static void Set(int x, int y, int width, int height) => With((display, root, atom) =>
    {
        nint[] values = [x, y, width, height];
        XChangeProperty(display, root, atom, Cardinal, 32, Replace, values, values.Length);
    });

    public static void Remove() => With((display, root, atom) => XDeleteProperty(display, root, atom));

    static void With(Action<nint, nuint, nuint> change) => XDisplay.With(display =>
        change(display, XDefaultRootWindow(display), XInternAtom(display, "_NET_WORKAREA", 0)));

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode,
        [In] nint[] data, int count);

    [LibraryImport(X11)]
    private static partial int XDeleteProperty(nint display, nuint window, nuint property);
}
