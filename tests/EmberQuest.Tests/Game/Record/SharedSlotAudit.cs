using System.Reflection;
using EmberQuest.Engine;

namespace EmberQuest.Tests.Game.Record;

/// <summary>
/// Reads every shared instance's raw slot (the static <c>instance</c> of its type, without the
/// search of <c>Instance</c>) in the world current on this thread and lists what is wrong: a
/// live instance on an active object whose slot is empty or holds something else.
/// </summary>
internal static class SharedSlotAudit
{
    public static List<string> Problems(GameWorld world)
    {
        world.MakeCurrent();
        var problems = new List<string>();
        var live = world.Lifecycle.All<Component>()
            .Where(c => c.IsAlive && SlotOwner(c.GetType()) != null)
            .GroupBy(c => SlotOwner(c.GetType())!);
        foreach (var kind in live)
        {
            var active = kind.Where(c => c.Object.ActiveInHierarchy).ToList();
            if (active.Count == 0) continue;
            var held = RawSlot(kind.Key);
            string name = kind.Key.GetGenericArguments()[0].Name;
            if (held == null) problems.Add($"{name}: slot empty");
            else if (!kind.Contains(held)) problems.Add($"{name}: slot holds {Describe(held)}, not a live instance");
            else if (kind.Count() == 1 && held != active[0]) problems.Add($"{name}: slot holds {Describe(held)}");
        }
        return problems;
    }

    /// <summary>How many kinds of shared instance are live on active objects (the audit's reach).</summary>
    public static int LiveKinds(GameWorld world) =>
        world.Lifecycle.All<Component>().Where(c => c.IsAlive && c.Object.ActiveInHierarchy)
            .Select(c => SlotOwner(c.GetType())).Where(t => t != null).Distinct().Count();

    /// <summary>The closed shared-instance base of <paramref name="type"/>, or null.</summary>
    static Type? SlotOwner(Type type)
    {
        for (var t = type; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Singleton<>)) return t;
        return null;
    }

    static Component? RawSlot(Type owner)
    {
        const BindingFlags Static = BindingFlags.Public | BindingFlags.Static;
        var value = owner.GetProperty("instance", Static)?.GetValue(null) ?? owner.GetField("instance", Static)?.GetValue(null);
        return value as Component;
    }

    static string Describe(Component c) => $"{c.GetType().Name} on {c.Object?.Name} (alive {c.IsAlive}, same world {c.Object?.World == GameWorld.Current})";
}
