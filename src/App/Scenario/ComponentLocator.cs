using System.Reflection;
using EmberQuest.Engine;

namespace EmberQuest.App.Scenario;

/// <summary>Finds component types by name and the live component a script means: its shared
/// instance when it has one, else the first on an active object.</summary>
public sealed class ComponentLocator
{
    readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    public ComponentLocator(params Assembly[] assemblies)
    {
        foreach (var asm in assemblies)
            foreach (var t in asm.GetTypes())
                if (typeof(Component).IsAssignableFrom(t) && !t.IsAbstract)
                    _types.TryAdd(t.Name, t);
    }

    static readonly MethodInfo SlotGet = typeof(SharedInstances).GetMethod(nameof(SharedInstances.Get))!;

    public Type? FindType(string name) => _types.TryGetValue(name, out var t) ? t : null;

    public Component? Live(GameWorld world, Type type)
    {
        // The shared-instance slot, read directly so that a script's probe never writes "Nothing".
        for (var t = type; t != null; t = t.BaseType)
        {
            if (!t.IsGenericType || t.GetGenericTypeDefinition() != typeof(Singleton<>)) continue;
            var slot = SlotGet.MakeGenericMethod(t.GetGenericArguments()[0]).Invoke(world.Shared, null) as Component;
            if (slot != null && slot.IsAlive && slot.Object.World == world) return slot;
            break;
        }
        foreach (var c in world.Lifecycle.All<Component>())
            if (type.IsInstanceOfType(c) && c.Object.ActiveInHierarchy) return c;
        return null;
    }
}
