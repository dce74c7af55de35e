using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The skill manager's field that holds one skill button.</summary>
public delegate ref SceneObject? SkillButtonField(SkillManager manager);

/// <summary>
/// One skill button: the manager's field that holds it, the casts it tries in order (the lowest
/// of their levels opens the button), its cooldown in seconds (button 1 has another from
/// <see cref="SkillManager.UpgradeLevel"/> on) and whether the buff shortens it. The buff button
/// has no cooldown: a cast restarts the buff instead.
/// </summary>
public sealed record SkillButtonRow(SkillButtonField Field, IReadOnlyList<SkillCast> Casts, float? Cooldown, bool BuffShortens)
{
    /// <summary>The cooldown from <see cref="SkillManager.UpgradeLevel"/> on, for the button that changes its skill there.</summary>
    public float? UpgradedCooldown { get; init; }

    /// <summary>The level from which the button's lock cover is hidden.</summary>
    public int UnlockLevel => Casts[0].MinLevel;

    /// <summary>The button changes its skill, cooldown and cooldown image at <see cref="SkillManager.UpgradeLevel"/>.</summary>
    public bool Upgrades => UpgradedCooldown != null;

    /// <summary>The button casts the buff and has no cooldown.</summary>
    public bool CastsBuff => Cooldown == null;

    /// <summary>The cooldown's base at a level, before the buff's offset.</summary>
    public float BaseCooldown(int level) =>
        (level >= SkillManager.UpgradeLevel ? UpgradedCooldown : null) ?? Cooldown ?? 0f;

    /// <summary>The MP the button's skill costs at a level: its last cast that the level has reached
    /// (its first below every cast's level).</summary>
    public int MpCost(int level)
    {
        var cost = Casts[0];
        for (int i = 1; i < Casts.Count; i++)
            if (level >= Casts[i].MinLevel) cost = Casts[i];
        return cost.Mp;
    }
}
