namespace EmberQuest.Engine;

/// <summary>How the physics world treats a <see cref="RigidBody"/>.</summary>
public enum BodyKind
{
    /// <summary>Falls, is pushed out of solids and carries a velocity.</summary>
    Dynamic,
    /// <summary>Moves by its velocity alone: no gravity, never pushed; dynamic bodies are pushed off it.</summary>
    Kinematic,
    /// <summary>Does not move by physics; its colliders rest like colliders without a body.</summary>
    Static,
}
