using System.Reflection;

namespace EmberQuest.Engine;

/// <summary>Keeps the components of a world in the order they were added and delivers their
/// hooks at the moments written in <see cref="Component"/>'s header. Destruction is queued and
/// applied at the end of the frame.
/// <para>The lists of components are not walked again each time something is destroyed: an
/// entry remembers the component's add order, a torn-down component loses it (and a reused one
/// gets a new one), so its old entry is passed over until enough of them are cleared out in one
/// go.</para></summary>
public sealed class Lifecycle
{
    [Flags]
    enum Hooks { None = 0, Frame = 1, Physics = 2, Contacts = 4 }

    /// <summary>A component as listed when it was added; no longer current once the component
    /// was torn down or added again.</summary>
    readonly record struct Entry(Component Component, long Order)
    {
        public bool IsCurrent => Component.AddOrder == Order;
    }

    static readonly Dictionary<Type, Hooks> HookCache = new();
    /// <summary>Room of a snapshot list from the start: the batch of a big clone (a damage number
    /// has about thirty components) fits without growing it mid-fight.</summary>
    const int SnapshotCapacity = 256;
    /// <summary>Entries of torn-down components that may wait in the lists before they are
    /// cleared out, so that a fight's numbers and flashes going away every frame do not walk
    /// every list every frame: in the short lists walked each step, at least this many or an
    /// eighth of them; in the list of every component (a place's thousands, walked only to find
    /// one), half of it.</summary>
    const int StaleEntriesFloor = 512;
    const int StaleStepEntriesShare = 8;
    const int StaleEntriesShare = 2;

    readonly GameWorld _world;
    readonly List<Entry> _all = new();
    readonly List<Entry> _framers = new();
    readonly List<Entry> _physics = new();
    int _stale;          // in _all
    int _staleStepping;  // in _framers and _physics (at most)
    readonly List<Component> _toStart = new();
    readonly List<SceneObject> _toDestroy = new();
    long _addCounter;
    int _batchDepth;
    readonly List<Component> _batch = new();
    bool _needsCompaction;
    // Snapshots of lists that hooks may change while they are walked, reused so that a frame
    // allocates nothing; hooks can nest (a hook that deactivates another object), so each walk
    // takes its own list from the stack and gives it back.
    readonly Stack<List<Component>> _spareComponentLists = new();
    readonly List<SceneObject> _destroyBatch = new();

    List<Component> Snapshot(List<Component> source)
    {
        var copy = _spareComponentLists.Count > 0 ? _spareComponentLists.Pop() : new List<Component>(SnapshotCapacity);
        copy.AddRange(source);
        return copy;
    }

    void GiveBack(List<Component> snapshot)
    {
        snapshot.Clear();
        _spareComponentLists.Push(snapshot);
    }

    internal Lifecycle(GameWorld world) => _world = world;

    public int ComponentCount => _all.Count - _stale;
    /// <summary>Components registered since the world began (a reused clone's count again).</summary>
    public long RegisteredCount => _addCounter;
    /// <summary>Components torn down since the world began.</summary>
    public long TornDownCount { get; private set; }
    /// <summary>Clear-outs of torn-down components' entries since the world began.</summary>
    public long ClearOutCount { get; private set; }
    /// <summary>Entries in the lists walked every frame and every physics step.</summary>
    public int SteppingEntryCount => _framers.Count + _physics.Count;

    // ------------------------------------------------------------ joining

    internal void ComponentAdded(Component c)
    {
        Register(c);
        if (_batchDepth > 0) { _batch.Add(c); return; }
        Wake(c);
    }

    /// <summary>An object (with its subtree) joined a live scene: register all, then wake all.</summary>
    internal void Joined(SceneObject obj)
    {
        BeginBatch();
        RegisterTree(obj);
        EndBatch();
    }

    void RegisterTree(SceneObject o)
    {
        foreach (var c in o._components)
        {
            if (c.AddOrder != 0) continue;
            Register(c);
            _batch.Add(c);
        }
        for (int i = 0; i < o.ChildCount; i++) RegisterTree(o.GetChild(i));
    }

    internal void BeginBatch() => _batchDepth++;

    internal void EndBatch()
    {
        if (--_batchDepth > 0) return;
        // Waking may add components (clones made in a creation step): those form their own batches.
        var batch = Snapshot(_batch);
        _batch.Clear();
        for (int i = 0; i < batch.Count; i++) Wake(batch[i]);
        GiveBack(batch);
    }

