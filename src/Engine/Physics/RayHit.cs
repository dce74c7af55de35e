using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>The nearest collider a ray met: where, how far along the ray, and the face's outward
/// normal (zero when the ray started inside the collider).</summary>
public readonly record struct RayHit(BoxCollider Collider, Vector2 Point, float Distance, Vector2 Normal)
{
    public SceneObject Object => Collider.Object;
}
