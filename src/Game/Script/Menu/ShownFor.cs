using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Removes its object after <see cref="seconds"/> of real time (a notice stays up while
/// the game is paused, too).</summary>
public sealed class ShownFor : Component
{
    public float seconds;

    protected override void Frame()
    {
        seconds -= Clock.UnscaledFrameTime;
        if (seconds <= 0f) Object.Destroy();
    }
}
