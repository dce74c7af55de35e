using System.Runtime.InteropServices;

namespace EmberQuest.App;

/// <summary>
/// Turns the system's requests to stop (Ctrl+C, a terminal closing, the session ending) into a
/// quit at the next frame, so that the game ends as when its window is closed and saves the
/// record on its way out. A second request while the first is pending stops the process at once,
/// as the system meant.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    static readonly PosixSignal[] Handled = { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP };

    readonly List<PosixSignalRegistration> _registrations = new();
    int _requests;

    public QuitSignals()
    {
        foreach (var signal in Handled)
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>True once the system asked the game to stop.</summary>
    public bool Requested => Volatile.Read(ref _requests) > 0;

    void OnSignal(PosixSignalContext context)
    {
        // The first request waits for the loop to end the run; a second one is not held back.
        if (Interlocked.Increment(ref _requests) == 1) context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