    void Register(Component c)
    {
        c.AddOrder = ++_addCounter;
        var entry = new Entry(c, c.AddOrder);
        _all.Add(entry);
        // A reused clone's components were noted at their first use.
        if (c.KnownHooks < 0) c.KnownHooks = (sbyte)HooksOf(c.GetType());
        var hooks = (Hooks)c.KnownHooks;
        if ((hooks & Hooks.Frame) != 0) _framers.Add(entry);
        if ((hooks & Hooks.Physics) != 0) _physics.Add(entry);
        c.HearsContacts = (hooks & Hooks.Contacts) != 0;
        _world.Physics.ComponentJoined(c);
    }

    static Hooks HooksOf(Type t)
    {
        lock (HookCache)
        {
            if (HookCache.TryGetValue(t, out var h)) return h;
            h = Hooks.None;
            if (Overrides(t, nameof(Component.Frame))) h |= Hooks.Frame;
            if (Overrides(t, nameof(Component.PhysicsStep))) h |= Hooks.Physics;
            if (Overrides(t, nameof(Component.ContactBegan), typeof(Contact)) || Overrides(t, nameof(Component.ContactStays), typeof(Contact))
                || Overrides(t, nameof(Component.ContactEnded), typeof(Contact))) h |= Hooks.Contacts;
            HookCache[t] = h;
            return h;
        }
    }

