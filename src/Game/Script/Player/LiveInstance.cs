using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Reads a shared instance without searching or logging, for calls made every step,
/// where an absent component (no skill manager, no HUD) is normal.</summary>
internal static class LiveInstance
{
    /// <summary>The world's shared instance of <typeparamref name="T"/> while it is alive, else null
    /// (one destroyed this frame stays in its slot until the frame ends).</summary>
    public static T? Of<T>(GameWorld world) where T : Component =>
        world.Shared.Get<T>() is { IsAlive: true } held ? held : null;

    /// <summary>A component kept in a field, when it is alive and belongs to the given world, else null.</summary>
    public static T? In<T>(T? slot, GameWorld world) where T : Component =>
        slot is { IsAlive: true } && slot.Object.World == world ? slot : null;
}
