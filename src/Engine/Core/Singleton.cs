namespace EmberQuest.Engine;

/// <summary>
/// Shared-instance access for a component of which the game has one at a time. Its slot
/// <see cref="instance"/> lives in the world (<see cref="GameWorld.Shared"/>): the instance fills
/// it when it is created and empties it when it is destroyed, so a live instance is always found
/// there, by whatever reads it first. <see cref="Instance"/> returns the slot's instance while it
/// is alive, otherwise searches the loaded scenes for an active one and stores it, and when there
/// is none writes the log line "Nothing" and returns null. Neither ever creates an instance.
/// Both look in the world current on the calling thread (<see cref="GameWorld.Current"/>).
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
#pragma warning disable IDE1006 // the game reads the slot directly by this name
    /// <summary>The slot: the instance of the current world, filled from its creation to its destruction.</summary>
    public static T? instance => GameWorld.Current?.Shared.Get<T>();
#pragma warning restore IDE1006

    public static T? Instance
    {
        get
        {
            var world = GameWorld.Current;
            if (world == null) return null;
            var held = world.Shared.Get<T>();
            if (held != null && held.IsAlive) return held;
            held = world.FindActive<T>();
            world.Shared.Set(held);
            if (held != null) return held;
            world.Log.Write("Nothing");
            return null;
        }
    }

    // The slot follows the instance's life in its own world. Filled after the creation step, so
    // that a keep-one guard there still sees the instance it would give way to; not filled by one
    // that destroyed itself there.
    internal override void AfterCreated() => Enter();
    internal override void Rejoined() => Enter();
    internal override void AfterDestroyed() => Object.World?.Shared.Leave((T)this);
    internal override void Kept() => Object.World?.Shared.Leave((T)this);

    void Enter()
    {
        if (IsAlive && Object.World is { } world) world.Shared.Set((T)this);
    }
}
