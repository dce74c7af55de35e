namespace EmberQuest.Engine;

/// <summary>Two colliders found touching, the lower creation order first, with the incarnation
/// each had when the pair was found.</summary>
internal struct PairEntry
{
    public BoxCollider Low;
    public BoxCollider High;
    public int LowIncarnation;
    public int HighIncarnation;
    public PairState State;

    /// <summary>Both colliders still in the world and not re-armed since the pair was found.</summary>
    public readonly bool IsCurrent =>
        Low.TakesPart && High.TakesPart &&
        Low.Incarnation == LowIncarnation && High.Incarnation == HighIncarnation;

    public readonly bool SameIncarnations(in PairEntry other) =>
        LowIncarnation == other.LowIncarnation && HighIncarnation == other.HighIncarnation;
}

/// <summary>What this step makes of a pair found touching.</summary>
internal enum PairState : byte
{
    Found,
    Began,
    Stays,
    /// <summary>Its beginning could not be delivered; the pair is forgotten.</summary>
    Dropped,
}
