namespace EmberQuest.Engine;

/// <summary>Which motions of a dynamic <see cref="RigidBody"/> the physics world holds still.
/// Bodies never rotate, so rotation is always held.</summary>
public enum BodyLock
{
    /// <summary>Free fall and walking: gravity, velocity and pushes act on both axes.</summary>
    RotationOnly,
    /// <summary>Hanging in place: no gravity and no vertical motion or push; x still moves.</summary>
    HeightAndRotation,
    /// <summary>No physics motion at all (velocity is dropped, nothing pushes the body).
    /// Positions set by code still apply, and contacts are still reported.</summary>
    Full,
}
