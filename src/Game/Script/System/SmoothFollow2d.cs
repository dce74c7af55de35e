using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The camera follower. There is one for the whole run: a second one destroys itself when it is
/// created. Every physics step it moves its object, with critically damped smoothing, so that the
/// view's centre sits <see cref="height"/> above the player ("Player(Clone)").
/// </summary>
public sealed class SmoothFollow2d : Singleton<SmoothFollow2d>
{
    public const string TargetName = "Player(Clone)";

    public float dampTime = 0.15f;
    /// <summary>The smoothing's motion between steps.</summary>
    public Vector3 velocity = Vector3.Zero;
    public SceneObject? target;
    public Camera? camera;
    public float height = 2.7f;

    protected override void Created()
    {
        if (LiveInstance.Of<SmoothFollow2d>(World) is { } other && other != this)
        {
            Object.Destroy();
            return;
        }
        World.KeepAcrossLoads(Object);
    }

    protected override void Started()
    {
        target = World.Find(TargetName);
        camera ??= Get<Camera>();
    }

    protected override void PhysicsStep()
    {
        if (target is not { IsAlive: true } || camera == null) return;
        var goal = target.Position;
        float depth = camera.WorldToViewport(goal).Z;
        var centre = camera.ViewportToWorld(new Vector3(0.5f, 0.5f, depth));
        var here = Object.Position;
        var destination = here + new Vector3(goal.X - centre.X, goal.Y + height - centre.Y, goal.Z - centre.Z);
        Object.Position = Damping.Smooth(here, destination, ref velocity, dampTime, Clock.DeltaTime);
    }
}
