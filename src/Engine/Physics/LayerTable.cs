namespace EmberQuest.Engine;

/// <summary>The 32 object layers: which pairs of layers touch each other (all of them unless
/// told otherwise) and the names the game gives to layers. An object layer outside 0..31
/// counts as layer 0.</summary>
internal sealed class LayerTable
{
    public const int Count = 32;

    readonly uint[] _touches = new uint[Count];
    readonly string?[] _names = new string?[Count];

    public LayerTable()
    {
        Array.Fill(_touches, uint.MaxValue);
    }

    public void SetCollide(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            _touches[a] |= 1u << b;
            _touches[b] |= 1u << a;
        }
        else
        {
            _touches[a] &= ~(1u << b);
            _touches[b] &= ~(1u << a);
        }
    }

    public bool Collide(int a, int b) => (_touches[Clamp(a)] & (1u << Clamp(b))) != 0;

    /// <summary>The mask of the layers that layer <paramref name="a"/> touches.</summary>
    public uint TouchesOf(int a) => _touches[Clamp(a)];

    /// <summary>Whether the mask holds the layer.</summary>
    public static bool InMask(int layer, int mask) => (mask & (1 << Clamp(layer))) != 0;

    public static bool InMask(int layer, uint mask) => (mask & (1u << Clamp(layer))) != 0;

    /// <summary>The mask holding only the layer.</summary>
    public static uint Bit(int layer) => 1u << Clamp(layer);

    /// <summary>Names a layer. A name names one layer at a time: giving it to another layer
    /// takes it from the first.</summary>
    public void Name(int layer, string name)
    {
        Check(layer);
        ArgumentNullException.ThrowIfNull(name);
        int old = Find(name);
        if (old >= 0) _names[old] = null;
        _names[layer] = name;
    }

    /// <summary>The layer of that name, or −1.</summary>
    public int Find(string name)
    {
        for (int i = 0; i < Count; i++)
            if (string.Equals(_names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public string? NameOf(int layer) => (uint)layer < Count ? _names[layer] : null;

    static int Clamp(int layer) => (uint)layer < Count ? layer : 0;

    static void Check(int layer)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
