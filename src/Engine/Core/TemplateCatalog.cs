/*
 * Keeps templates by exact, case-sensitive path; Register fills the map that the lookups read.
 */
namespace EmberQuest.Engine;

/// <summary>Object templates by resource path.</summary>
public sealed class TemplateCatalog
{
    readonly Dictionary<string, Template> _byPath = new(StringComparer.Ordinal);

    public Template Register(string path, Func<SceneObject> build)
    {
        var t = new Template(path, build);
        // A path registered again replaces its earlier template.
        _byPath[path] = t;
        return t;
    }

    public Template? Find(string path) => _byPath.TryGetValue(path, out var t) ? t : null;

    public bool Contains(string path) => _byPath.ContainsKey(path);

    /// <summary>
    /// A live view, so registering a new path while enumerating it throws.
    /// </summary>
    public IEnumerable<string> Paths => _byPath.Keys;
}
