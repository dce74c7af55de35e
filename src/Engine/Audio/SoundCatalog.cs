namespace EmberQuest.Engine;

/// <summary>Sound clips by name.</summary>
public sealed class SoundCatalog
{
    readonly Dictionary<string, SoundClip> _byName = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces a clip under <paramref name="name"/>.</summary>
    public void Add(string name, SoundClip clip) => _byName[name] = clip;

    /// <summary>Adds every clip under its dictionary key.</summary>
    public void AddAll(IReadOnlyDictionary<string, SoundClip> clips)
    {
        foreach (var (name, clip) in clips) _byName[name] = clip;
    }

    public SoundClip? Find(string name) => _byName.TryGetValue(name, out var c) ? c : null;

    public bool Contains(string name) => _byName.ContainsKey(name);

    public int Count => _byName.Count;

    public IEnumerable<string> Names => _byName.Keys;
}
