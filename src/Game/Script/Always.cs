using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Keeps one of its object for the whole run: a second copy destroys itself when created.</summary>
public sealed class Always : Component
{
    [ThreadStatic] public static SceneObject? instance;

    protected override void Created()
    {
        if (instance != null && instance.IsAlive && instance.World == World && instance != Object)
        {
            Object.Destroy();
            return;
        }
        World.KeepAcrossLoads(Object);
        instance = Object;
    }
}
