namespace EmberQuest.Engine;

/// <summary>
/// The world's shared-instance slots, one per component type that has one at a time
/// (<see cref="Singleton{T}"/>). A shared instance puts itself in its slot when it is created (or
/// handed out again by its template) and takes itself out when it is destroyed (or kept), always
/// in its own world, whatever thread runs it: a live instance is never missing from its slot.
/// The slots belong to the world, so nothing outlives it and worlds of parallel tests never meet.
/// </summary>
public sealed class SharedInstances
{
    // Each type's place in the array is given once per process, in the order the types are first used.
    static int _typeCount;
    static class SlotOf<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _typeCount) - 1;
    }

    readonly Lifecycle _lifecycle;
    Component?[] _slots = new Component?[64];

    internal SharedInstances(Lifecycle lifecycle) => _lifecycle = lifecycle;

    /// <summary>What the slot of <typeparamref name="T"/> holds (null when empty).</summary>
    public T? Get<T>() where T : Component
    {
        int i = SlotOf<T>.Index;
        return i < _slots.Length ? (T?)_slots[i] : null;
    }

    /// <summary>Puts <paramref name="value"/> (or nothing) in the slot of <typeparamref name="T"/>.</summary>
    public void Set<T>(T? value) where T : Component
    {
        int i = SlotOf<T>.Index;
        if (i >= _slots.Length)
        {
            if (value == null) return;
            Array.Resize(ref _slots, Math.Max(i + 1, _slots.Length * 2));
        }
        _slots[i] = value;
    }

    /// <summary>A shared instance leaves: its slot goes to the newest other live instance of
    /// the type that was created, or is emptied; a slot held by another is left alone.</summary>
    public void Leave<T>(T leaving) where T : Component
    {
        if (!ReferenceEquals(Get<T>(), leaving)) return;
        Set(_lifecycle.NewestCreated<T>(leaving));
    }
}
