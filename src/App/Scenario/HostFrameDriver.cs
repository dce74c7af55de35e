using EmberQuest.Engine;

namespace EmberQuest.App.Scenario;

/// <summary>Advances the game through its host, so that in window mode every frame is also drawn
/// and shown (the host's frame time is fixed at 1/60 s for scripts, or a recording's own).</summary>
/// <param name="drawsFrames">The host shows its frames in a window (screenshots can be taken).</param>
public sealed class HostFrameDriver(GameHost host, bool drawsFrames) : IFrameDriver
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

    /// <summary>Saves the frame last shown; asked for before any frame, it waits for the first.</summary>
    public bool Screenshot(string path)
    {
        if (drawsFrames && host.FramesRun == 0) host.Step();
        return host.SaveScreenshot(path);
    }
}
