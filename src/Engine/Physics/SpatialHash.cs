namespace EmberQuest.Engine;

/// <summary>
/// A grid of square cells over the plane, each listing the colliders whose box reaches into it,
/// so that a query looks only at colliders near the area asked about. A collider that would
/// cover very many cells is kept on a short list of its own that every query checks instead.
/// Each collider remembers the cells it is listed in, so moving it within the same cells costs
/// nothing.
/// </summary>
internal sealed class SpatialHash
{
    /// <summary>Side of a cell in world units: a bit larger than an actor (the player is about
    /// 1.3 units tall, a monster about 1), so most actors sit in one to four cells.</summary>
    public const float CellSize = 2f;
    /// <summary>A collider spanning more cells than this is not put into cells.</summary>
    const int MaxCellsPerCollider = 1024;
    /// <summary>Cell coordinates are clamped to this size so that far-away boxes stay valid keys.</summary>
    const int CellLimit = 1 << 28;
    const float InverseCellSize = 1f / CellSize;

    /// <summary>Cells made ready when the index is made, so that actors walking into new places
    /// do not allocate during play (a hunting map occupies a few hundred).</summary>
    const int ReadyCells = 256;
    /// <summary>Room for this many colliders in a new cell before it must grow (a fight's crowd,
    /// its hit objects and the drops under it gather in a few cells).</summary>
    const int ReadyCellSize = 64;

    readonly Dictionary<CellKey, Cell> _cells = new(ReadyCells * 2);
    readonly Stack<Cell> _spareCells = new(ReadyCells);

    public SpatialHash()
    {
        for (int i = 0; i < ReadyCells; i++) _spareCells.Push(new Cell());
    }

    readonly List<BoxCollider> _oversized = new();

    /// <summary>A cell's coordinates as a dictionary key. The default hash of a long folds its
    /// halves together by exclusive or, which maps every cell on a diagonal to the same code;
    /// mixing the bits spreads the cells out. A key of its own type (rather than a comparer)
    /// lets the dictionary's look-up be compiled for it directly.</summary>
    readonly struct CellKey : IEquatable<CellKey>
    {
        public readonly long Value;

        public CellKey(int cx, int cy) => Value = ((long)cx << 32) | (uint)cy;

        public int X => (int)(Value >> 32);
        public int Y => (int)Value;

        public bool Equals(CellKey other) => Value == other.Value;
        public override bool Equals(object? obj) => obj is CellKey k && k.Value == Value;
        public override int GetHashCode() => (int)(((ulong)Value * 0x9E3779B97F4A7C15UL) >> 32);
    }

    sealed class Cell
    {
        public BoxCollider[] Items = new BoxCollider[ReadyCellSize];
        public int Count;
        /// <summary>Every layer a listed collider had when it was listed (and perhaps a few more
        /// of colliders gone since): a query for none of them passes the cell by. A collider whose
        /// object changes layer is listed again (see <see cref="PhysicsWorld.LayerChanged"/>).</summary>
        public uint Layers;

        public void Add(BoxCollider c)
        {
            if (Count == Items.Length) Array.Resize(ref Items, Count * 2);
            Items[Count++] = c;
            Layers |= LayerTable.Bit(c.LayerIndex);
        }

        public void Remove(BoxCollider c)
        {
            int i = Array.IndexOf(Items, c, 0, Count);
            if (i < 0) return;
            Count--;
            // Keep the order of the others: it decides the order candidates are looked at.
            Array.Copy(Items, i + 1, Items, i, Count - i);
            Items[Count] = null!;
        }
    }

    public int OversizedCount => _oversized.Count;

    public static int CellOf(float v)
    {
        float f = MathF.Floor(v * InverseCellSize);
        if (f > CellLimit) return CellLimit;
        if (f < -CellLimit) return -CellLimit;
        return (int)f;
    }

    static CellKey Key(int cx, int cy) => new(cx, cy);

    public static CellRange RangeOf(in Aabb box) =>
        box.IsFinite
            ? new CellRange(CellOf(box.MinX), CellOf(box.MinY), CellOf(box.MaxX), CellOf(box.MaxY))
            : CellRange.None;

    /// <summary>Every layer a collider had when it was listed here: a query for none of them
    /// need not look at all.</summary>
    public uint Layers { get; private set; }

