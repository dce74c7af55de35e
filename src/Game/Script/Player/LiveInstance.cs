using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Reads a shared-instance slot without searching or logging: the slot's component when
/// it is alive and belongs to the given world, else null. For calls made every step, where an
/// absent component (no skill manager, no HUD) is normal.</summary>
internal static class LiveInstance
{
    public static T? In<T>(T? slot, GameWorld world) where T : Component =>
        slot is { IsAlive: true } && slot.Object.World == world ? slot : null;
}
