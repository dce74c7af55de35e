using EmberQuest.Engine;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>Waiting on frames, never on the clock: the world runs fixed frames until a condition
/// holds, and a test that would wait past the cap fails instead of hanging.</summary>
internal static class FrameWait
{
    /// <summary>Runs frames until <paramref name="done"/> holds; returns the frames it took.</summary>
    public static int Until(GameWorld world, Func<bool> done, int cap)
    {
        for (int frames = 0; frames <= cap; frames++)
        {
            if (done()) return frames;
            world.RunFrame(TestWorld.Frame);
        }
        throw new TimeoutException($"Still waiting after {cap} frames.");
    }
}
