namespace EmberQuest.Engine;

/// <summary>
/// Shared-instance access for a component of which the game has one at a time. The static slot
/// <see cref="instance"/> holds the last instance found; <see cref="Instance"/> returns it while
/// it is alive, otherwise searches the loaded scenes for an active one and stores it, and when
/// there is none writes the log line "Nothing" and returns null. It never creates an instance.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
#pragma warning disable CA2211, IDE1006 // the game reads the slot directly by this name
    // One slot per thread: a world runs on one thread, and worlds of parallel tests never meet.
    [ThreadStatic] public static T? instance;
#pragma warning restore CA2211, IDE1006

    public static T? Instance
    {
        get
        {
            var world = GameWorld.Current;
            if (instance != null && instance.IsAlive && instance.Object.World == world) return instance;
            instance = world?.FindActive<T>();
            if (instance != null) return instance;
            world?.Log.Write("Nothing");
            return null;
        }
    }
}
