namespace EmberQuest.Engine;

/// <summary>A stored object that the game clones into scenes. A template is a builder: each
/// clone is made fresh, so no clone shares a list or a component with another or with the
/// template. Game templates are registered by resource path ("Prefeb/…"); scene data may also
/// hold unregistered templates.
/// <para>A template that keeps its clones (<see cref="KeepClones"/>) takes back a clone when it is
/// destroyed and hands it out again, set back to its state as built, as its next clone: the
/// game sees a fresh clone (see the reused clones in <see cref="Component"/>) and nothing is
/// built or allocated. It suits objects made and destroyed by the dozen, such as hit numbers.
/// A kept clone whose tree changed while it was in use (an object or a component added, removed
/// or moved) is let go instead.</para></summary>
public sealed class Template
{
    /// <summary>Clones kept at most by a template that keeps them, unless it says otherwise.</summary>
    public const int DefaultKeptMax = 256;

    readonly Func<SceneObject> _build;
    readonly Queue<CloneRecord> _kept = new();
    int _keptMax;
    int _prepared;

    public Template(string path, Func<SceneObject> build)
    {
        Path = path;
        int slash = path.LastIndexOf('/');
        Name = slash >= 0 ? path[(slash + 1)..] : path;
        CloneName = Name + "(Clone)";
        _build = build;
    }

    /// <summary>The resource path it was registered under, or its name.</summary>
    public string Path { get; }
    /// <summary>The template's name: the last part of its path. Clones are named Name + "(Clone)".</summary>
    public string Name { get; }
    /// <summary>The name every clone is given: <see cref="Name"/> + "(Clone)".</summary>
    public string CloneName { get; }

    /// <summary>Whether destroyed clones are kept and handed out again.</summary>
    public bool KeepsClones => _keptMax > 0;

    /// <summary>Clones waiting to be handed out again.</summary>
    public int KeptCount => _kept.Count;

    /// <summary>Copies built so far (a template that keeps its clones builds only when none is ready).</summary>
    public int BuiltCount { get; private set; }

    /// <summary>From now on destroyed clones are kept, up to <paramref name="max"/> waiting at once,
    /// and handed out again. When the first clone is made, <paramref name="prepared"/> more are
    /// built and kept with it, so that a burst (a skill's hit on a crowd) finds them ready.
    /// Returns the template.</summary>
    public Template KeepClones(int max = DefaultKeptMax, int prepared = 0)
    {
        _keptMax = Math.Max(0, max);
        _prepared = Math.Clamp(prepared, 0, _keptMax);
        return this;
    }

    /// <summary>Builds a fresh, detached copy named after the template.</summary>
    public SceneObject Build()
    {
        BuiltCount++;
        var obj = _build();
        obj.Name = Name;
        return obj;
    }

    /// <summary>A detached clone to join a scene: a kept one set back to its state as built when
    /// the oldest is ready (see <see cref="CloneRecord.ReadyAt"/>), else a fresh one.</summary>
    internal SceneObject TakeOrBuild(long frame, long physicsStep)
    {
        if (_kept.Count > 0 && _kept.Peek().ReadyAt(frame, physicsStep))
        {
            var record = _kept.Dequeue();
            record.Restore();
            return record.Root;
        }
        if (KeepsClones && BuiltCount == 0)
        {
            for (int i = 0; i < _prepared; i++)
            {
                var spare = Build();
                spare.Record = new CloneRecord(this, spare);
                _kept.Enqueue(spare.Record);
            }
        }
        var obj = Build();
        if (KeepsClones) obj.Record = new CloneRecord(this, obj);
        return obj;
    }

    /// <summary>Takes back a destroyed clone that is detached and torn down; false when it cannot
    /// be kept (the template keeps no more, or the tree changed).</summary>
    internal bool CanKeep(CloneRecord record) => _kept.Count < _keptMax && record.StillAsBuilt();

    internal void Keep(CloneRecord record, long frame, long physicsStep)
    {
        record.KeptAtFrame = frame;
        record.KeptAtStep = physicsStep;
        _kept.Enqueue(record);
    }

    public override string ToString() => Path;
}
