namespace EmberQuest.Engine;

/// <summary>A reusable list of touching pairs with a sort key each (the creation orders of the
/// two colliders), so that the pairs of two steps can be compared by a single merge.</summary>
internal sealed class PairBuffer
{
    ulong[] _keys = new ulong[64];
    PairEntry[] _entries = new PairEntry[64];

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

    /// <summary>Orders the pairs by creation order of the lower collider, then of the higher.</summary>
    public void Sort() => _keys.AsSpan(0, Count).Sort(_entries.AsSpan(0, Count));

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
