namespace EmberQuest.Game;

/// <summary>
/// The seven equipment slots, one row each, in the order the forge and the miracle stall look for
/// the selected one (that of <see cref="EquipSlot"/>). The English display name of a slot is its
/// object name, spelled right: the shoes' object and record keys are "Shose", their name on
/// screen "Shoes".
/// </summary>
public static class EquipSlots
{
    public static readonly EquipSlotRow[] Rows =
    [
        new(EquipSlot.Helmet, "Helmet", "모자"),
        new(EquipSlot.Armor, "Armor", "갑옷"),
        new(EquipSlot.Necklace, "Necklace", "펜던트"),
        new(EquipSlot.Shield, "Shield", "방패"),
        new(EquipSlot.Shose, "Shoes", "신발"),
        new(EquipSlot.Weapon, "Weapon", "무기"),
        new(EquipSlot.Glove, "Glove", "장갑"),
    ];

    public static readonly EquipSlot[] All = Array.ConvertAll(Rows, r => r.Slot);

    /// <summary>The slot's row (the rows stand in the order of <see cref="EquipSlot"/>).</summary>
    public static EquipSlotRow Row(EquipSlot slot) => Rows[(int)slot];

    /// <summary>The slot's object name ("Helmet" … "Glove").</summary>
    public static string ObjectName(EquipSlot slot) => Row(slot).Name;

    public static string KoreanName(EquipSlot slot) => Row(slot).Korean;

    public static string EnglishName(EquipSlot slot) => Row(slot).English;

    public static string DisplayName(EquipSlot slot, bool korean) => korean ? KoreanName(slot) : EnglishName(slot);

    /// <summary>The slot whose object is named <paramref name="name"/>; false for any other name.</summary>
    public static bool TryFromName(string name, out EquipSlot slot)
    {
        foreach (var row in Rows)
            if (string.Equals(row.Name, name, StringComparison.Ordinal)) { slot = row.Slot; return true; }
        slot = default;
        return false;
    }

    public static int Enchant(Database db, EquipSlot slot) => Row(slot).Enchant.Read(db);

    public static void SetEnchant(Database db, EquipSlot slot, int level) => Row(slot).Enchant.Write(db, level);

    public static int Grade(Database db, EquipSlot slot) => Row(slot).Grade.Read(db);

    public static void SetGrade(Database db, EquipSlot slot, int grade) => Row(slot).Grade.Write(db, grade);

    public static int GradeStat(Database db, EquipSlot slot) => Row(slot).GradeStat.Read(db);

    public static void SetGradeStat(Database db, EquipSlot slot, int stat) => Row(slot).GradeStat.Write(db, stat);
}
