using System.Numerics;

namespace EmberQuest.Engine;

// PLACEHOLDER: the physics helper completes this file.
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }
}
