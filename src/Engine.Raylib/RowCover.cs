namespace EmberQuest.Engine.Raylib;

/// <summary>
/// The rows of a target that opaque rectangles cover from side to side: every pixel of such a row
/// will be painted over by something opaque, so whatever is drawn there before, or a clear, is
/// wasted. A rectangle covers the pixels whose centres lie inside it (as the rasteriser fills
/// them, so that rectangles meeting at an edge leave no gap), a centre within
/// <see cref="EdgeMargin"/> of an edge counting as outside. The rows are worked out again only
/// when asked after rectangles were added.
/// </summary>
public sealed class RowCover
{
    /// <summary>Rectangles looked at; more are left out (fewer rows count as covered).</summary>
    public const int MaxRects = 64;
    /// <summary>Pixel centres this close to a rectangle's edge are not counted as covered: the
    /// rasteriser rounds corners to a fraction of a pixel.</summary>
    public const float EdgeMargin = 1f / 64f;

    readonly int[] _x0 = new int[MaxRects], _y0 = new int[MaxRects], _x1 = new int[MaxRects], _y1 = new int[MaxRects];
    readonly int[] _bandTop = new int[MaxRects * 2 + 2], _bandBottom = new int[MaxRects * 2 + 2];
    readonly int[] _edges = new int[MaxRects * 2 + 2];
    int _count, _bands, _width, _height;
    bool _stale;

    public void Reset(int width, int height)
    {
        _width = width;
        _height = height;
        _count = _bands = 0;
        _stale = false;
    }

    public bool IsEmpty => _count == 0;

    /// <summary>Adds what an upright rectangle (target pixels, fractions allowed) covers.</summary>
    public void Add(float left, float top, float right, float bottom)
    {
        if (_count == MaxRects) return;
        int x0 = Math.Max(0, First(left)), y0 = Math.Max(0, First(top));
        int x1 = Math.Min(_width, PastLast(right)), y1 = Math.Min(_height, PastLast(bottom));
        if (x1 <= x0 || y1 <= y0) return;
        _x0[_count] = x0; _y0[_count] = y0; _x1[_count] = x1; _y1[_count] = y1;
        _count++;
        _stale = true;
    }

    /// <summary>The first pixel whose centre lies past an edge, and the one after the last before an edge.</summary>
    static int First(float edge) => (int)MathF.Ceiling(edge - 0.5f + EdgeMargin);
    static int PastLast(float edge) => (int)MathF.Floor(edge - 0.5f - EdgeMargin) + 1;

    /// <summary>The covered rows as bands, top to bottom: [Top, Bottom) each.</summary>
    public int BandCount
    {
        get
        {
            Refresh();
            return _bands;
        }
    }

    public (int Top, int Bottom) Band(int i) => (_bandTop[i], _bandBottom[i]);

    /// <summary>Shrinks the rows top..bottom (target pixels) by the covered bands at either end;
    /// false when none of them is left uncovered.</summary>
    public bool Cut(ref float top, ref float bottom)
    {
        Refresh();
        for (int i = 0; i < _bands && bottom > top; i++)
        {
            var (bt, bb) = (_bandTop[i], _bandBottom[i]);
            if (bt <= top && bb > top) top = MathF.Min(bottom, bb);
        }
        for (int i = _bands - 1; i >= 0 && bottom > top; i--)
        {
            var (bt, bb) = (_bandTop[i], _bandBottom[i]);
            if (bt < bottom && bb >= bottom) bottom = MathF.Max(top, bt);
        }
        return bottom > top;
    }

    void Refresh()
    {
        if (!_stale) return;
        _stale = false;
        _bands = 0;
        int e = 0;
        for (int i = 0; i < _count; i++) { _edges[e++] = _y0[i]; _edges[e++] = _y1[i]; }
        Array.Sort(_edges, 0, e);
        for (int k = 0; k + 1 < e; k++)
        {
            int top = _edges[k], bottom = _edges[k + 1];
            if (bottom <= top || !Spans(top, bottom)) continue;
            if (_bands > 0 && _bandBottom[_bands - 1] == top) _bandBottom[_bands - 1] = bottom;
            else
            {
                _bandTop[_bands] = top;
                _bandBottom[_bands] = bottom;
                _bands++;
            }
        }
    }

    /// <summary>True when the rectangles spanning rows top..bottom reach from side to side.</summary>
    bool Spans(int top, int bottom)
    {
        int reached = 0;
        bool grew = true;
        while (grew && reached < _width)
        {
            grew = false;
            for (int i = 0; i < _count; i++)
            {
                if (_y0[i] > top || _y1[i] < bottom || _x0[i] > reached || _x1[i] <= reached) continue;
                reached = _x1[i];
                grew = true;
            }
        }
        return reached >= _width;
    }
}
