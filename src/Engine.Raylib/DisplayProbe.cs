using System.Runtime.InteropServices;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// Checks that a window can open before raylib tries: raylib 5.5 carries on after failing to
/// reach the display and then crashes the process, so on Linux we first ask X11 ourselves. The
/// same connection tells the desktop's work area (the screen without the panels a window manager
/// announces), so the window can be sized to fit before it opens.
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
    public static string? WhyNoWindow(out IDisposable? held) => WhyNoWindow(out held, out _);

    /// <summary>As <see cref="WhyNoWindow(out IDisposable?)"/>, also giving the work area of the
    /// display's default screen (null when unknown: not X11, or no window can open).</summary>
    public static string? WhyNoWindow(out IDisposable? held, out WindowPlacement? workArea)
    {
        held = null;
        workArea = null;
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "there is no X display (DISPLAY is not set)";
        try
        {
            nint connection = XOpenDisplay(null);
            if (connection == 0) return $"the X display {display} cannot be reached";
            held = new Connection(connection);
            workArea = WorkAreaOf(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11) is not installed";
        }
    }

    /// <summary>The probe run ahead on another thread (<see cref="Run"/>) while the program starts;
    /// the window then takes its answer (<see cref="Take"/>) rather than asking the display
    /// itself. Disposing closes a connection not taken.</summary>
    public sealed class Ahead : IDisposable
    {
        readonly ManualResetEventSlim _done = new();
        string? _reason;
        IDisposable? _held;
        WindowPlacement? _workArea;

        /// <summary>Asks the display (once, on the caller's thread).</summary>
        public void Run()
        {
            if (_done.IsSet) return;
            try { _reason = WhyNoWindow(out _held, out _workArea); }
            catch (Exception e) { _reason = $"the X display cannot be probed ({e.Message})"; }
            finally { _done.Set(); }
        }

        /// <summary>As <see cref="WhyNoWindow(out IDisposable?)"/>, waiting for <see cref="Run"/>;
        /// the connection is the caller's from then on.</summary>
        public string? Take(out IDisposable? held) => Take(out held, out _);

        /// <summary>As <see cref="Take(out IDisposable?)"/>, with the work area found.</summary>
        public string? Take(out IDisposable? held, out WindowPlacement? workArea)
        {
            _done.Wait();
            held = Interlocked.Exchange(ref _held, null);
            workArea = _workArea;
            return _reason;
        }

        public void Dispose()
        {
            if (!_done.IsSet) return;
            Interlocked.Exchange(ref _held, null)?.Dispose();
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

    /// <summary>The default screen, less what the window manager keeps for its panels
    /// (<c>_NET_WORKAREA</c> of the first desktop), when it says.</summary>
    static unsafe WindowPlacement? WorkAreaOf(nint display)
    {
        int screen = XDefaultScreen(display);
        var whole = new WindowPlacement(0, 0, XDisplayWidth(display, screen), XDisplayHeight(display, screen));
        if (!whole.HasArea()) return null;
        nuint atom = XInternAtom(display, "_NET_WORKAREA", 1);
        if (atom == 0) return whole;
        byte* data = null;
        try
        {
            int status = XGetWindowProperty(display, XRootWindow(display, screen), atom, 0, 4, 0, CardinalType,
                out nuint type, out int format, out nuint count, out _, &data);
            if (status != 0 || data == null || type != CardinalType || format != 32 || count < 4) return whole;
            // Items of format 32 come as C longs.
            var values = (nint*)data;
            var area = new WindowPlacement((int)values[0], (int)values[1], (int)values[2], (int)values[3]);
            return area.HasArea() && area.Inside(whole) ? area : whole;
        }
        finally
        {
            if (data != null) XFree(data);
        }
    }

    const nuint CardinalType = 6;   // XA_CARDINAL

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(X11)]
    private static partial nuint XRootWindow(nint display, int screen);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static unsafe partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length,
        int delete, nuint requestedType, out nuint actualType, out int actualFormat, out nuint count, out nuint bytesAfter,
        byte** data);

    [LibraryImport(X11)]
    private static unsafe partial int XFree(void* data);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
