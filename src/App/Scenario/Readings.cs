using System.Reflection;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.App.Scenario;

/// <summary>The reading commands of a script (get, scene, field, shown, text, coverage) and the object lookup
/// they share. Objects are found by name, or by a path "A/B" (child B of A), in hierarchy order,
/// active scene first.</summary>
public sealed class Readings
{
    static readonly HashSet<string> Commands = new(StringComparer.Ordinal) { "get", "scene", "field", "shown", "text", "coverage" };

    readonly GameWorld _world;
    readonly ComponentLocator _locator;

    public Readings(GameWorld world, ComponentLocator locator)
    {
        _world = world;
        _locator = locator;
    }

    public bool IsReading(string command) => Commands.Contains(command);

    /// <summary>Whether a command is a reading (checked without a world, by the script check).</summary>
    public static bool IsReadingCommand(string command) => Commands.Contains(command);

    /// <summary>Runs the reading command in words [start, end) and returns its subject and value.</summary>
    public (string subject, string value) Read(ScriptLine line, int start, int end)
    {
        string command = line[start];
        int args = end - start - 1;
        void Args(int n)
        {
            if (args != n) throw new ScriptError(line.Number, $"'{command}' takes {n} argument(s)");
        }
        switch (command)
        {
            case "scene":
                Args(0);
                return ("scene", _world.Scenes.Active.Name);
            case "coverage":
                Args(0);
                return ("coverage", UiCoverage.Measure(_world).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
            case "get":
            {
                Args(1);
                string name = line[start + 1];
                var db = Record();
                if (db == null) throw new ScriptError(line.Number, "there is no record in this scene");
                if (!db.TryGetField(name, out int value)) throw new ScriptError(line.Number, $"unknown field '{name}'");
                return (name, ValueText.Of(value));
            }
            case "field":
            {
                Args(1);
                string path = line[start + 1];
                return (path, ValueText.Of(Field(line, path)));
            }
            case "shown":
            {
                Args(1);
                string name = line[start + 1];
                var any = FirstNamed(name);
                if (any == null) return (name, "absent");
                return (name, FindObject(name) != null ? "shown" : "hidden");
            }
            case "text":
            {
                Args(1);
                string name = line[start + 1];
                var obj = FindObject(name, includeInactive: true) ?? throw new ScriptError(line.Number, $"no object named '{name}'");
                var label = obj.Get<UiLabel>() ?? throw new ScriptError(line.Number, $"'{name}' has no text label");
                return (name, label.Text);
            }
        }
        throw new ScriptError(line.Number, $"unknown command '{command}'");
    }

    /// <summary>The live game record of this world, if there is one.</summary>
    public Database? Record() => _locator.Live(_world, typeof(Database)) as Database;

    object? Field(ScriptLine line, string path)
    {
        int dot = path.IndexOf('.');
        if (dot <= 0) throw new ScriptError(line.Number, "field needs TYPE.NAME");
        var type = _locator.FindType(path[..dot]) ?? throw new ScriptError(line.Number, $"unknown component '{path[..dot]}'");
        var component = _locator.Live(_world, type) ?? throw new ScriptError(line.Number, $"no live {type.Name}");
        string member = path[(dot + 1)..];
        var found = FindMember(type, member) ?? throw new ScriptError(line.Number, $"{type.Name} has no field '{member}'");
        return found is FieldInfo f ? f.GetValue(component) : ((PropertyInfo)found).GetValue(component);
    }

    /// <summary>Whether a component type has a field or property a <c>field</c> reading can read.</summary>
    public static bool HasMember(Type type, string member) => FindMember(type, member) != null;

    /// <summary>The field, else the index-free property, of that name on the type or a base type.</summary>
    static MemberInfo? FindMember(Type type, string member)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null; t = t.BaseType)
        {
            var f = t.GetField(member, flags);
            if (f != null) return f;
            var p = t.GetProperty(member, flags);
            if (p != null && p.GetIndexParameters().Length == 0) return p;
        }
        return null;
    }

    /// <summary>The first object of that name or path, active ones only unless asked.</summary>
    public SceneObject? FindObject(string nameOrPath, bool includeInactive = false) =>
        _world.Find(nameOrPath, includeInactive);

    SceneObject? FirstNamed(string nameOrPath) => _world.Find(nameOrPath, includeInactive: true);

    /// <summary>Every object of that name or path, in hierarchy order.</summary>
    public IEnumerable<SceneObject> ObjectsNamed(string nameOrPath)
    {
        // For a path, an object with the first name but no such child is skipped and the walk goes
        // on, so "A/B" is still found when only the second A has a B. Results are yielded during
        // the walk, and a caller may stop early.
        int slash = nameOrPath.IndexOf('/');
        foreach (var scene in _world.Scenes.Loaded)
        {
            foreach (var o in scene.Everything())
            {
                if (slash < 0)
                {
                    if (o.Name == nameOrPath) yield return o;
                }
                else if (o.Name == nameOrPath[..slash])
                {
                    var child = o.FindChild(nameOrPath[(slash + 1)..]);
                    if (child != null) yield return child;
                }
            }
        }
    }
}
