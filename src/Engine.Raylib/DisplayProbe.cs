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

    /// <summary>The probe run ahead on another thread (<see cref="Run"/>) while the program starts;
    /// the window then takes its answer (<see cref="Take"/>) rather than asking the display
    /// itself. Disposing closes a connection not taken.</summary>
    public sealed class Ahead : IDisposable
    {
        readonly ManualResetEventSlim _done = new();
        string? _reason;
        IDisposable? _held;

        /// <summary>Asks the display (once, on the caller's thread).</summary>
        public void Run()
        {
            if (_done.IsSet) return;
            try { _reason = WhyNoWindow(out _held); }
            catch (Exception e) { _reason = $"the X display cannot be probed ({e.Message})"; }
            finally { _done.Set(); }
        }

        /// <summary>As <see cref="WhyNoWindow(out IDisposable?)"/>, waiting for <see cref="Run"/>;
        /// the connection is the caller's from then on.</summary>
        public string? Take(out IDisposable? held)
        {
            _done.Wait();
            held = Interlocked.Exchange(ref _held, null);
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

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
