using System.Collections.Concurrent;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Where a floating damage number finds the value to show, by the tag of the object that was
/// hit. The player and the field monster are known here; each other monster kind registers
/// how to read its own last damage once (<c>DamageSources.Register("BMonster", o =&gt;
/// o.Get&lt;BMonster&gt;()?.damage)</c>), typically when its templates are registered.
/// Registering a tag again replaces its reader; the table holds only these pure readers.
/// </summary>
public static class DamageSources
{
    public const string PlayerTag = "Player";
    public const string MonsterTag = "Monster";

    static readonly ConcurrentDictionary<string, Func<SceneObject, int?>> Readers = new(StringComparer.Ordinal);

    /// <summary>Tells the numbers how to read the damage of objects tagged <paramref name="tag"/>.</summary>
    public static void Register(string tag, Func<SceneObject, int?> reader) => Readers[tag] = reader;

    /// <summary>The damage stored on a hit object of a registered kind; null for other tags or
    /// when the object lacks its component.</summary>
    public static int? Read(SceneObject hit) =>
        Readers.TryGetValue(hit.Tag, out var reader) ? reader(hit) : null;
}
