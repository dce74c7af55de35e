using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The title's bobbing decoration: sits at (0, 120 + PingPong(8 t, 15)), between 120 and 135.</summary>
public sealed class Title : Component
{
    const float BaseHeight = 120f;
    const float Speed = 8f;
    const float Range = 15f;

    protected override void Frame()
    {
        float t = Clock.TimeF;
        Object.LocalPosition = new System.Numerics.Vector3(0f, BaseHeight + Damping.PingPong(Speed * t, Range), 0f);
    }
}
