using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// Makes an object move by physics. Its colliders are the <see cref="BoxCollider"/>s on the
/// object and on children that have no nearer body. A dynamic body falls by the world's gravity
/// (times <see cref="GravityScale"/>), moves by <see cref="Velocity"/>, is stopped by solid
/// colliders at rest and pushed apart from other dynamic bodies, subject to <see cref="Lock"/>.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>The smallest mass a body may have; smaller or invalid values are raised to it.</summary>
    public const float MinimumMass = 0.0001f;
    /// <summary>Friction against the ground: a sliding body resting on a solid slows by this
    /// times the gravity it feels (0.4 stops a knock-back of 1.5 units a second in about 0.5 s).</summary>
    public const float DefaultFriction = 0.4f;

    BodyKind _kind = BodyKind.Dynamic;
    float _mass = 1f;

    public BodyKind Kind
    {
        get => _kind;
        set
        {
            if (_kind == value) return;
            _kind = value;
            Physics?.BodyKindChanged(this);
        }
    }

    public float Mass
    {
        get => _mass;
        set => _mass = value >= MinimumMass && float.IsFinite(value) ? value : MinimumMass;
    }

    public float GravityScale { get; set; } = 1f;

    /// <summary>Units per second.</summary>
    public Vector2 Velocity { get; set; }

    public BodyLock Lock { get; set; } = BodyLock.RotationOnly;

    /// <summary>Slowing against the ground, as a share of the gravity felt (see <see cref="DefaultFriction"/>).</summary>
    public float Friction { get; set; } = DefaultFriction;

    /// <summary>When set, the components on this body's object also receive the contacts of the
    /// body's colliders on child objects (each contact's <see cref="Contact.Self"/> is then the
    /// child's collider).</summary>
    public bool ReceivesChildContacts { get; set; }

    /// <summary>True when a solid held the body up during the last physics step.</summary>
    public bool IsSupported { get; internal set; }

    /// <summary>An instantaneous push: velocity += impulse / mass. Only dynamic bodies take it.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (_kind != BodyKind.Dynamic) return;
        Velocity += impulse / _mass;
    }

    // ------------------------------------------------------------ physics world bookkeeping

    [KeptOnReuse] internal PhysicsWorld? Physics;
    /// <summary>This body's colliders in the world, in creation order.</summary>
    internal readonly List<BoxCollider> Attached = new();

    internal bool TakesPart => IsActivatedNow && !IsDestroyed;

    /// <summary>Share of a push this body takes along x (0 for bodies nothing pushes).</summary>
    internal float PushShareX => _kind == BodyKind.Dynamic && Lock != BodyLock.Full && TakesPart ? 1f / _mass : 0f;

    internal float PushShareY => _kind == BodyKind.Dynamic && Lock == BodyLock.RotationOnly && TakesPart ? 1f / _mass : 0f;
}
