namespace EmberQuest.Engine.Raylib;

/// <summary>
/// Orders a frame's quads so that quads from the same texture are drawn together, without
/// changing the picture: a quad may move back to the latest group of its texture only past
/// quads it does not overlap (quads that share no pixel can be drawn in either order; where they
/// overlap, the later one still covers the earlier). Every change of texture between two quads
/// ends a batch of the graphics driver, so fewer groups mean fewer, larger draws.
/// </summary>
public sealed class BatchPlanner
{
    /// <summary>How many groups back a quad may move; bounds the work for a frame of many
    /// small groups (a deeper look rarely finds more).</summary>
    public const int MaxLookBack = 48;

    struct Group
    {
        public int Texture;
        public RectF Union;
        public int First;
        public int Last;
    }

    readonly List<Group> _groups = new();
    RectF[] _bounds = new RectF[256];
    int[] _next = new int[256];
    int[] _order = new int[256];
    int _count;

    /// <summary>Quads added since the last <see cref="Clear"/>.</summary>
    public int Count => _count;

    /// <summary>Groups of one texture in the planned order; one fewer is the number of texture
    /// switches between them.</summary>
    public int GroupCount => _groups.Count;

    public void Clear()
    {
        _groups.Clear();
        _count = 0;
    }

    /// <summary>Adds the next quad in drawing order: the texture it samples and the area it may
    /// cover (in any fixed units). Returns its index.</summary>
    public int Add(int texture, RectF bounds)
    {
        if (_count == _bounds.Length) Grow();
        int index = _count++;
        _bounds[index] = bounds;
        _next[index] = -1;

        int stop = Math.Max(0, _groups.Count - MaxLookBack);
        for (int g = _groups.Count - 1; g >= stop; g--)
        {
            var group = _groups[g];
            if (group.Texture == texture)
            {
                _next[group.Last] = index;
                group.Last = index;
                group.Union = Union(group.Union, bounds);
                _groups[g] = group;
                return index;
            }
            if (Covers(group, bounds)) break;
        }
        _groups.Add(new Group { Texture = texture, Union = bounds, First = index, Last = index });
        return index;
    }

    /// <summary>The quads' indices in the order to draw them: group by group, each group in
    /// the order its quads were added.</summary>
    public ReadOnlySpan<int> Plan()
    {
        int n = 0;
        foreach (var group in _groups)
            for (int i = group.First; i >= 0; i = _next[i]) _order[n++] = i;
        return _order.AsSpan(0, n);
    }

    /// <summary>The texture of each group in the planned order.</summary>
    public int TextureOfGroup(int group) => _groups[group].Texture;

    /// <summary>The index of the first quad of a group.</summary>
    public int FirstOfGroup(int group) => _groups[group].First;

    bool Covers(in Group group, RectF bounds)
    {
        if (!Overlap(group.Union, bounds)) return false;
        for (int i = group.First; i >= 0; i = _next[i])
            if (Overlap(_bounds[i], bounds)) return true;
        return false;
    }

    /// <summary>True when the two areas share some inner part; rectangles that only touch
    /// along an edge share no pixel.</summary>
    static bool Overlap(RectF a, RectF b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    static RectF Union(RectF a, RectF b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.Right, b.Right), y1 = MathF.Max(a.Bottom, b.Bottom);
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    void Grow()
    {
        int size = _bounds.Length * 2;
        Array.Resize(ref _bounds, size);
        Array.Resize(ref _next, size);
        Array.Resize(ref _order, size);
    }
}
