using System.Runtime.InteropServices;

namespace EmberQuest.Engine;

/// <summary>
/// What the world draws: the cameras and everything drawn in world space (<see cref="Sprite"/>s
/// and registered <see cref="IWorldDrawable"/>s), kept in drawing order. The list is sorted in
/// place by (order, registration) and stays sorted between frames, so a frame in which no order
/// changed costs one pass to check it; a new drawable is put in its place at once, so a burst of
/// new ones (a hit's numbers and flashes) sorts nothing. Each entry keeps the order it was sorted
/// by, so finding a place reads only the list, never the drawables themselves. Nothing is
/// allocated per frame.
/// </summary>
public sealed class DrawingSystem
{
    /// <summary>A drawable, the order it is sorted by (its order when it joined or at the last
    /// sort) and when it joined, the tie-breaker of equal orders.</summary>
    readonly record struct Entry(IWorldDrawable Drawable, int Order, long Sequence);

    static readonly Comparison<Entry> ByOrder = static (a, b) =>
    {
        int c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    readonly List<Entry> _entries = new();
    // Each registered drawable's entry as sorted, to find it without a walk.
    readonly Dictionary<IWorldDrawable, Entry> _registered = new(ReferenceEqualityComparer.Instance);
    readonly List<Camera> _cameras = new();
    long _nextSequence;

    internal DrawingSystem() { }

    /// <summary>Number of registered world drawables (sprites included).</summary>
    public int Count => _entries.Count;

    /// <summary>Registers something to draw in the world; adding it twice changes nothing.</summary>
    public void Add(IWorldDrawable drawable)
    {
        if (_registered.ContainsKey(drawable)) return;
        var entry = new Entry(drawable, drawable.Order, ++_nextSequence);
        _registered.Add(drawable, entry);
        _entries.Insert(SortedPlace.After(_entries, entry, ByOrder), entry);
    }

    public bool Remove(IWorldDrawable drawable)
    {
        if (!_registered.Remove(drawable, out var entry)) return false;
        int at = SortedPlace.After(_entries, entry, ByOrder) - 1;
        if (at < 0 || !ReferenceEquals(_entries[at].Drawable, drawable))
            throw new InvalidOperationException("A registered drawable is missing from the drawing list.");
        _entries.RemoveAt(at);
        return true;
    }

    public bool Contains(IWorldDrawable drawable) => _registered.ContainsKey(drawable);

    /// <summary>The camera the world is drawn through: the first created camera that is
    /// enabled on an active object.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].IsActiveAndEnabled) return _cameras[i];
            return null;
        }
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    /// <summary>Draws every world drawable in order through the view.</summary>
    public void DrawWorld(IRenderer renderer, in ViewTransform view)
    {
        SortIfNeeded();
        // Drawing must not change the list; the count is fixed in case it does anyway.
        int count = _entries.Count;
        for (int i = 0; i < count && i < _entries.Count; i++)
            _entries[i].Drawable.DrawInWorld(renderer, view);
    }

    /// <summary>Sorts again when an order changed since the entries were sorted.</summary>
    void SortIfNeeded()
    {
        var span = CollectionsMarshal.AsSpan(_entries);
        int first = -1;
        for (int i = 0; i < span.Length; i++)
        {
            if (span[i].Drawable.Order == span[i].Order) continue;
            first = i;
            break;
        }
        if (first < 0) return;
        for (int i = first; i < span.Length; i++)
        {
            ref var entry = ref span[i];
            int order = entry.Drawable.Order;
            if (order == entry.Order) continue;
            entry = entry with { Order = order };
            _registered[entry.Drawable] = entry;
        }
        // Every entry has its own sequence, so the order is total and the result stable.
        span.Sort(ByOrder);
    }
}
