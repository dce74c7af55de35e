using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// The 2D physics of one <see cref="GameWorld"/>: axis-aligned boxes, bodies, the layer table
/// and ray queries. Each fixed step (after every component's physics step):
/// <list type="number">
/// <item>colliders at rest that were moved, resized or re-parented since the last step are
///   re-indexed (nothing else about them costs anything per step);</item>
/// <item>dynamic bodies, in creation order, take gravity and their locks into their velocity and
///   move, stopped by solid resting colliders of layers that collide with theirs; kinematic
///   bodies move by their velocity;</item>
/// <item>touching pairs are found (see <see cref="PairFinder"/>) and the solids of two dynamic
///   bodies that overlap are pushed apart;</item>
/// <item>the pairs are compared with the previous step's and the contacts are delivered to the
///   components of both colliders' objects (see <see cref="ContactTracker"/>).</item>
/// </list>
/// A contact ends when its boxes part, when either collider is switched off, its object is
/// deactivated or destroyed, or its scene unloaded, and is reported at the next step.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Downward pull in units per second²: three quarters of the Earth's 9.81, so that
    /// a jump impulse of 5 on a body of mass 1 rises about 1.7 units, clearing one tier of
    /// platforms (a view is about 10 units tall and the player about 1.3).</summary>
    public const float StandardGravity = -9.81f * 0.75f;
    /// <summary>The layer mask that holds every layer.</summary>
    public const int AllLayers = ~0;

    readonly BodyMover _mover;
    readonly PairFinder _finder;
    readonly ContactTracker _contacts;
    readonly RayCaster _rays;

    /// <summary>Objects that may move in one step before the lists of moved objects grow: a
    /// burst of rising hit numbers on a crowd moves well over a thousand.</summary>
    const int MovedCapacity = 4096;

    readonly List<RigidBody> _bodies = new();
    bool _bodiesToCompact;
    readonly List<BoxCollider> _moving = new();
    bool _movingToCompact;

    // Objects whose placement changed (colliders at rest below them are re-indexed) and objects
    // whose hierarchy or bodies changed (colliders below them look for their body again).
    readonly List<SceneObject> _moved = new(MovedCapacity);
    readonly HashSet<SceneObject> _movedSet = new(MovedCapacity);
    readonly List<SceneObject> _regrouped = new();
    readonly HashSet<SceneObject> _regroupedSet = new();
    // Objects whose layer changed: their colliders are listed again under the new layer.
    readonly List<SceneObject> _relayered = new();

    int _lastColliderId;
    long _lastStamp;
    bool _movingBodies;

    internal PhysicsWorld(GameWorld world)
    {
        _mover = new BodyMover(this);
        _finder = new PairFinder(this);
        _contacts = new ContactTracker(world);
        _rays = new RayCaster(this);
    }

    /// <summary>Acceleration of every dynamic body, times its gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, StandardGravity);

    /// <summary>Contacts that lasted through the last step.</summary>
    public int ContactCount => _contacts.Count;

    internal LayerTable Layers { get; } = new();
    internal SpatialHash RestingIndex { get; } = new();
    internal SpatialHash MovingIndex { get; } = new();
    internal List<BoxCollider> MovingColliders => _moving;
    internal long NextStamp() => ++_lastStamp;

    // ------------------------------------------------------------ layers

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch
    /// (both contacts and pushes). Every pair does until told otherwise.</summary>
    public void SetLayersCollide(int a, int b, bool collide) => Layers.SetCollide(a, b, collide);

    public bool LayersCollide(int a, int b) => Layers.Collide(a, b);

    /// <summary>Gives layer 0..31 a name.</summary>
    public void NameLayer(int layer, string name) => Layers.Name(layer, name);

    /// <summary>The layer named so, or −1.</summary>
    public int LayerOf(string name) => Layers.Find(name);

    public string? LayerName(int layer) => Layers.NameOf(layer);

    /// <summary>The mask of the named layers (unknown names add nothing).</summary>
    public int MaskOf(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = Layers.Find(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    // ------------------------------------------------------------ queries

    /// <summary>The nearest collider on a layer of <paramref name="layerMask"/> that the ray from
    /// <paramref name="origin"/> along <paramref name="direction"/> meets within
    /// <paramref name="distance"/>; triggers count, and a collider the ray starts in is met at
    /// distance 0. Colliders at rest are seen where they are now, colliders of moving bodies where
    /// the last step left them. Ties go to the collider created first.</summary>
    public RayHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = AllLayers)
    {
        ApplyPendingChanges();
        return _rays.Cast(origin, direction, distance, layerMask);
    }

    // ------------------------------------------------------------ the step

    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        ApplyPendingChanges();
        CompactLists();

        _movingBodies = true;
        try
        {
            for (int i = 0; i < _bodies.Count; i++)
            {
                var body = _bodies[i];
                if (body.TakesPart && body.Kind != BodyKind.Static) _mover.Move(body, dt);
            }
            RefreshMovingBoxes();
            _finder.Find(_contacts.Current);
            if (_mover.Separate(_contacts.Current)) RefreshMovingBoxes();
        }
        finally
        {
            _movingBodies = false;
        }

        _contacts.Compare();
        _contacts.Deliver();
        _contacts.Finish();
    }

    void RefreshMovingBoxes()
    {
        for (int i = 0; i < _moving.Count; i++)
        {
            var c = _moving[i];
            if (c.TakesPart) MovingIndex.Move(c, c.ComputeBox());
        }
    }

    void CompactLists()
    {
        if (_movingToCompact) CompactMoving();
        if (_bodiesToCompact) CompactBodies();
    }

    void CompactMoving()
    {
        _movingToCompact = false;
        int kept = 0;
        for (int i = 0; i < _moving.Count; i++)
        {
            var c = _moving[i];
            if (c.Indexed && c.Moving) _moving[kept++] = c;
            else c.InMovingList = false;
        }
        _moving.RemoveRange(kept, _moving.Count - kept);
    }

    void CompactBodies()
    {
        _bodiesToCompact = false;
        _bodies.RemoveAll(static b => b.Physics == null);
    }

    // ------------------------------------------------------------ joining and leaving

    internal void ComponentJoined(Component c)
    {
        if (c is BoxCollider collider)
        {
            // A collider of a reused clone may still be listed from its last use: its new id
            // must find its place in the list as a new collider's would.
            if (collider.InMovingList) CompactMoving();
            collider.Physics = this;
            collider.Id = ++_lastColliderId;
        }
        else if (c is RigidBody body)
        {
            // Likewise a reused body is listed again at the end, once.
            if (_bodiesToCompact) CompactBodies();
            body.Physics = this;
            _bodies.Add(body);
            Regroup(body.Object);
        }
    }

    internal void ComponentLeft(Component c)
    {
        if (c is BoxCollider collider)
        {
            ColliderSlept(collider);
            collider.Physics = null;
        }
        else if (c is RigidBody body)
        {
            body.Physics = null;
            _bodiesToCompact = true;
            if (body.Object.Scene is { IsLive: true }) Regroup(body.Object);
        }
    }

    /// <summary>The collider became enabled on an active object: it enters the world.</summary>
    internal void ColliderWoke(BoxCollider c)
    {
        if (c.Indexed || c.IsDestroyed || c.Physics != this) return;
        c.Indexed = true;
        c.Incarnation++;
        Attach(c, FindBody(c));
        c.Box = c.ComputeBox();
        IndexOf(c).Insert(c);
        if (c.Moving) AddMoving(c);
    }

    /// <summary>The collider was switched off, its object deactivated or destroyed: it leaves the world.</summary>
    internal void ColliderSlept(BoxCollider c)
    {
        if (!c.Indexed) return;
        c.Indexed = false;
        c.Incarnation++;
        IndexOf(c).Remove(c);
        c.Body?.Attached.Remove(c);
        if (c.Moving) _movingToCompact = true;
    }

    internal void ShapeChanged(BoxCollider c)
    {
        if (c.Indexed) IndexOf(c).Move(c, c.ComputeBox());
    }

    internal void BodyKindChanged(RigidBody body)
    {
        if (body.Object?.Scene is { IsLive: true }) Regroup(body.Object);
    }

    /// <summary>Code moved, turned or scaled the object.</summary>
    internal void PlacementChanged(SceneObject obj)
    {
        if (_movingBodies || _lastColliderId == 0) return;
        if (_movedSet.Add(obj)) _moved.Add(obj);
    }

    /// <summary>The object changed layer.</summary>
    internal void LayerChanged(SceneObject obj)
    {
        if (_lastColliderId != 0 && !_relayered.Contains(obj)) _relayered.Add(obj);
    }

    /// <summary>The object changed parent.</summary>
    internal void HierarchyChanged(SceneObject obj) => Regroup(obj);

    void Regroup(SceneObject obj)
    {
        if (_regroupedSet.Add(obj)) _regrouped.Add(obj);
    }

    SpatialHash IndexOf(BoxCollider c) => c.Moving ? MovingIndex : RestingIndex;

    // ------------------------------------------------------------ bodies of colliders

    static RigidBody? FindBody(BoxCollider c)
    {
        for (var o = c.Object; o != null; o = o.Parent)
        {
            var components = o._components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is RigidBody body && !body.IsDestroyed) return body;
        }
        return null;
    }

    void Attach(BoxCollider c, RigidBody? body)
    {
        c.Body = body;
        c.Moving = body != null && body.Kind != BodyKind.Static;
        if (body == null) return;
        var list = body.Attached;
        int at = list.Count;
        while (at > 0 && list[at - 1].Id > c.Id) at--;
        list.Insert(at, c);
    }

    void AddMoving(BoxCollider c)
    {
        if (c.InMovingList) return;
        c.InMovingList = true;
        int at = _moving.Count;
        while (at > 0 && _moving[at - 1].Id > c.Id) at--;
        _moving.Insert(at, c);
    }

    /// <summary>Re-indexes what changed since the last step, in the order it changed.</summary>
    void ApplyPendingChanges()
    {
        for (int i = 0; i < _relayered.Count; i++) Relist(_relayered[i]);
        _relayered.Clear();
        for (int i = 0; i < _regrouped.Count; i++) Visit(_regrouped[i], regroup: true);
        _regrouped.Clear();
        _regroupedSet.Clear();
        for (int i = 0; i < _moved.Count; i++) Visit(_moved[i], regroup: false);
        _moved.Clear();
        _movedSet.Clear();
    }

    void Relist(SceneObject obj)
    {
        var components = obj._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not BoxCollider c || !c.Indexed) continue;
            var index = IndexOf(c);
            index.Remove(c);
            index.Insert(c);
        }
    }

    void Visit(SceneObject obj, bool regroup)
    {
        if (obj.Scene is not { IsLive: true }) return;
        var components = obj._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not BoxCollider c || !c.Indexed) continue;
            if (regroup) Reattach(c);
            else if (!c.Moving) RestingIndex.Move(c, c.ComputeBox());
        }
        for (int i = 0; i < obj.ChildCount; i++) Visit(obj.GetChild(i), regroup);
    }

    void Reattach(BoxCollider c)
    {
        var body = FindBody(c);
        if (body == c.Body && c.Moving == (body != null && body.Kind != BodyKind.Static))
        {
            // Same body as before; a new parent may still have put a resting box elsewhere.
            if (!c.Moving) RestingIndex.Move(c, c.ComputeBox());
            return;
        }
        IndexOf(c).Remove(c);
        if (c.Moving) _movingToCompact = true;
        c.Body?.Attached.Remove(c);
        Attach(c, body);
        c.Box = c.ComputeBox();
        IndexOf(c).Insert(c);
        if (c.Moving) AddMoving(c);
    }
}
