using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, its own active flag, a place in the hierarchy,
/// a local placement (position, rotation about the depth axis in degrees, scale; a negative
/// horizontal scale mirrors) and the components that give it behaviour.
/// Objects are built detached and join a scene through <see cref="Scene.Add"/>, as children of an
/// object already in a scene, or as clones of a <see cref="Template"/>; component hooks only run
/// once the object is in a live scene.
/// </summary>
public sealed class SceneObject
{
    static long _nextSerial;

    readonly List<SceneObject> _children = new();
    internal readonly List<Component> _components = new();
    bool _activeSelf = true;
    Vector3 _localPosition;
    float _localRotation;
    Vector3 _localScale = Vector3.One;

    // The world placement as of the last change of any placement or parent anywhere: drawing
    // asks every sprite and canvas for it, and without the copy each asking walks the parents
    // again. Any change bumps the count and so makes every copy old; a copy is worked out again
    // from the parent's own copy when next asked for.
    static long _placementChanges;
    long _worldAsOf = -1;
    Vector3 _worldPosition;
    float _worldRotation;
    Vector3 _worldScale;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Serial = Interlocked.Increment(ref _nextSerial);
    }

    /// <summary>Creation order of all objects; ties in drawing and finding are broken by it.</summary>
    public long Serial { get; private set; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            if (Scene is { IsLive: true } scene) scene.World.Physics.LayerChanged(this);
        }
    }
    int _layer;

    public Scene? Scene { get; internal set; }
    public GameWorld? World => Scene?.World;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public int ChildCount => _children.Count;
    public SceneObject GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => _components;

    /// <summary>False once destroyed (the removal itself happens at the end of the frame).</summary>
    public bool IsAlive { get; private set; } = true;
    internal bool DestroyPending { get; set; }
    /// <summary>Set on the root of a clone whose template keeps its clones.</summary>
    internal CloneRecord? Record { get; set; }

    /// <summary>A kept clone's object alive again, with a new serial as a fresh one would have.</summary>
    internal void Revive()
    {
        IsAlive = true;
        DestroyPending = false;
        Serial = Interlocked.Increment(ref _nextSerial);
    }

    // ---------------------------------------------------------------- activation

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o._activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool before = ActiveInHierarchy;
        _activeSelf = active;
        bool after = ActiveInHierarchy;
        if (before != after && Scene is { IsLive: true }) Scene.World.Lifecycle.ActivityChanged(this, after);
    }

    // ---------------------------------------------------------------- hierarchy

    /// <summary>Adds a child, keeping its local placement. The child joins this object's scene.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorld: false);
        return child;
    }

    /// <summary>Moves this object to <paramref name="index"/> among its parent's children (clamped);
    /// drawing and pointer order follow the children's order.</summary>
    public void PlaceAmongSiblings(int index)
    {
        if (Parent is not { } parent) return;
        parent._children.Remove(this);
        parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
    }

    /// <summary>Where this object stands among its parent's children; -1 for a root.</summary>
    public int SiblingPosition => Parent?._children.IndexOf(this) ?? -1;

    /// <summary>Moves this object under <paramref name="parent"/> (null: a root of its scene).</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        // The world placement is read only when it is to be kept (a clone put under its parent
        // keeps its local one).
        Vector3 worldPos = keepWorld ? Position : default;
        float worldRot = keepWorld ? Rotation : 0f;
        bool wasActive = ActiveInHierarchy;
        var oldScene = Scene;

        if (Parent != null) Parent._children.Remove(this);
        else oldScene?.RemoveRoot(this);
        Parent = parent;
        PlacementsChanged();
        if (parent != null) parent._children.Add(this);

        var newScene = parent?.Scene ?? oldScene;
        if (parent == null && oldScene != null) oldScene.AddRootInternal(this);

        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
        }

        if (newScene != oldScene)
        {
            if (newScene != null && oldScene == null) newScene.Attach(this);
            else if (newScene != null) SetSceneRecursive(this, newScene);
        }
        else if (newScene is { IsLive: true } && wasActive != ActiveInHierarchy)
        {
            newScene.World.Lifecycle.ActivityChanged(this, ActiveInHierarchy);
        }
        if (Scene is { IsLive: true } live) live.World.Physics.HierarchyChanged(this);
    }

    internal static void SetSceneRecursive(SceneObject o, Scene scene)
    {
        o.Scene = scene;
        foreach (var c in o._children) SetSceneRecursive(c, scene);
    }

    /// <summary>The topmost parent (the object itself when it has none).</summary>
    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }

    /// <summary>Finds a descendant by a path of names ("A/B": child B of child A), active or not.
    /// The path is read in place (animation events look weapons up by name every play).</summary>
    public SceneObject? FindChild(string path)
    {
        SceneObject? current = this;
        int start = 0;
        while (current != null)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            SceneObject? next = null;
            foreach (var c in current._children)
                if (part.SequenceEqual(c.Name)) { next = c; break; }
            current = next;
            if (slash < 0) return current;
            start = slash + 1;
        }
        return null;
    }

    /// <summary>Finds a descendant (at any depth, depth first) with this name, active or not.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var d = c.FindDescendant(name);
            if (d != null) return d;
        }
        return null;
    }

    // ---------------------------------------------------------------- placement

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; PlacementChanged(); } }
    public float LocalRotation { get => _localRotation; set { _localRotation = value; PlacementChanged(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; PlacementChanged(); } }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get { UpdateWorld(); return _worldPosition; }
        set { _localPosition = Parent == null ? value : Parent.WorldToLocal(value); PlacementChanged(); }
    }

    /// <summary>World rotation about the depth axis, in degrees.</summary>
    public float Rotation
    {
        get { UpdateWorld(); return _worldRotation; }
        set { _localRotation = Parent == null ? value : value - Parent.Rotation; PlacementChanged(); }
    }

    // Colliders at rest are indexed where they were put; the physics world re-indexes them
    // only when told that they (or a parent) moved.
    void PlacementChanged()
    {
        PlacementsChanged();
        if (Scene is { IsLive: true } scene) scene.World.Physics.PlacementChanged(this);
    }

    // Worlds of parallel tests run on threads of their own: the count must never be lost or go back.
    static void PlacementsChanged() => Interlocked.Increment(ref _placementChanges);

    /// <summary>The product of the scales up the hierarchy (rotation ignored).</summary>
    public Vector3 WorldScale
    {
        get { UpdateWorld(); return _worldScale; }
    }

    /// <summary>Brings the copy of the world placement up to date (the parent's first).</summary>
    void UpdateWorld()
    {
        long asOf = Volatile.Read(ref _placementChanges);
        if (_worldAsOf == asOf) return;
        if (Parent is not { } parent)
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            parent.UpdateWorld();
            _worldPosition = parent.PlaceInWorld(_localPosition);
            _worldRotation = parent._worldRotation + _localRotation;
            _worldScale = parent._worldScale * _localScale;
        }
        _worldAsOf = asOf;
    }

    /// <summary>A point of this object's space in the world, from the up-to-date copy.</summary>
    Vector3 PlaceInWorld(Vector3 local)
    {
        Vector3 p = _worldPosition;
        Vector3 s = _worldScale;
        float r = _worldRotation * MathF.PI / 180f;
        float x = local.X * s.X, y = local.Y * s.Y;
        if (r != 0f)
        {
            float c = MathF.Cos(r), sn = MathF.Sin(r);
            (x, y) = (x * c - y * sn, x * sn + y * c);
        }
        return new Vector3(p.X + x, p.Y + y, p.Z + local.Z * s.Z);
    }

    /// <summary>The object's up direction in the world.</summary>
    public Vector2 Up
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public Vector3 LocalToWorld(Vector3 local)
    {
        UpdateWorld();
        return PlaceInWorld(local);
    }

    public Vector3 WorldToLocal(Vector3 world)
    {
        Vector3 p = this.Position;
        Vector3 s = WorldScale;
        float r = Rotation * MathF.PI / 180f;
        float x = world.X - p.X, y = world.Y - p.Y;
        if (r != 0f)
        {
            float c = MathF.Cos(-r), sn = MathF.Sin(-r);
            (x, y) = (x * c - y * sn, x * sn + y * c);
        }
        return new Vector3(Div(x, s.X), Div(y, s.Y), Div(world.Z - p.Z, s.Z));
    }

    static float Div(float a, float b) => b == 0f ? 0f : a / b;

    // ---------------------------------------------------------------- components

    /// <summary>Adds a component. On an object in a live scene its creation step runs at once
    /// (when the object is active); on a detached object it waits until the object joins one.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component.Object != null) throw new InvalidOperationException("The component already belongs to an object.");
        component.Object = this;
        _components.Add(component);
        if (Scene is { IsLive: true }) Scene.World.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>Adds a component and lets the caller set it up before its creation step runs.</summary>
    public T Add<T>(Action<T> setup) where T : Component, new()
    {
        var c = new T();
        setup(c);
        return Add(c);
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool Has<T>() where T : class => Get<T>() != null;

    /// <summary>The first component of the type on this object or its parents.</summary>
    public T? GetInParents<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.Get<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The first component of the type on this object or its descendants (depth first).</summary>
    public T? GetInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = Get<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var found = c.GetInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    // ---------------------------------------------------------------- destruction

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsAlive) return;
        MarkDead(this);
        if (Scene is { IsLive: true }) Scene.World.Lifecycle.QueueDestroy(this);
        else DetachNow();
    }

    static void MarkDead(SceneObject o)
    {
        o.IsAlive = false;
        o.DestroyPending = true;
        foreach (var c in o._components) c.IsDestroyed = true;
        foreach (var ch in o._children) MarkDead(ch);
    }

    /// <summary>Removes the object from its parent or scene; used by the end-of-frame destroy.</summary>
    internal void DetachNow()
    {
        if (Parent != null) { Parent._children.Remove(this); Parent = null; PlacementsChanged(); }
        else Scene?.RemoveRoot(this);
        ClearScene(this);
    }

    static void ClearScene(SceneObject o)
    {
        o.Scene = null;
        foreach (var c in o._children) ClearScene(c);
    }

    /// <summary>Visits this object and its descendants depth first.</summary>
    public void Visit(Action<SceneObject> visit)
    {
        visit(this);
        for (int i = 0; i < _children.Count; i++) _children[i].Visit(visit);
    }

    public override string ToString() => Name;
}
