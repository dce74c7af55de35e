namespace EmberQuest.Engine;

/// <summary>A reusable list of touching pairs with a sort key each (the creation orders of the
/// two colliders), so that the pairs of two steps can be compared by a single merge.</summary>
internal sealed class PairBuffer
{
    const int DigitBits = 8;
    const int Buckets = 1 << DigitBits;
    /// <summary>Room for the pairs of a busy place from the start (a fight on a crowd touches
    /// about a thousand), so that its peaks do not grow the buffers mid-fight.</summary>
    const int InitialCapacity = 1024;

    ulong[] _keys = new ulong[InitialCapacity];
    PairEntry[] _entries = new PairEntry[InitialCapacity];
    // Scratch of the sort, kept between steps.
    ulong[] _spareKeys = new ulong[InitialCapacity];
    int[] _order = new int[InitialCapacity];
    int[] _spareOrder = new int[InitialCapacity];
    PairEntry[] _spareEntries = new PairEntry[InitialCapacity];
    readonly int[] _counts = new int[Buckets];

    public int Count { get; private set; }

    public ref PairEntry this[int i] => ref _entries[i];

    public ulong KeyAt(int i) => _keys[i];

    public static ulong KeyOf(BoxCollider low, BoxCollider high) => ((ulong)(uint)low.Id << 32) | (uint)high.Id;

    public void Add(BoxCollider a, BoxCollider b)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        if (Count == _keys.Length)
        {
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _entries, Count * 2);
        }
        _keys[Count] = KeyOf(a, b);
        _entries[Count] = new PairEntry
        {
            Low = a,
            High = b,
            LowIncarnation = a.Incarnation,
            HighIncarnation = b.Incarnation,
            State = PairState.Found,
        };
        Count++;
    }

    public void Append(in PairEntry entry)
    {
        if (Count == _keys.Length)
        {
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _entries, Count * 2);
        }
        _keys[Count] = KeyOf(entry.Low, entry.High);
        _entries[Count] = entry;
        Count++;
    }

    /// <summary>Orders the pairs by creation order of the lower collider, then of the higher.
    /// A radix sort by bytes of the key, passing over the bytes that every key shares (with a
    /// few thousand colliders only four bytes differ); the entries follow in one move at the end.</summary>
    public void Sort()
    {
        int n = Count;
        if (n < 2) return;
        if (_spareKeys.Length != _keys.Length)
        {
            int size = _keys.Length;
            _spareKeys = new ulong[size];
            _order = new int[size];
            _spareOrder = new int[size];
            _spareEntries = new PairEntry[size];
        }
        ulong any = 0, all = ulong.MaxValue;
        for (int i = 0; i < n; i++)
        {
            any |= _keys[i];
            all &= _keys[i];
            _order[i] = i;
        }
        ulong differing = any ^ all;
        for (int shift = 0; shift < 64; shift += DigitBits)
        {
            if (((differing >> shift) & (Buckets - 1)) == 0) continue;
            Array.Clear(_counts);
            for (int i = 0; i < n; i++) _counts[(int)(_keys[i] >> shift) & (Buckets - 1)]++;
            int at = 0;
            for (int b = 0; b < Buckets; b++)
            {
                int c = _counts[b];
                _counts[b] = at;
                at += c;
            }
            for (int i = 0; i < n; i++)
            {
                ulong key = _keys[i];
                int to = _counts[(int)(key >> shift) & (Buckets - 1)]++;
                _spareKeys[to] = key;
                _spareOrder[to] = _order[i];
            }
            (_keys, _spareKeys) = (_spareKeys, _keys);
            (_order, _spareOrder) = (_spareOrder, _order);
        }
        for (int i = 0; i < n; i++) _spareEntries[i] = _entries[_order[i]];
        Array.Clear(_entries, 0, n);
        (_entries, _spareEntries) = (_spareEntries, _entries);
    }

    /// <summary>Forgets the dropped pairs, keeping the order of the rest.</summary>
    public void RemoveDropped()
    {
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            if (_entries[i].State == PairState.Dropped) continue;
            if (kept != i)
            {
                _keys[kept] = _keys[i];
                _entries[kept] = _entries[i];
            }
            kept++;
        }
        Array.Clear(_entries, kept, Count - kept);
        Count = kept;
    }

    public void Clear()
    {
        // Let go of the colliders so destroyed objects are not kept alive.
        Array.Clear(_entries, 0, Count);
        Count = 0;
    }
}
