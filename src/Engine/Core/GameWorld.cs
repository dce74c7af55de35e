using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// One running game: its clock, random generator, log, scenes, physics, user interface, audio,
/// store and device. The host calls <see cref="RunFrame"/> once per frame and then
/// <see cref="Draw"/>. Frame order:
/// <list type="number">
/// <item>clock: frame time × time scale is added to game time and to the physics accumulator;</item>
/// <item>input: the backend's snapshot is taken; the user interface delivers pointer presses,
///   releases and drags to widgets (a press on a widget does not reach the world);</item>
/// <item>posted actions: what other threads handed to <see cref="NextFrame"/> since the last
///   frame runs, oldest first;</item>
/// <item>start steps of components that became ready since the last frame;</item>
/// <item>physics steps due (0.02 s each, at most 8): every component's physics step, then the
///   physics world moves bodies, resolves solids and reports contacts;</item>
/// <item>start steps of components made during the physics steps;</item>
/// <item>every component's per-frame step;</item>
/// <item>timed routines, then repeating timers;</item>
/// <item>end of frame: destroyed objects are removed, a pending scene switch is applied.</item>
/// </list>
/// Drawing happens after the frame and never changes the world.
/// </summary>
public sealed class GameWorld
{
    /// <summary>The world whose shared instances <see cref="Singleton{T}"/> gives: the one last
    /// made current on this thread (made when built and at each frame; parallel tests each have
    /// their own). The slots themselves belong to the world, not to the thread.</summary>
    public static GameWorld? Current { get => _current; private set => _current = value; }
    [ThreadStatic] static GameWorld? _current;

    public GameWorld(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Options = options;
        Log = options.Log ?? new GameLog();
        Random = new GameRandom(options.Seed);
        Clock = new GameClock();
        Lifecycle = new Lifecycle(this);
        Shared = new SharedInstances(Lifecycle);
        Routines = new RoutineScheduler(this);
        Timers = new RepeatingTimers(this);
        NextFrame = new NextFrameQueue(Log);
        Physics = new PhysicsWorld(this);
        Templates = new TemplateCatalog();
        Pictures = new PictureCatalog();
        Drawing = new DrawingSystem();
        Input = new InputState();
        Ui = new UiSystem(this);
        Audio = new AudioMixer();
        Store = options.Store ?? new MemoryStore();
        Device = options.Device ?? new DeviceInfo();
        Scenes = new SceneDirector(this);
        MakeCurrent();
    }

    public WorldOptions Options { get; }
    public GameLog Log { get; }
    public GameRandom Random { get; }
    public GameClock Clock { get; }
    public Lifecycle Lifecycle { get; }
    /// <summary>The slots of the shared instances (<see cref="Singleton{T}"/>) of this world.</summary>
    public SharedInstances Shared { get; }
    public RoutineScheduler Routines { get; }
    public RepeatingTimers Timers { get; }
    /// <summary>Actions from any thread, run on this world's thread early in the next frame.</summary>
    public NextFrameQueue NextFrame { get; }
    public PhysicsWorld Physics { get; }
    public TemplateCatalog Templates { get; }
    /// <summary>The world's pictures; a game may hand every world of a process one shared catalog of finished art.</summary>
    public PictureCatalog Pictures { get; set; }
    /// <summary>Cameras and what is drawn in world space, in drawing order.</summary>
    public DrawingSystem Drawing { get; }
    public InputState Input { get; }
    public UiSystem Ui { get; }
    public AudioMixer Audio { get; }
    public IKeyValueStore Store { get; }
    public DeviceInfo Device { get; }
    public SceneDirector Scenes { get; }

    /// <summary>Called when a component hook throws (after the log line); tests use it to fail loudly.</summary>
    public Action<Component, Exception>? OnComponentFault { get; set; }

    /// <summary>Set when the game asked to quit (here or through the device).</summary>
    public bool QuitRequested => _quit || Device.IsQuitRequested;
    bool _quit;
    public void Quit() => _quit = true;

    public void MakeCurrent() => Current = this;

    /// <summary>Runs one frame of <paramref name="frameTime"/> unscaled seconds.</summary>
    public void RunFrame(float frameTime)
    {
        MakeCurrent();
        Clock.BeginFrame(frameTime);
        Ui.HandleInput(Input);
        NextFrame.Run();
        Lifecycle.StartPending();

        int steps = 0;
        while (Clock.PhysicsAccumulator >= GameClock.PhysicsStepTime - 1e-7)
        {
            Clock.PhysicsAccumulator -= GameClock.PhysicsStepTime;
            if (steps++ >= GameClock.MaxPhysicsStepsPerFrame) { Clock.PhysicsAccumulator = 0; break; }
            Clock.InPhysicsStep = true;
            Lifecycle.RunPhysicsSteps();
            Physics.Step(GameClock.PhysicsStepTime);
            Clock.PhysicsStepCount++;
            Clock.InPhysicsStep = false;
            Lifecycle.StartPending();
        }

        Lifecycle.StartPending();
        Lifecycle.RunFrames();
        Routines.Run();
        Timers.Run();
        Lifecycle.EndOfFrame();
        Scenes.EndOfFrame();
        Lifecycle.EndOfFrame();
        Input.EndFrame();
    }

    /// <summary>Draws the world through the active camera, then the user interface.</summary>
    public void Draw(IRenderer renderer) => WorldRenderer.Draw(this, renderer);

    // ------------------------------------------------------------ objects

    /// <summary>Clones a template under <paramref name="parent"/> (null: a root of the active
    /// scene). Without a position the clone keeps the template's local placement; with one it is
    /// placed there in world space before its creation step runs. Returns null (and logs) for a
    /// missing template. A template that keeps its clones may hand out one of its destroyed
    /// clones, set back to its state as built (see <see cref="Template.KeepClones"/>).</summary>
    public SceneObject? Clone(Template? template, SceneObject? parent, Vector3? position = null)
    {
        if (template == null)
        {
            Log.Write("Missing template.");
            return null;
        }
        var obj = template.TakeOrBuild(Clock.FrameCount, Clock.PhysicsStepCount);
        obj.Name = template.CloneName;
        if (position is { } p) obj.LocalPosition = parent != null ? parent.WorldToLocal(p) : p;
        if (parent != null && parent.Scene != null) parent.AddChild(obj);
        else Scenes.Active.Add(obj);
        return obj;
    }

    public SceneObject? Clone(string path, SceneObject? parent, Vector3? position = null)
    {
        var t = Templates.Find(path);
        if (t == null)
        {
            Log.Write($"Missing template '{path}'.");
            return null;
        }
        return Clone(t, parent, position);
    }

    /// <summary>The first component of the type on an active object of the loaded scenes.</summary>
    public T? FindActive<T>() where T : class => Lifecycle.FindActive<T>();

    /// <summary>An active object by name or path ("A/B"), in the active scene then the persistent one.</summary>
    public SceneObject? Find(string nameOrPath, bool includeInactive = false)
    {
        foreach (var scene in Scenes.Loaded)
        {
            var o = scene.Find(nameOrPath, includeInactive);
            if (o != null) return o;
        }
        return null;
    }

    public void KeepAcrossLoads(SceneObject obj) => Scenes.KeepAcrossLoads(obj);
}
