using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>On each raid boss button: the button's own object name picks the raid boss
/// ("Boss10" makes the raid spawner clone "Prefeb/Boss/BMonsterBoss10").</summary>
public sealed class RaidSelect : Component
{
    /// <summary>Bound to the button, before its entry into the boss raid.</summary>
    public void Select()
    {
        if (FieldManager.Instance is { } manager) manager.buttonName = Object.Name;
    }
}
