using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// An axis-aligned box that touches other boxes. It belongs to the body of the nearest object,
/// itself or a parent, that carries a <see cref="RigidBody"/> (so several boxes on an object and
/// its children make one compound body); a box with no body rests where it is put.
/// A solid box stops solids of dynamic bodies; a trigger only reports overlaps. Switching the
/// component off (<see cref="Component.Enabled"/>) takes the box out of the world and ends its
/// contacts; switching it on again while overlapping begins new ones.
/// </summary>
public sealed class BoxCollider : Component
{
    Vector2 _size = Vector2.One;
    Vector2 _offset;

    /// <summary>Width and height in local units; scaled by the size of the object's world scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            Physics?.ShapeChanged(this);
        }
    }

    /// <summary>Centre of the box relative to the object, in local units scaled by the object's
    /// world scale (a mirrored object mirrors the offset, as it would a child). Setting it, even to
    /// the value it already has, reports this collider's current contacts again: they end and
    /// begin anew at the next physics step.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Incarnation++;
            Physics?.ShapeChanged(this);
        }
    }

    /// <summary>A trigger reports overlaps and never pushes or stops anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body this box moves with, or null when it rests on its own.</summary>
    public RigidBody? AttachedBody => TakesPart ? Body : null;

    /// <summary>The box in world units, as placed now.</summary>
    public RectF Bounds => Object == null ? default : ComputeBox().ToRect();

    // ------------------------------------------------------------ physics world bookkeeping
    // (the world's own record of the box: a reused clone keeps it as the world left it)

    [KeptOnReuse] internal PhysicsWorld? Physics;
    /// <summary>Creation order among colliders, from 1; contacts are ordered by it.</summary>
    [KeptOnReuse] internal int Id;
    /// <summary>Changes whenever the box leaves the world or its offset is set, so that a contact
    /// recorded before no longer matches and is reported again.</summary>
    [KeptOnReuse] internal int Incarnation;
    [KeptOnReuse] internal RigidBody? Body;
    /// <summary>In the world: enabled on an active object (between activation and deactivation).</summary>
    [KeptOnReuse] internal bool Indexed;
    /// <summary>Attached to a dynamic or kinematic body: looked at every step.</summary>
    [KeptOnReuse] internal bool Moving;
    [KeptOnReuse] internal bool InMovingList;
    [KeptOnReuse] internal Aabb Box;
    [KeptOnReuse] internal CellRange Cells = CellRange.None;
    [KeptOnReuse] internal bool InOversized;
    [KeptOnReuse] internal long QueryMark;

    internal bool TakesPart => Indexed && !IsDestroyed;

    internal int LayerIndex => Object.Layer;

    internal Aabb ComputeBox()
    {
        var obj = Object;
        Vector3 p = obj.Position;
        Vector3 s = obj.WorldScale;
        var center = new Vector2(p.X + _offset.X * s.X, p.Y + _offset.Y * s.Y);
        var half = new Vector2(MathF.Abs(_size.X * s.X) * 0.5f, MathF.Abs(_size.Y * s.Y) * 0.5f);
        return Aabb.Around(center, half);
    }

    // The world that registered this collider is told directly, so that leaving works even
    // while the object is being taken out of its scene.
    protected internal override void Activated() => Physics?.ColliderWoke(this);

    protected internal override void Deactivated() => Physics?.ColliderSlept(this);
}
