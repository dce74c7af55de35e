using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Desktop;

public class DisplayProbeAheadTests
{
    [Fact]
    public void A_probe_run_on_another_thread_gives_its_answer_and_hands_its_connection_over_once()
    {
        using var ahead = new DisplayProbe.Ahead();
        var thread = new Thread(ahead.Run);
        thread.Start();

        string? reason = ahead.Take(out var held);
        ahead.Take(out var again);
        thread.Join();

        Assert.Equal(DisplayProbe.WhyNoWindow() is null, reason is null);
        // A reachable display leaves its connection open for the window, taken by the first caller only.
        Assert.Equal(reason is null, held is not null);
        Assert.Null(again);
        held?.Dispose();
    }
}
