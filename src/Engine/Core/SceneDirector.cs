namespace EmberQuest.Engine;

/// <summary>Named scenes built by code; loading, background loading, and the persistent scene.
/// A load requested during a frame takes effect at the end of that frame: every object of the
/// old scene is destroyed (its contacts end), then the new scene is built and created as one
/// batch.</summary>
public sealed class SceneDirector
{
    readonly GameWorld _world;
    readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    string? _pending;
    SceneLoad? _background;

    internal SceneDirector(GameWorld world)
    {
        _world = world;
        Persistent = new Scene(world, "Persistent", persistent: true) { IsLive = true };
        Active = new Scene(world, "Empty", persistent: false) { IsLive = true };
    }

    public Scene Active { get; private set; }
    public Scene Persistent { get; }

    /// <summary>The active scene first, then the persistent one.</summary>
    public IEnumerable<Scene> Loaded
    {
        get { yield return Active; yield return Persistent; }
    }

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool Exists(string name) => _builders.ContainsKey(name);

    /// <summary>The names of the registered scenes, in registration order.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Switches to the named scene at the end of this frame.</summary>
    public bool Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _world.Log.Write($"Scene '{name}' does not exist.");
            return false;
        }
        _pending = name;
        return true;
    }

    /// <summary>Begins loading the named scene in the background, activation held back.</summary>
    public SceneLoad? LoadInBackground(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _world.Log.Write($"Scene '{name}' does not exist.");
            return null;
        }
        _background = new SceneLoad(name) { RequestedFrame = _world.Clock.FrameCount };
        return _background;
    }

    /// <summary>Keeps an object (its topmost parent, with everything under it) across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Root;
        if (root.Scene == Persistent || root.Scene == null) return;
        root.Scene.RemoveRoot(root);
        SceneObject.SetSceneRecursive(root, Persistent);
        Persistent.AddRootInternal(root);
    }

    /// <summary>End of frame: advance a background load and apply a pending switch.</summary>
    internal void EndOfFrame()
    {
        if (_background != null && _pending == null)
        {
            var load = _background;
            // The scene is "loaded" one frame after the request; it is built at activation.
            if (_world.Clock.FrameCount > load.RequestedFrame) load.Progress = 0.9f;
            if (load.Progress >= 0.9f && load.AllowActivation)
            {
                _pending = load.SceneName;
                load.Progress = 1f;
                load.IsDone = true;
                _background = null;
            }
        }
        if (_pending == null) return;
        string name = _pending;
        _pending = null;
        _background = null;
        Switch(name);
    }

    void Switch(string name)
    {
        var old = Active;
        _world.Lifecycle.UnloadScene(old);
        old.IsLive = false;
        var scene = new Scene(_world, name, persistent: false);
        Active = scene;
        _world.Lifecycle.BuildScene(scene, _builders[name]);
    }

    /// <summary>Builds the first scene at once (used at start-up, before the first frame).</summary>
    public void Begin(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"Scene '{name}' does not exist.");
        Switch(name);
    }
}
