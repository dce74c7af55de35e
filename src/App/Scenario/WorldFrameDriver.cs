using EmberQuest.Engine;

namespace EmberQuest.App.Scenario;

/// <summary>Advances a world by whole frames of 1/60 s (or of a recording's own time) without a
/// window (no drawing, no screenshots).</summary>
public sealed class WorldFrameDriver(GameWorld world) : IFrameDriver
{
    const float FrameSeconds = 1f / 60f;

    public void RunFrames(int count, float? frameTime = null)
    {
        for (int i = 0; i < count && !world.QuitRequested; i++) world.RunFrame(frameTime ?? FrameSeconds);
    }

    public bool Screenshot(string path) => false;
}
