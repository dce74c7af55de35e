namespace EmberQuest.Engine;

/// <summary>A stored object that the game clones into scenes. A template is a builder: each
/// clone is made fresh, so no clone shares a list or a component with another or with the
/// template. Game templates are registered by resource path ("Prefeb/…"); scene data may also
/// hold unregistered templates.</summary>
public sealed class Template
{
    readonly Func<SceneObject> _build;

    public Template(string path, Func<SceneObject> build)
    {
        Path = path;
        int slash = path.LastIndexOf('/');
        Name = slash >= 0 ? path[(slash + 1)..] : path;
        _build = build;
    }

    /// <summary>The resource path it was registered under, or its name.</summary>
    public string Path { get; }
    /// <summary>The template's name: the last part of its path. Clones are named Name + "(Clone)".</summary>
    public string Name { get; }

    /// <summary>Builds a fresh, detached copy named after the template.</summary>
    public SceneObject Build()
    {
        var obj = _build();
        obj.Name = Name;
        return obj;
    }

    public override string ToString() => Path;
}
