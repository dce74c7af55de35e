using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A pet that follows the player: every physics step it flies straight at the player (moved
/// directly, not through physics) at 0.05 to 0.08 units a step, a new jittered speed each step,
/// until it is within 1 unit, and it always turns to face the player.
/// </summary>
public sealed class Pet : Component
{
    public const string PlayerName = "Player(Clone)";
    /// <summary>Closer than this the pet stays where it is.</summary>
    public const float StopDistance = 1f;
    const float BaseVelocity = 0.05f;
    const float VelocityJitter = 0.03f;
    const float DirectionEpsilon = 0.00001f;
    static readonly Vector3 FacingLeft = new(-1f, 1f, 0f);
    static readonly Vector3 FacingRight = new(1f, 1f, 0f);

    public SceneObject? target;
    public Vector3 direction;
    public float velocity;

    protected override void Started() => target = World.Find(PlayerName);

    protected override void PhysicsStep() => MoveToTarget();

    public void MoveToTarget()
    {
        if (target == null || !target.IsAlive) return;
        Vector3 goal = target.Position;
        Vector3 here = Object.Position;
        Vector3 d = goal - here;
        float distance = d.Length();
        direction = distance > DirectionEpsilon ? d / distance : Vector3.Zero;
        velocity = BaseVelocity + Random.Real(0f, VelocityJitter);

        if (distance > StopDistance)
            Object.Position = new Vector3(here.X + direction.X * velocity, here.Y + direction.Y * velocity, here.Z);
        else
            velocity = 0f;

        Object.LocalScale = goal.X < Object.Position.X ? FacingLeft : FacingRight;
    }
}
