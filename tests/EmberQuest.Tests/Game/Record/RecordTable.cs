using System.Reflection;
using EmberQuest.Game;

namespace EmberQuest.Tests.Game.Record;

/// <summary>The persisted record written out independently of the game: keys in load/save order,
/// field names, defaults, and which fields are plain rather than masked.</summary>
internal static class RecordTable
{
    static readonly string[] Slots = ["Helmet", "Armor", "Necklace", "Shield", "Shose", "Weapon", "Glove"];

    public static readonly string[] PlainFields = ["smute", "bmute", "tutorial", "autoPotion", "autoPotion2"];

    /// <summary>(store key, field name, default) for all 103 entries, in table order.</summary>
    public static readonly IReadOnlyList<(string Key, string Field, int Default)> Entries = Build();

    static List<(string, string, int)> Build()
    {
        var e = new List<(string, string, int)>();
        void Add(string field, int def = 0) => e.Add((field == "bestStage" ? "beststage" : field, field, def));

        Add("level", 1); Add("exp"); Add("hp", 24); Add("mp", 12); Add("t_exp"); Add("coin"); Add("cash");
        Add("enchant"); Add("enchantIncrease"); Add("enchantShield"); Add("miraclePowder"); Add("expShield");
        Add("raidTicket"); Add("enchantStone"); Add("hpPotion"); Add("mpPotion");
        foreach (var s in Slots) Add("s_" + s, 1);
        foreach (var s in Slots) Add("e_" + s);
        foreach (var s in Slots) Add("l_" + s);
        foreach (var f in new[] { "smute", "bmute", "review", "tutorial", "autoPotion", "autoPotion2", "pet1", "pet2", "pet3",
                     "relicsPiece", "relicsAtk", "relicsCoin", "relicsCrt", "relicsDef", "relicsDrop", "relicsEnchant",
                     "relicsExp", "relicsHp", "relicsJump", "relicsMp", "relicsSpeed", "relicsHpRegen", "relicsMpRegen" })
            Add(f);
        Add("package_Exp", 1); Add("package_Ads"); Add("package_9", 1);
        for (int i = 1; i <= 12; i++) Add("unlock" + i);
        Add("stage", 1); Add("bestStage");
        for (int i = 1; i <= 8; i++) Add("quest" + i);
        Add("auraEquip");
        for (int i = 1; i <= 17; i++) Add("aura" + i);
        return e;
    }

    /// <summary>A distinct value per entry, spanning negatives and both ends of the 32-bit range.</summary>
    public static int SampleValue(int index) => index switch
    {
        0 => int.MinValue,
        1 => int.MaxValue,
        2 => -1,
        _ => index % 2 == 0 ? -(index * 1009 + 7) : index * 7919,
    };

    /// <summary>Reads a field the way the game does: a plain field directly, a masked one through
    /// the accessor named after it with a capital first letter.</summary>
    public static int Get(Database db, string field) => PlainFields.Contains(field)
        ? (int)PlainField(field).GetValue(db)!
        : (int)Accessor(field).GetValue(db)!;

    public static void Set(Database db, string field, int value)
    {
        if (PlainFields.Contains(field)) PlainField(field).SetValue(db, value);
        else Accessor(field).SetValue(db, value);
    }

    public static string AccessorName(string field) => char.ToUpperInvariant(field[0]) + field[1..];

    static FieldInfo PlainField(string field) =>
        typeof(Database).GetField(field, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new InvalidOperationException($"No public field {field}.");

    static PropertyInfo Accessor(string field) =>
        typeof(Database).GetProperty(AccessorName(field), BindingFlags.Public | BindingFlags.Instance)
        ?? throw new InvalidOperationException($"No accessor {AccessorName(field)}.");
}
