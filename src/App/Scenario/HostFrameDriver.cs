using EmberQuest.Engine;

namespace EmberQuest.App.Scenario;

/// <summary>Advances the game through its host, so that in window mode every frame is also drawn
/// and shown (the host's frame time is fixed at 1/60 s for scripts, or a recording's own).</summary>
public sealed class HostFrameDriver(GameHost host) : IFrameDriver
{
    public void RunFrames(int count, float? frameTime = null)
    {
        host.FrameTimeOverride = frameTime;
        try
        {
            for (int i = 0; i < count; i++)
                if (!host.Step()) return;
        }
        finally { host.FrameTimeOverride = null; }
    }

    public bool Screenshot(string path) => host.SaveScreenshot(path);
}
