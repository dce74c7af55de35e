namespace EmberQuest.Engine;

// PLACEHOLDER: the drawing helper completes this file.
public sealed class PictureCatalog
{
    readonly Dictionary<string, Picture> _byPath = new(StringComparer.Ordinal);
    public Picture? Find(string path) => _byPath.TryGetValue(path, out var p) ? p : null;
}
