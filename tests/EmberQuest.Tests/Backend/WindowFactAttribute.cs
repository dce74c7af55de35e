using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

/// <summary>A test that opens a real window: skipped, with the reason, where no window can open
/// (Linux without a reachable X display; macOS, where windows belong to the main thread, which the test
/// runner keeps for itself).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var reason = ReasonNoWindow();
        if (reason != null) Skip = reason;
    }

    // Probed once for the whole run: each probe opens and closes a connection to the display, and a
    // virtual display whose last client leaves resets itself, so a probe right after may find none.
    static readonly Lazy<string?> s_reason = new(Probe);

    public static string? ReasonNoWindow() => s_reason.Value;

    static string? Probe()
    {
        if (DisplayProbe.WhyNoWindow() is string reason)
            return $"No window can open: {reason}. Run the tests under xvfb-run, as .ci/run does.";
        if (OperatingSystem.IsMacOS())
            return "Windows on macOS must be opened on the main thread, which the test runner keeps.";
        return null;
    }
}
