namespace EmberQuest.Engine.Raylib;

/// <summary>
/// The rows of a target that opaque quads cover from side to side, so that what is drawn there
/// before them, and the clear, can be left out. Wide opaque quads on the same rows that touch
/// make one strip (a row of tiles, a ridge drawn in two pieces); a strip reaching across the whole
/// target covers its rows from the moment its first piece is drawn. A pixel counts as covered when
/// its centre lies inside (as the rasteriser fills quads, so pieces meeting at an edge leave no
/// gap), a centre within <see cref="EdgeMargin"/> of the outline counting as outside.
/// Use: <see cref="Reset"/>, <see cref="Collect"/> every opaque quad in drawing order, then walk
/// the order backwards calling <see cref="CoverAfter"/> before <see cref="Cut"/>.
/// </summary>
public sealed class RowCover
{
    /// <summary>Strips looked at; more are left out (fewer rows count as covered).</summary>
    public const int MaxStrips = 256;
    /// <summary>Quads narrower than this (target pixels) are left out: small sprites do not make
    /// strips across the target.</summary>
    public const float MinWidth = 64f;
    /// <summary>Pixel centres this close to the covered area's outline are not counted as covered:
    /// the rasteriser rounds corners to a fraction of a pixel.</summary>
    public const float EdgeMargin = 1f / 64f;
    /// <summary>Pieces whose tops and bottoms differ by no more than this make one row (their
    /// places are worked out one by one and round differently).</summary>
    const float RowTolerance = 1f / 32f;

    readonly float[] _x0 = new float[MaxStrips], _x1 = new float[MaxStrips], _y0 = new float[MaxStrips], _y1 = new float[MaxStrips];
    readonly int[] _first = new int[MaxStrips];
    readonly bool[] _used = new bool[MaxStrips];
    readonly int[] _row = new int[MaxStrips];           // the strips of one row, by their left ends
    readonly int[] _across = new int[MaxStrips];        // rows reached across, latest first drawn first
    readonly int[] _acrossFirst = new int[MaxStrips];
    readonly int[] _bandTop = new int[MaxStrips], _bandBottom = new int[MaxStrips];
    readonly float[] _spanTop = new float[MaxStrips], _spanBottom = new float[MaxStrips];
    int _strips, _acrossCount, _active, _bands, _width, _height;
    bool _sealed;

    public void Reset(int width, int height)
    {
        _width = width;
        _height = height;
        _strips = _acrossCount = _active = _bands = 0;
        _sealed = false;
    }

    /// <summary>Notes an opaque upright quad (target pixels) drawn at <paramref name="position"/> of
    /// the drawing order.</summary>
    public void Collect(int position, float left, float top, float right, float bottom)
    {
        if (right - left < MathF.Min(MinWidth, _width) || bottom <= top) return;
        for (int i = 0; i < _strips; i++)
        {
            if (!SameRows(i, top, bottom) || left > _x1[i] || right < _x0[i]) continue;
            _y0[i] = MathF.Max(_y0[i], top);
            _y1[i] = MathF.Min(_y1[i], bottom);
            _x0[i] = MathF.Min(_x0[i], left);
            _x1[i] = MathF.Max(_x1[i], right);
            _first[i] = Math.Min(_first[i], position);
            return;
        }
        if (_strips == MaxStrips) return;
        int s = _strips++;
        (_x0[s], _y0[s], _x1[s], _y1[s], _first[s], _used[s]) = (left, top, right, bottom, position, false);
    }

    /// <summary>Makes the strips drawn wholly after <paramref name="position"/> count.</summary>
    public void CoverAfter(int position)
    {
        if (!_sealed) Seal();
        int before = _active;
        while (_active < _acrossCount && _acrossFirst[_active] > position) _active++;
        if (_active != before) Refresh();
    }

    /// <summary>Every strip counts (for the clear, which comes before everything).</summary>
    public void CoverAll() => CoverAfter(int.MinValue);

    public int BandCount => _bands;

    public (int Top, int Bottom) Band(int i) => (_bandTop[i], _bandBottom[i]);

