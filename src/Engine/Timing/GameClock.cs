namespace EmberQuest.Engine;

/// <summary>Game time. Frame time is scaled by <see cref="TimeScale"/>; a scale of 0 freezes every
/// wait of game time and the physics. The physics step is a fixed 0.02 s of scaled time.</summary>
public sealed class GameClock
{
    public const float PhysicsStepTime = 0.02f;
    /// <summary>At most this many physics steps in one frame, so a stall cannot snowball.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (inside a physics step: the physics step time).</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStepTime : FrameTime;
    /// <summary>Scaled seconds of the current frame.</summary>
    public float FrameTime { get; private set; }
    public float UnscaledFrameTime { get; private set; }
    /// <summary>Scaled seconds since the world began.</summary>
    public double Time { get; private set; }
    public float TimeF => (float)Time;
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }
    public bool InPhysicsStep { get; internal set; }
    public float PhysicsStep => PhysicsStepTime;
    public long PhysicsStepCount { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal double PhysicsAccumulator;

    internal void BeginFrame(float unscaledFrameTime)
    {
        if (float.IsNaN(unscaledFrameTime) || unscaledFrameTime < 0f) unscaledFrameTime = 0f;
        UnscaledFrameTime = unscaledFrameTime;
        FrameTime = unscaledFrameTime * _timeScale;
        Time += FrameTime;
        UnscaledTime += unscaledFrameTime;
        FrameCount++;
        PhysicsAccumulator += FrameTime;
    }
}
