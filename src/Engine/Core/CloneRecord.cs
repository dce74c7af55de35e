using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// A clone as its template built it, kept so that the template can hand the same objects out
/// again (see <see cref="Template.KeepClones"/>): the objects of its tree in depth-first order with
/// their names, tags, layers, activity and placement, and a copy of every component's fields.
/// </summary>
internal sealed class CloneRecord
{
    readonly SceneObject[] _objects;
    readonly int[] _childCounts;
    readonly int[] _componentCounts;
    readonly string[] _names;
    readonly string[] _tags;
    readonly int[] _layers;
    readonly bool[] _active;
    readonly Vector3[] _positions;
    readonly float[] _rotations;
    readonly Vector3[] _scales;
    readonly Component[] _components;
    readonly Component[] _built;
    readonly Action<Component, Component>[] _copiers;
    readonly bool[] _enabled;

    public CloneRecord(Template template, SceneObject root)
    {
        Template = template;
        var objects = new List<SceneObject>();
        Gather(root, objects);
        _objects = objects.ToArray();
        int n = _objects.Length;
        _childCounts = new int[n];
        _componentCounts = new int[n];
        _names = new string[n];
        _tags = new string[n];
        _layers = new int[n];
        _active = new bool[n];
        _positions = new Vector3[n];
        _rotations = new float[n];
        _scales = new Vector3[n];
        var components = new List<Component>();
        for (int i = 0; i < n; i++)
        {
            var o = _objects[i];
            _childCounts[i] = o.ChildCount;
            _componentCounts[i] = o._components.Count;
            _names[i] = o.Name;
            _tags[i] = o.Tag;
            _layers[i] = o.Layer;
            _active[i] = o.ActiveSelf;
            _positions[i] = o.LocalPosition;
            _rotations[i] = o.LocalRotation;
            _scales[i] = o.LocalScale;
            components.AddRange(o._components);
        }
        _components = components.ToArray();
        HasColliders = Array.Exists(_components, static c => c is BoxCollider);
        _built = new Component[_components.Length];
        _copiers = new Action<Component, Component>[_components.Length];
        _enabled = new bool[_components.Length];
        for (int i = 0; i < _components.Length; i++)
        {
            _built[i] = _components[i].CopyFields();
            _copiers[i] = FieldReset.CopierOf(_components[i]);
            _enabled[i] = _components[i].Enabled;
        }
    }

    public Template Template { get; }
    public SceneObject Root => _objects[0];
    /// <summary>Whether the tree holds a collider: its contacts must be seen to end before reuse.</summary>
    public bool HasColliders { get; }
    /// <summary>The frame and physics step when the clone was last kept.</summary>
    public long KeptAtFrame { get; set; } = -1;
    public long KeptAtStep { get; set; } = -1;

    /// <summary>A kept clone is handed out again from the next frame (the world has let go of its
    /// components by then), and one with colliders only after a later physics step has reported
    /// the end of their contacts.</summary>
    public bool ReadyAt(long frame, long physicsStep) =>
        frame > KeptAtFrame && (!HasColliders || physicsStep > KeptAtStep);

    static void Gather(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        for (int i = 0; i < o.ChildCount; i++) Gather(o.GetChild(i), into);
    }

    /// <summary>Whether the tree still has the objects and components it was built with (nothing
    /// added, removed or moved), so that it can be set back.</summary>
    public bool StillAsBuilt()
    {
        int next = 0, component = 0;
        return SameTree(Root, ref next, ref component) && next == _objects.Length;
    }

    bool SameTree(SceneObject o, ref int next, ref int component)
    {
        int i = next++;
        if (i >= _objects.Length || !ReferenceEquals(_objects[i], o)) return false;
        if (o.ChildCount != _childCounts[i] || o._components.Count != _componentCounts[i]) return false;
        for (int c = 0; c < o._components.Count; c++)
            if (!ReferenceEquals(o._components[c], _components[component++])) return false;
        for (int c = 0; c < o.ChildCount; c++)
            if (!SameTree(o.GetChild(c), ref next, ref component)) return false;
        return true;
    }

    /// <summary>Sets the detached tree back to its state as built, alive again.</summary>
    public void Restore()
    {
        for (int i = 0; i < _objects.Length; i++)
        {
            var o = _objects[i];
            o.Revive();
            o.Name = _names[i];
            o.Tag = _tags[i];
            o.Layer = _layers[i];
            o.SetActive(_active[i]);
            o.LocalPosition = _positions[i];
            o.LocalRotation = _rotations[i];
            o.LocalScale = _scales[i];
        }
        for (int i = 0; i < _components.Length; i++)
        {
            var c = _components[i];
            _copiers[i](_built[i], c);
            c.Revive(_enabled[i]);
        }
    }
}
