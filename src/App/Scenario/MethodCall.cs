/*
 * Lets one script line call a public instance method on a live component through reflection. Run
 * cuts the target word into type and method, gathers the overloads with the right name and
 * argument count, and gets the component from the locator. TryConvert then fits the words to each
 * overload's parameters in turn, with FindNear resolving object names. The first overload whose
 * words all convert is invoked, and the rest are not tried. A mistake in the script is thrown as a
 * ScriptError, whereas an exception inside the called method is only logged.
 */
using System.Globalization;
using System.Reflection;
using EmberQuest.Engine;

namespace EmberQuest.App.Scenario;

/// <summary>The script command <c>call TYPE.METHOD [ARG …]</c>: calls a public operation of the live
/// component of that type. Arguments are whole numbers, reals, quoted texts, or object names where the
/// operation takes an object (looked up under the component's topmost parent first, then everywhere).</summary>
public sealed class MethodCall
{
    readonly GameWorld _world;
    readonly ComponentLocator _locator;

    public MethodCall(GameWorld world, ComponentLocator locator)
    {
        _world = world;
        _locator = locator;
    }

    public void Run(ScriptLine line)
    {
        Need.AtLeast(line, 2);
        string target = line[1];
        // The first dot splits the target: "Door.Open" gives 4, so type "Door" and method "Open".
        // An index of 0 (empty type name) or -1 (no dot) is refused.
        int dot = target.IndexOf('.');
        if (dot <= 0) throw new ScriptError(line.Number, "call needs TYPE.METHOD");
        var type = _locator.FindType(target[..dot]) ?? throw new ScriptError(line.Number, $"unknown component '{target[..dot]}'");
        string methodName = target[(dot + 1)..];
        var args = line.Words.Skip(2).ToArray();
        // IsSpecialName leaves out property accessors and operators. Optional parameters count
        // like the others, so a script has to give them all.
        var methods = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == methodName && m.GetParameters().Length == args.Length && !m.IsSpecialName)
            .ToArray();
        if (methods.Length == 0) throw new ScriptError(line.Number, $"{type.Name} has no operation '{methodName}' taking {args.Length} argument(s)");
        var component = _locator.Live(_world, type) ?? throw new ScriptError(line.Number, $"no live {type.Name}");

        foreach (var m in methods)
        {
            // A new array for each overload, so values converted for one that did not fit are not
            // carried into the next.
            var values = new object?[args.Length];
            var ps = m.GetParameters();
            bool fits = true;
            for (int i = 0; i < args.Length && fits; i++)
                fits = TryConvert(component, args[i], ps[i].ParameterType, out values[i]);
            if (!fits) continue;
            try
            {
                // The result is discarded. Reflection wraps whatever the method throws, which is
                // why the handler reports the inner exception.
                m.Invoke(component, values);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                // The game goes on; the fault is logged as a component fault would be.
                _world.Log.Write($"{type.Name}.{methodName}: {e.InnerException.GetType().Name}: {e.InnerException.Message}");
            }
            return;
        }
        throw new ScriptError(line.Number, $"the arguments do not fit {type.Name}.{methodName}");
    }

    bool TryConvert(Component component, string word, Type type, out object? value)
    {
        value = null;
        var inv = CultureInfo.InvariantCulture;
        // A text parameter takes any word, even "5". The number and bool tests fall through when
        // parsing fails, so "1.5" for an int ends at the final false.
        if (type == typeof(string)) { value = word; return true; }
        if (type == typeof(int) && int.TryParse(word, NumberStyles.Integer, inv, out var i)) { value = i; return true; }
        if (type == typeof(float) && float.TryParse(word, NumberStyles.Float, inv, out var f)) { value = f; return true; }
        if (type == typeof(double) && double.TryParse(word, NumberStyles.Float, inv, out var d)) { value = d; return true; }
        if (type == typeof(bool) && bool.TryParse(word, out var b)) { value = b; return true; }
        if (type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type))
        {
            var obj = FindNear(component, word);
            if (obj == null) return false;
            if (type == typeof(SceneObject)) { value = obj; return true; }
            foreach (var c in obj.Components)
                if (type.IsInstanceOfType(c)) { value = c; return true; }
        }
        return false;
    }

    SceneObject? FindNear(Component component, string nameOrPath)
    {
        var root = component.Object.Root;
        // "A/B" is tried from the root itself, then with A anywhere below it. A plain name may
        // also be the root's own.
        var near = nameOrPath.Contains('/') ? root.FindChild(nameOrPath) ?? FindPathBelow(root, nameOrPath)
                                            : root.Name == nameOrPath ? root : root.FindDescendant(nameOrPath);
        return near ?? _world.Find(nameOrPath, includeInactive: true);
    }

    static SceneObject? FindPathBelow(SceneObject root, string path)
    {
        // "Panel/Row/Button" looks for "Panel" first, then hands "Row/Button" to FindChild.
        int slash = path.IndexOf('/');
        var first = root.Name == path[..slash] ? root : root.FindDescendant(path[..slash]);
        return first?.FindChild(path[(slash + 1)..]);
    }
}
