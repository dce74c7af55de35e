using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The impact effect a monster shows where this object hits it: set by the template of
/// each skill object and by the player's weapon. An object without one (the buff's visual) hits
/// without an effect.</summary>
public sealed class ImpactEffect : Component
{
    /// <summary>The effect template's path ("Prefeb/Effect/Effect1" …).</summary>
    public string Path { get; init; } = "";
}
