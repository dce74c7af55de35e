using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Keeps one of its object for the whole run: a second copy destroys itself when created.
/// The kept object is its world's (<see cref="instance"/>), like the shared instances.</summary>
public sealed class Always : Component
{
#pragma warning disable IDE1006 // the game's name for the kept object
    public static SceneObject? instance => GameWorld.Current?.Shared.Get<Always>()?.Object;
#pragma warning restore IDE1006

    protected override void Created()
    {
        if (World.Shared.Get<Always>() is { IsAlive: true } kept && kept != this)
        {
            Object.Destroy();
            return;
        }
        World.KeepAcrossLoads(Object);
        World.Shared.Set(this);
    }

    protected override void Destroyed() => World.Shared.Leave(this);
}
