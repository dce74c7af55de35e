using System.Runtime.InteropServices;

namespace EmberQuest.Tests.Desktop;

/// <summary>Presses real keys on the X display through the XTEST extension, as a player's
/// keyboard would, with the pointer moved over the game's window first (without a window
/// manager the keyboard goes to the window under the pointer).</summary>
internal static partial class XKeyboard
{
    const string X11 = XDisplay.Library;
    const string XTest = "libXtst.so.6";
    const int CurrentScreen = -1;
    public const ulong EscapeSym = 0xff1b;

    /// <summary>Why keys cannot be sent here, or null when they can.</summary>
    public static string? WhyNot()
    {
        if (!OperatingSystem.IsLinux()) return "keys are sent through X11";
        try
        {
            nint display = XDisplay.Open(null);
            if (display == 0) return "no X display";
            bool ok = XTestQueryExtension(display, out _, out _, out _, out _);
            XDisplay.Close(display);
            return ok ? null : "the X server has no XTEST extension";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "libXtst is not installed";
        }
    }

    /// <summary>Moves the pointer to the screen point (x, y) and holds or lets go of a key.</summary>
    public static void Key(int x, int y, ulong keysym, bool down) => XDisplay.With(display =>
    {
        XTestFakeMotionEvent(display, CurrentScreen, x, y, 0);
        XTestFakeKeyEvent(display, XKeysymToKeycode(display, keysym), down, 0);
    });

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(nint display, ulong keysym);
    [LibraryImport(XTest)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);
    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);
}