    static bool Overrides(Type t, string name, params Type[] parameters)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return m != null && m.DeclaringType != typeof(Component);
    }

    /// <summary>Creation and activation for a component whose object is active.</summary>
    void Wake(Component c)
    {
        if (c.IsDestroyed || c.Object == null || !c.Object.ActiveInHierarchy) return;
        if (!c.IsCreated)
        {
            c.IsCreated = true;
            Call(c, static x => x.Created());
            c.AfterCreated();
        }
        else if (c.IsReused)
        {
            // A clone handed out again by its template: created once, in its first use.
            c.IsReused = false;
            c.Rejoined();
        }
        if (c.IsDestroyed) return;
        if (c.Enabled && c.Object.ActiveInHierarchy && !c.IsActivatedNow)
        {
            c.IsActivatedNow = true;
            Call(c, static x => x.Activated());
            if (!c.IsStarted) _toStart.Add(c);
        }
    }

    void Sleep(Component c)
    {
        if (!c.IsActivatedNow) return;
        c.IsActivatedNow = false;
        _world.Routines.StopAllOf(c);
        Call(c, static x => x.Deactivated());
    }

    internal void ActivityChanged(SceneObject obj, bool nowActive)
    {
        if (nowActive) WakeTree(obj);
        else SleepTree(obj);
    }

    void WakeTree(SceneObject o)
    {
        if (!o.ActiveSelf) return;
        // Creation of the whole subtree first, then activation, as for a batch.
        BeginBatch();
        CollectTree(o);
        EndBatch();
    }

    void CollectTree(SceneObject o)
    {
        if (!o.ActiveSelf) return;
        foreach (var c in o._components) _batch.Add(c);
        for (int i = 0; i < o.ChildCount; i++) CollectTree(o.GetChild(i));
    }

    void SleepTree(SceneObject o)
    {
        if (!o.ActiveSelf && o.Parent != null && o.Parent.ActiveInHierarchy) { /* was already inactive */ }
        var components = Snapshot(o._components);
        for (int i = 0; i < components.Count; i++) Sleep(components[i]);
        GiveBack(components);
        for (int i = 0; i < o.ChildCount; i++)
        {
            var ch = o.GetChild(i);
            if (ch.ActiveSelf) SleepTree(ch);
        }
    }

    internal void EnabledChanged(Component c)
    {
        if (c.Enabled) Wake(c);
        else Sleep(c);
    }

    // ------------------------------------------------------------ per frame

    internal void StartPending()
    {
        if (_toStart.Count == 0) return;
        var batch = Snapshot(_toStart);
        _toStart.Clear();
        for (int i = 0; i < batch.Count; i++)
        {
            var c = batch[i];
            if (c.IsStarted || !c.IsActiveAndEnabled) continue;
            c.IsStarted = true;
            Call(c, static x => x.Started());
        }
        GiveBack(batch);
    }

    internal void RunPhysicsSteps()
    {
        int count = _physics.Count;
        for (int i = 0; i < count; i++)
        {
            var (c, order) = _physics[i];
            if (c.AddOrder == order && c.IsStarted && c.IsActiveAndEnabled) Call(c, static x => x.PhysicsStep());
        }
    }

    internal void RunFrames()
    {
        int count = _framers.Count;
        for (int i = 0; i < count; i++)
        {
            var (c, order) = _framers[i];
            if (c.AddOrder == order && c.IsStarted && c.IsActiveAndEnabled) Call(c, static x => x.Frame());
        }
    }

    internal void Call(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e)
        {
            // Nothing a component does may stop the game: the fault goes to the log.
            _world.Log.Write($"{c.GetType().Name} on {c.Object?.Name}: {e.GetType().Name}: {e.Message}");
            _world.OnComponentFault?.Invoke(c, e);
        }
    }

    // ------------------------------------------------------------ destruction

    internal void QueueDestroy(SceneObject obj) => _toDestroy.Add(obj);

    internal void EndOfFrame()
    {
        while (_toDestroy.Count > 0)
        {
            _destroyBatch.AddRange(_toDestroy);
            _toDestroy.Clear();
            for (int i = 0; i < _destroyBatch.Count; i++) DestroyTree(_destroyBatch[i], detach: true);
            _destroyBatch.Clear();
        }
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _toStart.RemoveAll(static c => c.IsDestroyed);
        if (_stale >= Math.Max(StaleEntriesFloor, _all.Count / StaleEntriesShare)) Compact();
        else if (_staleStepping >= Math.Max(StaleEntriesFloor, (_framers.Count + _physics.Count) / StaleStepEntriesShare)) CompactStepping();
    }

    void DestroyTree(SceneObject obj, bool detach)
    {
        // A clone of a template that keeps its clones goes back to it instead of away.
        var record = detach ? obj.Record : null;
        bool keep = record != null && record.Template.CanKeep(record);
        TearDown(obj, keep);
        if (detach) obj.DetachNow();
        if (keep && record!.StillAsBuilt()) record.Template.Keep(record, _world.Clock.FrameCount, _world.Clock.PhysicsStepCount);
    }

    void TearDown(SceneObject o, bool keep)
    {
        var components = Snapshot(o._components);
        foreach (var c in components)
        {
            c.IsDestroyed = true;
            TornDownCount++;
            Sleep(c);
            _world.Routines.StopAllOf(c);
            if (keep)
            {
                _world.Timers.CancelAllOf(c);
                if (c.IsCreated) c.Kept();
            }
            else if (c.IsCreated)
            {
                Call(c, static x => x.Destroyed());
                c.AfterDestroyed();
            }
            _world.Physics.ComponentLeft(c);
            if (c.AddOrder != 0)
            {
                // Its entries are passed over from now on, and cleared out later.
                c.AddOrder = 0;
                _stale++;
                _staleStepping++;
            }
            _needsCompaction = true;
        }
        GiveBack(components);
        for (int i = 0; i < o.ChildCount; i++) TearDown(o.GetChild(i), keep);
    }

    internal void UnloadScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            root.Destroy();
        }
        // Destroy at once: the new scene is built right after.
        var pendingHere = _toDestroy.Where(o => o.Scene == scene).ToArray();
        _toDestroy.RemoveAll(o => o.Scene == scene);
        foreach (var o in pendingHere) DestroyTree(o, detach: true);
        Compact();
    }

    internal void BuildScene(Scene scene, Action<Scene> build)
    {
        BeginBatch();
        try
        {
            scene.IsLive = true;
            build(scene);
        }
        catch (Exception e)
        {
            _world.Log.Write($"Building scene {scene.Name} failed: {e.Message}");
        }
        finally
        {
            EndBatch();
        }
    }

    void Compact()
    {
        _needsCompaction = false;
        _all.RemoveAll(static e => !e.IsCurrent);
        _toStart.RemoveAll(static c => c.IsDestroyed);
        _stale = 0;
        CompactStepping();
    }

    void CompactStepping()
    {
        ClearOutCount++;
        _framers.RemoveAll(static e => !e.IsCurrent);
        _physics.RemoveAll(static e => !e.IsCurrent);
        _staleStepping = 0;
    }

    // ------------------------------------------------------------ finding

    /// <summary>The first component of the type on an active object, in the order components were added.</summary>
    public T? FindActive<T>() where T : class
    {
        foreach (var (c, order) in _all)
            if (c.AddOrder == order && c is T t && !c.IsDestroyed && c.Object.ActiveInHierarchy) return t;
        return null;
    }

    /// <summary>The last added live component of the type that was created, other than
    /// <paramref name="except"/>; null when there is none.</summary>
    internal T? NewestCreated<T>(T except) where T : Component
    {
        for (int i = _all.Count - 1; i >= 0; i--)
        {
            var (c, order) = _all[i];
            if (c.AddOrder == order && c is T t && t != except && c.IsCreated && !c.IsDestroyed) return t;
        }
        return null;
    }

    /// <summary>Every live component of the type (active or not), in add order.</summary>
    public IEnumerable<T> All<T>() where T : class
    {
        foreach (var (c, order) in _all)
            if (c.AddOrder == order && c is T t && !c.IsDestroyed) yield return t;
    }
}
