namespace EmberQuest.Game;

/// <summary>The impact effect a monster shows for the object that hit it, by that object's name
/// (the basic attack "Weapon" and the skill clones). The sixth skill has none.</summary>
public static class ImpactEffects
{
    static readonly Dictionary<string, string> ByHitter = new(StringComparer.Ordinal)
    {
        ["Weapon"] = "Prefeb/Effect/Effect1",
        ["Skill1(Clone)"] = "Prefeb/Effect/Effect3",
        ["Skill2(Clone)"] = "Prefeb/Effect/Effect4",
        ["Skill3(Clone)"] = "Prefeb/Effect/Effect5",
        ["Skill4(Clone)"] = "Prefeb/Effect/Effect2",
        ["Skill5(Clone)"] = "Prefeb/Effect/Effect6",
        ["Skill7(Clone)"] = "Prefeb/Effect/Effect2",
        ["Skill8(Clone)"] = "Prefeb/Effect/Effect8",
        ["Skill9(Clone)"] = "Prefeb/Effect/Effect9",
    };

    /// <summary>The effect template's path, or null when the hitter shows none.</summary>
    public static string? For(string hitterName) => ByHitter.TryGetValue(hitterName, out var path) ? path : null;
}
