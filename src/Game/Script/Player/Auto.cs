using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: auto battle in the training ground (filled in with the auto battle work).
public sealed class Auto : Singleton<Auto>
{
    public SceneObject? autoButtons;

    /// <summary>Shows the auto-battle controls.</summary>
    public void AutoKey() { }

    /// <summary>Stops auto battle.</summary>
    public void AutoEnd() { }
}
