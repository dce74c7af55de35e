using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.App.Scenario;

/// <summary>Every name a script may use, gathered without playing: component types, record fields,
/// keys, pad buttons, and the object names the game can make (the texts its code names objects
/// with, and its templates' clones).</summary>
public sealed class ScriptVocabulary
{
    readonly HashSet<string> _fields;
    readonly HashSet<string> _objects;

    public ComponentLocator Components { get; }

    public ScriptVocabulary(ComponentLocator components, IEnumerable<string> recordFields, IEnumerable<string> objectNames)
    {
        Components = components;
        _fields = new HashSet<string>(recordFields, StringComparer.Ordinal);
        _objects = new HashSet<string>(objectNames, StringComparer.Ordinal);
    }

    /// <summary>The game's own vocabulary: its assemblies' components, the record's fields (by
    /// field name and store key), and for objects every text literal of the game's code plus the
    /// clone name of every template <paramref name="install"/> registers.</summary>
    public static ScriptVocabulary ForGame(Action<GameWorld> install)
    {
        var engine = typeof(Component).Assembly;
        var game = typeof(Database).Assembly;
        var fields = Database.Fields.SelectMany(f => new[] { f.Key, f.Field });
        var objects = new List<string>(TextLiterals(game).Concat(TextLiterals(engine)));
        var world = new GameWorld(new WorldOptions { Seed = 1 });
        install(world);
        foreach (var path in world.Templates.Paths)
            if (world.Templates.Find(path) is { } t) objects.Add(t.CloneName);
        objects.AddRange(BuiltObjectNames(world));
        return new ScriptVocabulary(new ComponentLocator(engine, game), fields, objects);
    }

    /// <summary>The names of every object each scene builds (names made from numbers at run time,
    /// "Boss110", "QuestText4", are found only so): the first scene begun, then each other loaded
    /// in turn, a few frames apiece, as the game would load them.</summary>
    static IEnumerable<string> BuiltObjectNames(GameWorld world)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var scenes = world.Scenes.Names.ToList();
        if (scenes.Count == 0) return names;
        world.OnComponentFault = (_, _) => { };
        world.Scenes.Begin(scenes[0]);
        foreach (var scene in scenes)
        {
            if (scene != scenes[0]) world.Scenes.Load(scene);
            for (int i = 0; i < 3; i++) world.RunFrame(1f / 60f);
            foreach (var loaded in world.Scenes.Loaded)
                foreach (var o in loaded.Everything()) names.Add(o.Name);
        }
        return names;
    }

    public bool IsRecordField(string name) => _fields.Contains(name);

    /// <summary>A name, or a path "A/B" whose every part is a name the game can give an object.</summary>
    public bool IsObject(string nameOrPath)
    {
        foreach (var part in nameOrPath.Split('/'))
            if (!_objects.Contains(part)) return false;
        return true;
    }

    public static bool IsKey(string name) =>
        Enum.GetValues<Key>().Any(k => k != Key.None && string.Equals(k.ToString(), name, StringComparison.OrdinalIgnoreCase));

    public static bool IsPadButton(string name) =>
        !char.IsDigit(name[0]) && Enum.TryParse<PadButton>(name, ignoreCase: true, out var b) && Enum.IsDefined(b);

    /// <summary>The text literals compiled into an assembly (its user-string heap): object names
    /// are given as literals, so a renamed object drops its old name from here.</summary>
    static IEnumerable<string> TextLiterals(Assembly assembly)
    {
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var md = pe.GetMetadataReader();
        var texts = new List<string>();
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil)
        {
            texts.Add(md.GetUserString(handle));
            handle = md.GetNextHandle(handle);
        }
        return texts;
    }
}
