using System.Runtime.InteropServices;

namespace EmberQuest.Engine.Raylib;

/// <summary>Gives the C heap's free memory back to the system where the C library can (glibc on
/// Linux): uploading a texture leaves the driver's passing buffers free but still held.</summary>
public static class NativeHeap
{
    static bool _unavailable;

    public static void Trim()
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;   // another C library (musl): nothing to give back this way
        }
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);
}
