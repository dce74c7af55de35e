namespace EmberQuest.Game;

/// <summary>
/// Names of the slots and their three numbers in the record: grade (0..6), grade stat and enchant
/// level. The English display name of a slot is its object name, spelled right: the shoes' object
/// and record keys are "Shose", their name on screen "Shoes".
/// </summary>
public static class EquipSlots
{
    public static readonly EquipSlot[] All =
        [EquipSlot.Helmet, EquipSlot.Armor, EquipSlot.Necklace, EquipSlot.Shield, EquipSlot.Shose, EquipSlot.Weapon, EquipSlot.Glove];

    /// <summary>The slot's object name ("Helmet" … "Glove"), also its English display name.</summary>
    public static string ObjectName(EquipSlot slot) => slot.ToString();

    public static string KoreanName(EquipSlot slot) => slot switch
    {
        EquipSlot.Helmet => "모자",
        EquipSlot.Armor => "갑옷",
        EquipSlot.Necklace => "펜던트",
        EquipSlot.Shield => "방패",
        EquipSlot.Shose => "신발",
        EquipSlot.Weapon => "무기",
        _ => "장갑",
    };

    public static string EnglishName(EquipSlot slot) => slot == EquipSlot.Shose ? "Shoes" : ObjectName(slot);

    public static string DisplayName(EquipSlot slot, bool korean) => korean ? KoreanName(slot) : EnglishName(slot);

    /// <summary>The slot whose object is named <paramref name="name"/>; false for any other name.</summary>
    public static bool TryFromName(string name, out EquipSlot slot)
    {
        foreach (var s in All)
            if (string.Equals(ObjectName(s), name, StringComparison.Ordinal)) { slot = s; return true; }
        slot = default;
        return false;
    }

    public static int Enchant(Database db, EquipSlot slot) => slot switch
    {
        EquipSlot.Helmet => db.E_Helmet,
        EquipSlot.Armor => db.E_Armor,
        EquipSlot.Necklace => db.E_Necklace,
        EquipSlot.Shield => db.E_Shield,
        EquipSlot.Shose => db.E_Shose,
        EquipSlot.Weapon => db.E_Weapon,
        _ => db.E_Glove,
    };

    public static void SetEnchant(Database db, EquipSlot slot, int level)
    {
        switch (slot)
        {
            case EquipSlot.Helmet: db.E_Helmet = level; break;
            case EquipSlot.Armor: db.E_Armor = level; break;
            case EquipSlot.Necklace: db.E_Necklace = level; break;
            case EquipSlot.Shield: db.E_Shield = level; break;
            case EquipSlot.Shose: db.E_Shose = level; break;
            case EquipSlot.Weapon: db.E_Weapon = level; break;
            default: db.E_Glove = level; break;
        }
    }

    public static int Grade(Database db, EquipSlot slot) => slot switch
    {
        EquipSlot.Helmet => db.L_Helmet,
        EquipSlot.Armor => db.L_Armor,
        EquipSlot.Necklace => db.L_Necklace,
        EquipSlot.Shield => db.L_Shield,
        EquipSlot.Shose => db.L_Shose,
        EquipSlot.Weapon => db.L_Weapon,
        _ => db.L_Glove,
    };

    public static int GradeStat(Database db, EquipSlot slot) => slot switch
    {
        EquipSlot.Helmet => db.S_Helmet,
        EquipSlot.Armor => db.S_Armor,
        EquipSlot.Necklace => db.S_Necklace,
        EquipSlot.Shield => db.S_Shield,
        EquipSlot.Shose => db.S_Shose,
        EquipSlot.Weapon => db.S_Weapon,
        _ => db.S_Glove,
    };
    public static void SetGrade(Database db, EquipSlot slot, int grade)
    {
        switch (slot)
        {
            case EquipSlot.Helmet: db.L_Helmet = grade; break;
            case EquipSlot.Armor: db.L_Armor = grade; break;
            case EquipSlot.Necklace: db.L_Necklace = grade; break;
            case EquipSlot.Shield: db.L_Shield = grade; break;
            case EquipSlot.Shose: db.L_Shose = grade; break;
            case EquipSlot.Weapon: db.L_Weapon = grade; break;
            default: db.L_Glove = grade; break;
        }
    }

    public static void SetGradeStat(Database db, EquipSlot slot, int stat)
    {
        switch (slot)
        {
            case EquipSlot.Helmet: db.S_Helmet = stat; break;
            case EquipSlot.Armor: db.S_Armor = stat; break;
            case EquipSlot.Necklace: db.S_Necklace = stat; break;
            case EquipSlot.Shield: db.S_Shield = stat; break;
            case EquipSlot.Shose: db.S_Shose = stat; break;
            case EquipSlot.Weapon: db.S_Weapon = stat; break;
            default: db.S_Glove = stat; break;
        }
    }
}
