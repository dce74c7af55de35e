namespace EmberQuest.Engine;

/// <summary>Keeps a measured frame time usable: a window that was dragged or minimised can stall
/// the loop for seconds, and one huge step would throw bodies through floors and end every timer
/// at once, so a frame counts as at most <see cref="MaxFrameTime"/>.</summary>
public static class FrameTimeLimit
{
    /// <summary>The longest frame the game runs (six frames at 60 per second).</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>The frame time to run: measured seconds within 0..<see cref="MaxFrameTime"/>;
    /// a negative or unreadable measure counts as 0.</summary>
    public static float Clamp(float measured) =>
        float.IsNaN(measured) ? 0f : Math.Clamp(measured, 0f, MaxFrameTime);
}