    /// <summary>Shrinks the rows top..bottom (target pixels) by the covered bands at either end;
    /// false when none of them is left uncovered.</summary>
    public bool Cut(ref float top, ref float bottom)
    {
        for (int i = 0; i < _bands && bottom > top; i++)
            if (_bandTop[i] <= top && _bandBottom[i] > top) top = MathF.Min(bottom, _bandBottom[i]);
        for (int i = _bands - 1; i >= 0 && bottom > top; i--)
            if (_bandTop[i] < bottom && _bandBottom[i] >= bottom) bottom = MathF.Max(top, _bandTop[i]);
        return bottom > top;
    }

    /// <summary>Finds the rows whose strips together reach across the target (pieces that did
    /// not touch when collected may meet once all are in), each counting from its first drawing.</summary>
    void Seal()
    {
        _sealed = true;
        for (int i = 0; i < _strips; i++)
        {
            if (_used[i]) continue;
            int n = 0, first = int.MaxValue;
            float top = _y0[i], bottom = _y1[i];
            for (int j = i; j < _strips; j++)
            {
                if (_used[j] || !SameRows(j, _y0[i], _y1[i])) continue;
                _used[j] = true;
                first = Math.Min(first, _first[j]);
                top = MathF.Max(top, _y0[j]);
                bottom = MathF.Min(bottom, _y1[j]);
                int k = n++;
                for (; k > 0 && _x0[_row[k - 1]] > _x0[j]; k--) _row[k] = _row[k - 1];
                _row[k] = j;
            }
            if (!ReachesAcross(n)) continue;
            // Latest first drawing first: the walk backwards takes them in this order.
            int a = _acrossCount++;
            for (; a > 0 && _acrossFirst[a - 1] < first; a--) (_across[a], _acrossFirst[a]) = (_across[a - 1], _acrossFirst[a - 1]);
            (_across[a], _acrossFirst[a]) = (i, first);
            // The row's strips share their rows but for rounding: only what all of them cover counts.
            (_y0[i], _y1[i]) = (top, bottom);
        }
    }

    /// <summary>Strips of one row of pieces: the same top and bottom but for rounding.</summary>
    bool SameRows(int strip, float top, float bottom) =>
        MathF.Abs(_y0[strip] - top) <= RowTolerance && MathF.Abs(_y1[strip] - bottom) <= RowTolerance;

    /// <summary>True when the first <paramref name="n"/> strips of <see cref="_row"/> cover every
    /// pixel centre from side to side.</summary>
    bool ReachesAcross(int n)
    {
        if (n == 0 || _x0[_row[0]] > 0.5f - EdgeMargin) return false;
        float reached = _x1[_row[0]];
        for (int k = 1; k < n; k++)
        {
            float left = _x0[_row[k]];
            if (left > reached && MathF.Ceiling(reached - 0.5f - EdgeMargin) <= MathF.Floor(left - 0.5f + EdgeMargin)) return false;
            reached = MathF.Max(reached, _x1[_row[k]]);
        }
        return reached >= _width - 0.5f + EdgeMargin;
    }

    /// <summary>The active strips' rows, joined where they touch, as whole rows.</summary>
    void Refresh()
    {
        int n = 0;
        for (int k = 0; k < _active; k++)
        {
            int s = _across[k];
            int j = n++;
            for (; j > 0 && _spanTop[j - 1] > _y0[s]; j--) (_spanTop[j], _spanBottom[j]) = (_spanTop[j - 1], _spanBottom[j - 1]);
            (_spanTop[j], _spanBottom[j]) = (_y0[s], _y1[s]);
        }
        _bands = 0;
        for (int k = 0; k < n;)
        {
            float top = _spanTop[k], bottom = _spanBottom[k];
            for (k++; k < n && _spanTop[k] <= bottom; k++) bottom = MathF.Max(bottom, _spanBottom[k]);
            int first = Math.Max(0, (int)MathF.Ceiling(top - 0.5f + EdgeMargin));
            int pastLast = Math.Min(_height, (int)MathF.Floor(bottom - 0.5f - EdgeMargin) + 1);
            if (pastLast <= first) continue;
            _bandTop[_bands] = first;
            _bandBottom[_bands] = pastLast;
            _bands++;
        }
    }
}
