using System.Diagnostics;
using EmberQuest.Engine;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>Waiting on frames, never on the clock for what a frame decides: the world runs fixed
/// frames until a condition holds. The service answers from a thread of its own, which a loaded
/// machine may leave unscheduled for a while, so a test gives up only once both the frame cap and
/// a generous real-time allowance are spent (and fails instead of hanging).</summary>
internal static class FrameWait
{
    static readonly TimeSpan Allowance = TimeSpan.FromSeconds(20);

    /// <summary>Runs frames until <paramref name="done"/> holds; returns the frames it took.</summary>
    public static int Until(GameWorld world, Func<bool> done, int cap)
    {
        var started = Stopwatch.StartNew();
        for (int frames = 0; ; frames++)
        {
            if (done()) return frames;
            if (frames > cap && started.Elapsed > Allowance)
                throw new TimeoutException($"Still waiting after {frames} frames and {started.Elapsed.TotalSeconds:0} s.");
            // Past the cap, give the service's thread its turn before the next frame.
            if (frames > cap) world.NextFrame.WaitForPending(1, TimeSpan.FromMilliseconds(5));
            world.RunFrame(TestWorld.Frame);
        }
    }
}
