using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The attack of the monster behind a touched collider: every monster kind that hurts by touch
/// (field, boss, dungeon, ancient) keeps it in <see cref="FightingMonster.atk"/>. The collider's own
/// object is searched first, then its parents.
/// </summary>
internal static class MonsterAttackReader
{
    /// <summary>The attack, or null when no fighting monster is found.</summary>
    public static int? Of(SceneObject touched)
    {
        for (var o = touched; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is FightingMonster monster) return monster.atk;
        }
        return null;
    }
}
