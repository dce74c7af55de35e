using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// Takes what the native libraries would print away from the console: raylib's own lines (its
/// warnings, which it would write to standard output, between a script's readings) and the
/// errors libasound writes to standard error while it looks for a sound card that is not there.
/// Both go to one sink (the log file); without one they are dropped. The libraries keep one
/// handler for the whole process, so this is one sink for the process too.
/// </summary>
public static unsafe partial class NativeMessages
{
    const string LibAsound = "libasound.so.2";
    const string LibC = "libc.so.6";
    const int LineBytes = 1024;

    static volatile Action<string>? s_sink;
    static bool s_raylibRouted;
    static bool s_asoundTried;

    /// <summary>Sends raylib's lines to <paramref name="sink"/> from now on (call before the
    /// window opens: it speaks while it opens).</summary>
    public static void RouteRaylib(Action<string>? sink)
    {
        s_sink = sink;
        if (s_raylibRouted) return;
        SetTraceLogCallback(&RaylibLine);
        s_raylibRouted = true;
    }

    /// <summary>Sends libasound's errors to the same sink, where libasound is installed (call
    /// before the sound device opens). False where it is not (no ALSA on this system).</summary>
    public static bool RouteAsound()
    {
        if (s_asoundTried) return s_asoundRouted;
        s_asoundTried = true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            s_asoundRouted = snd_lib_error_set_handler(&AsoundLine) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_asoundRouted = false;
        }
        return s_asoundRouted;
    }

    static bool s_asoundRouted;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void RaylibLine(int level, sbyte* format, sbyte* args)
    {
        if (s_sink is not { } sink) return;
        try
        {
            sink($"raylib {LevelName(level)}: {Format(format, args)}");
        }
        catch
        {
            // Nothing may be thrown back into native code.
        }
    }

    // libasound's handler is variadic; its fixed arguments are read as they are passed, and the
    // message's format is kept as written (its arguments are not reachable from here).
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void AsoundLine(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        if (s_sink is not { } sink) return;
        try
        {
            sink($"libasound {Text(function)}: {Text(format)}");
        }
        catch
        {
            // Nothing may be thrown back into native code.
        }
    }

    static string LevelName(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Trace => "trace",
        TraceLogLevel.Debug => "debug",
        TraceLogLevel.Info => "info",
        TraceLogLevel.Warning => "warning",
        TraceLogLevel.Error => "error",
        TraceLogLevel.Fatal => "fatal",
        _ => "line",
    };

    static string Text(sbyte* text) => text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";

    /// <summary>raylib's format and its argument list, formatted by the C library (a line is cut
    /// at <see cref="LineBytes"/>).</summary>
    static string Format(sbyte* format, sbyte* args)
    {
        if (!OperatingSystem.IsLinux()) return Text(format);
        byte* buffer = stackalloc byte[LineBytes];
        int n;
        try { n = vsnprintf(buffer, LineBytes, format, args); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return Text(format); }
        if (n < 0) return Text(format);
        return Marshal.PtrToStringUTF8((nint)buffer, Math.Min(n, LineBytes - 1));
    }

    [LibraryImport(LibAsound)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    [LibraryImport(LibC)]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
