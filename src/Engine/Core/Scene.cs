namespace EmberQuest.Engine;

/// <summary>A named set of root objects. The world keeps one active scene plus the persistent
/// scene that holds the objects kept across loads.</summary>
public sealed class Scene
{
    readonly List<SceneObject> _roots = new();

    internal Scene(GameWorld world, string name, bool persistent)
    {
        World = world;
        Name = name;
        IsPersistent = persistent;
    }

    public GameWorld World { get; }
    public string Name { get; }
    public bool IsPersistent { get; }
    /// <summary>True from the moment the scene becomes active until it is unloaded.</summary>
    public bool IsLive { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Adds a detached object (and its children) as a root of this scene. Its
    /// components are created as one batch.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Scene != null || root.Parent != null)
            throw new InvalidOperationException($"{root.Name} is already in a scene.");
        _roots.Add(root);
        Attach(root);
        return root;
    }

    /// <summary>Makes and adds a new empty root object.</summary>
    public SceneObject Create(string name) => Add(new SceneObject(name));

    internal void Attach(SceneObject obj)
    {
        SceneObject.SetSceneRecursive(obj, this);
        if (IsLive) World.Lifecycle.Joined(obj);
    }

    internal void AddRootInternal(SceneObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    /// <summary>Finds an active object by name or by a path "A/B" (child B of A), in hierarchy order.</summary>
    public SceneObject? Find(string nameOrPath, bool includeInactive = false)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash > 0)
        {
            string first = nameOrPath[..slash], rest = nameOrPath[(slash + 1)..];
            foreach (var top in Everything())
            {
                if (top.Name != first || (!includeInactive && !top.ActiveInHierarchy)) continue;
                var found = top.FindChild(rest);
                if (found != null && (includeInactive || found.ActiveInHierarchy)) return found;
            }
            return null;
        }
        foreach (var o in Everything())
            if (o.Name == nameOrPath && (includeInactive || o.ActiveInHierarchy)) return o;
        return null;
    }

    /// <summary>Every object of the scene, depth first in hierarchy order.</summary>
    public IEnumerable<SceneObject> Everything()
    {
        var stack = new Stack<SceneObject>();
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            for (int i = o.ChildCount - 1; i >= 0; i--) stack.Push(o.GetChild(i));
        }
    }

    public override string ToString() => Name;
}
