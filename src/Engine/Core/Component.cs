using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The world calls the hooks below; a
/// component overrides only those it needs.
///
/// Lifecycle, in the order the world guarantees:
/// <list type="number">
/// <item><see cref="Created"/>: once, when the component is first on an active object of a live
///   scene. A scene or a template clone is joined as one batch: every component of the batch
///   has been added before the first creation step of the batch runs, and all creation steps of
///   a scene run before any start step of that scene. An object that joins inactive is created
///   when it is first activated.</item>
/// <item><see cref="Activated"/>: after creation, and again whenever the component becomes
///   enabled on an active object.</item>
/// <item><see cref="Started"/>: once, before the component's first per-frame or physics step
///   (at the start of the next frame, or before the frame's step pass for components made
///   during the physics steps of that frame).</item>
/// <item><see cref="PhysicsStep"/>: every fixed physics step (0.02 s of scaled game time),
///   before the physics world moves bodies and reports contacts.</item>
/// <item>Contacts (<see cref="ContactBegan"/>, <see cref="ContactStays"/>,
///   <see cref="ContactEnded"/>): during the physics step, for colliders on this component's own
///   object.</item>
/// <item><see cref="Frame"/>: once per frame, after the physics steps due in that frame.</item>
/// <item>Timed routines and repeating timers resume after the frame steps.</item>
/// <item><see cref="Deactivated"/>: when disabled or when its object leaves the active
///   hierarchy; its routines stop then.</item>
/// <item><see cref="Destroyed"/>: at the end of the frame in which its object was destroyed
///   (or its scene unloaded). From the moment of the destroy call the object is no longer alive
///   and takes no further steps, contacts or routine resumes.</item>
/// </list>
/// Hooks run only while the component is enabled and its object is active (creation and
/// destruction excepted). Components run in the order they were added.
/// <para>Reused clones. A template may keep its destroyed clones (<see cref="Template.KeepClones"/>)
/// and hand one out again as its next clone. Destroying such a clone runs <see cref="Deactivated"/>
/// as for any destroyed object, but not <see cref="Destroyed"/>: the object is not gone, its
/// template keeps it. Handed out again, it is first set back to its state when the template built
/// it (names, tags, layers, activity and placement of its objects, every field of its components
/// except those marked <see cref="KeptOnReuseAttribute"/>, enabled flags) and then joins the
/// scene like a fresh clone, except that <see cref="Created"/> does not run again: a component is
/// created once in its life. <see cref="Activated"/> runs again, and <see cref="Started"/> again
/// before its first step. Fields are set back shallowly: a list a component made for itself is
/// the same list, with what was put in it. A component of a kept clone therefore sets up per use
/// in Activated or Started, and once in Created.</para>
/// </summary>
public abstract class Component
{
    public SceneObject Object { get; internal set; } = null!;
    public GameWorld World => Object.World ?? throw new InvalidOperationException($"{GetType().Name} is not in a live scene.");

    bool _enabled = true;

    internal bool IsCreated;
    internal bool IsStarted;
    internal bool IsDestroyed;
    internal bool IsActivatedNow;     // Activated delivered and not yet Deactivated
    internal long AddOrder;
    internal bool HearsContacts;      // overrides a contact hook: only these are told of contacts
    internal bool IsReused;           // handed out again by its template: joins without Created
    internal int ListedRoutines;      // its routines running in the scheduler's list: none to stop when 0
    internal sbyte KnownHooks = -1;   // which hooks its type overrides, as the lifecycle noted them (-1: not yet)

    /// <summary>A copy of the component's fields as the template built them, for reuse.</summary>
    internal Component CopyFields() => (Component)MemberwiseClone();

    /// <summary>The engine's part of keeping a clone: what <see cref="Destroyed"/> would release
    /// for good is released until the clone is used again.</summary>
    internal virtual void Kept() { }

    /// <summary>The engine's part of reusing a clone, in place of <see cref="Created"/>.</summary>
    internal virtual void Rejoined() { }

    /// <summary>The engine's part of creation, right after <see cref="Created"/>.</summary>
    internal virtual void AfterCreated() { }

    /// <summary>The engine's part of destruction, right after <see cref="Destroyed"/>.</summary>
    internal virtual void AfterDestroyed() { }

    /// <summary>Ready to join a scene again as a reused clone (the object is detached).</summary>
    internal void Revive(bool enabled)
    {
        _enabled = enabled;
        IsDestroyed = false;
        IsStarted = false;
        IsActivatedNow = false;
        AddOrder = 0;
        IsReused = IsCreated;
    }

    /// <summary>Whether the component takes part in the frame. Switching it calls
    /// <see cref="Activated"/> / <see cref="Deactivated"/> when the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Object?.Scene is { IsLive: true } scene) scene.World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an active object, not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Object != null && Object.ActiveInHierarchy && Object.Scene is { IsLive: true };

    public bool IsAlive => !IsDestroyed && Object != null && Object.IsAlive;

    // ------------------------------------------------------------ hooks

    protected internal virtual void Created() { }
    protected internal virtual void Activated() { }
    protected internal virtual void Started() { }
    protected internal virtual void PhysicsStep() { }
    protected internal virtual void Frame() { }
    protected internal virtual void ContactBegan(Contact contact) { }
    protected internal virtual void ContactStays(Contact contact) { }
    protected internal virtual void ContactEnded(Contact contact) { }
    protected internal virtual void Deactivated() { }
    protected internal virtual void Destroyed() { }

    // ------------------------------------------------------------ conveniences

    public string Name => Object.Name;
    public string Tag => Object.Tag;
    public GameClock Clock => World.Clock;
    public GameRandom Random => World.Random;
    public GameLog Log => World.Log;

    public T? Get<T>() where T : class => Object.Get<T>();

    /// <summary>Starts a timed routine owned by this component. It runs at once up to its first
    /// wait; it stops when the component's object is destroyed or deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => World.Routines.Start(this, body);

    /// <summary>Starts a run of reusable steps owned by this component, with an argument its steps
    /// receive; like an iterator routine, but nothing is allocated once the steps have run before.</summary>
    public Routine StartRoutine(RoutineSteps steps, object? argument = null) => World.Routines.Start(this, steps, argument);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAllOf(this);

    /// <summary>Starts the repeating timer <paramref name="name"/>: first after
    /// <paramref name="delay"/> seconds of game time, then every <paramref name="period"/> seconds.</summary>
    public void StartRepeating(string name, Action tick, float delay, float period) =>
        World.Timers.Start(this, name, tick, delay, period);

    public void CancelRepeating(string name) => World.Timers.Cancel(this, name);

    public bool IsRepeating(string name) => World.Timers.IsRunning(this, name);

    /// <summary>Game seconds until the next tick of the repeating timer <paramref name="name"/>;
    /// null when it is not running.</summary>
    public float? NextRepeatIn(string name) => World.Timers.SecondsToNextTick(this, name);

    /// <summary>Clones a template under a parent (see <see cref="GameWorld.Clone"/>).</summary>
    public SceneObject? Clone(Template? template, SceneObject? parent, Vector3? position = null) =>
        World.Clone(template, parent, position);

    public SceneObject? Clone(string path, SceneObject? parent, Vector3? position = null) =>
        World.Clone(path, parent, position);
}
