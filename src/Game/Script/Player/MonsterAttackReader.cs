using System.Reflection;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The attack of the monster behind a touched collider. Every monster kind keeps its attack in
/// a public whole-number field <c>atk</c>; the field monster is read directly and the other kinds
/// (boss, dungeon, ancient) by that field's name, so the body needs no list of kinds.
/// The collider's own object is searched first, then its parents.
/// </summary>
internal static class MonsterAttackReader
{
    const string AttackField = "atk";

    /// <summary>The attack, or null when no monster component is found.</summary>
    public static int? Of(SceneObject touched)
    {
        for (var o = touched; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var component = components[i];
                // The monster kinds keep it in one field: read without reflection (and boxing).
                if (component is FightingMonster monster) return monster.atk;
                if (component is Player) continue;
                var field = component.GetType().GetField(AttackField, BindingFlags.Public | BindingFlags.Instance);
                if (field?.FieldType == typeof(int)) return (int)field.GetValue(component)!;
            }
        }
        return null;
    }
}
