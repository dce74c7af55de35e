using System.Runtime.InteropServices;

namespace EmberQuest.Engine;

/// <summary>
/// What the world draws: the cameras and everything drawn in world space (<see cref="Sprite"/>s
/// and registered <see cref="IWorldDrawable"/>s), kept in drawing order. The list is sorted in
/// place by (order, registration) and stays sorted between frames, so a frame in which no order
/// changed costs one pass to check it; a new drawable is put in its place at once, so a burst of
/// new ones (a hit's numbers and flashes) sorts nothing. Nothing is allocated per frame.
/// </summary>
public sealed class DrawingSystem
{
    /// <summary>A drawable and when it joined, the tie-breaker of equal orders.</summary>
    readonly record struct Entry(IWorldDrawable Drawable, long Sequence);

    static readonly Comparison<Entry> ByOrder = static (a, b) =>
    {
        int c = a.Drawable.Order.CompareTo(b.Drawable.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    readonly List<Entry> _entries = new();
    // The sequence each registered drawable joined with, to find its entry without a walk.
    readonly Dictionary<IWorldDrawable, long> _sequences = new(ReferenceEqualityComparer.Instance);
    readonly List<Camera> _cameras = new();
    long _nextSequence;

    internal DrawingSystem() { }

    /// <summary>Number of registered world drawables (sprites included).</summary>
    public int Count => _entries.Count;

    /// <summary>Registers something to draw in the world; adding it twice changes nothing.</summary>
    public void Add(IWorldDrawable drawable)
    {
        if (_sequences.ContainsKey(drawable)) return;
        var entry = new Entry(drawable, ++_nextSequence);
        _sequences.Add(drawable, entry.Sequence);
        _entries.Insert(PlaceOf(entry), entry);
    }

    /// <summary>Where an entry goes in the sorted list: after every entry that comes before it.
    /// (If an order changed since the last sort, the place may be off; the next drawing sorts.)</summary>
    int PlaceOf(in Entry entry) => SortedPlace.After(_entries, entry, ByOrder);

    public bool Remove(IWorldDrawable drawable)
    {
        if (!_sequences.Remove(drawable, out long sequence)) return false;
        _entries.RemoveAt(IndexOf(new Entry(drawable, sequence)));
        return true;
    }

    public bool Contains(IWorldDrawable drawable) => _sequences.ContainsKey(drawable);

    /// <summary>The entry's index: where the sorted list has it, else (an order changed since the
    /// last sort) found by a walk.</summary>
    int IndexOf(in Entry entry)
    {
        int at = PlaceOf(entry) - 1;
        if (at >= 0 && ReferenceEquals(_entries[at].Drawable, entry.Drawable)) return at;
        for (int i = 0; i < _entries.Count; i++)
            if (ReferenceEquals(_entries[i].Drawable, entry.Drawable)) return i;
        throw new InvalidOperationException("A registered drawable is missing from the drawing list.");
    }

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

    void SortIfNeeded()
    {
        var span = CollectionsMarshal.AsSpan(_entries);
        for (int i = 1; i < span.Length; i++)
        {
            if (ByOrder(span[i - 1], span[i]) <= 0) continue;
            // Every entry has its own sequence, so the order is total and the result stable.
            span.Sort(ByOrder);
            return;
        }
    }
}