    /// <summary>Lists the collider under its current <see cref="BoxCollider.Box"/>.</summary>
    public void Insert(BoxCollider c)
    {
        Layers |= LayerTable.Bit(c.LayerIndex);
        var range = RangeOf(c.Box);
        c.Cells = range;
        c.InOversized = false;
        if (range.IsNone) return;
        if (range.CellCount > MaxCellsPerCollider)
        {
            c.InOversized = true;
            _oversized.Add(c);
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                var key = Key(x, y);
                if (!_cells.TryGetValue(key, out var cell))
                {
                    cell = _spareCells.Count > 0 ? _spareCells.Pop() : new Cell();
                    _cells.Add(key, cell);
                }
                cell.Add(c);
            }
    }

    public void Remove(BoxCollider c)
    {
        var range = c.Cells;
        c.Cells = CellRange.None;
        if (c.InOversized)
        {
            c.InOversized = false;
            _oversized.Remove(c);
            return;
        }
        if (range.IsNone) return;
        for (int x = range.MinX; x <= range.MaxX; x++)
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                var key = Key(x, y);
                if (!_cells.TryGetValue(key, out var cell)) continue;
                cell.Remove(c);
                if (cell.Count == 0)
                {
                    cell.Layers = 0;
                    _cells.Remove(key);
                    _spareCells.Push(cell);
                }
            }
    }

    /// <summary>Gives the collider a new box, re-listing it only when its cells changed.</summary>
    public void Move(BoxCollider c, in Aabb box)
    {
        c.Box = box;
        var range = RangeOf(box);
        if (range == c.Cells && !c.InOversized) return;
        if (c.InOversized && range.CellCount > MaxCellsPerCollider) { c.Cells = range; return; }
        Remove(c);
        Insert(c);
    }

    /// <summary>Adds to <paramref name="found"/> every collider listed near the area whose layer
    /// is in <paramref name="layers"/>, once each (colliders already marked with
    /// <paramref name="stamp"/> are skipped). The caller tests the boxes themselves.</summary>
    public void Query(in Aabb area, long stamp, List<BoxCollider> found, uint layers = uint.MaxValue)
    {
        if ((Layers & layers) == 0) return;
        var range = RangeOf(area);
        if (!range.IsNone)
        {
            if (range.CellCount > _cells.Count)
            {
                // A query wider than the occupied cells: looking at each occupied cell is cheaper.
                foreach (var pair in _cells)
                {
                    int cx = pair.Key.X, cy = pair.Key.Y;
                    if (cx >= range.MinX && cx <= range.MaxX && cy >= range.MinY && cy <= range.MaxY)
                        Collect(pair.Value, stamp, found, layers);
                }
            }
            else
            {
                for (int x = range.MinX; x <= range.MaxX; x++)
                    for (int y = range.MinY; y <= range.MaxY; y++)
                        if (_cells.TryGetValue(Key(x, y), out var cell)) Collect(cell, stamp, found, layers);
            }
        }
        CollectOversized(stamp, found, layers);
    }

    /// <summary>Adds the colliders listed in one cell (used when walking along a ray).</summary>
    public void QueryCell(int cx, int cy, long stamp, List<BoxCollider> found)
    {
        if (_cells.TryGetValue(Key(cx, cy), out var cell)) Collect(cell, stamp, found);
    }

    /// <summary>Adds the colliders too large for cells.</summary>
    public void CollectOversized(long stamp, List<BoxCollider> found, uint layers = uint.MaxValue)
    {
        for (int i = 0; i < _oversized.Count; i++)
        {
            var c = _oversized[i];
            if (c.QueryMark == stamp || !LayerTable.InMask(c.LayerIndex, layers)) continue;
            c.QueryMark = stamp;
            found.Add(c);
        }
    }

    static void Collect(Cell cell, long stamp, List<BoxCollider> found, uint layers = uint.MaxValue)
    {
        if ((cell.Layers & layers) == 0) return;
        var items = cell.Items;
        for (int i = 0; i < cell.Count; i++)
        {
            var c = items[i];
            if (c.QueryMark == stamp || !LayerTable.InMask(c.LayerIndex, layers)) continue;
            c.QueryMark = stamp;
            found.Add(c);
        }
    }
}
