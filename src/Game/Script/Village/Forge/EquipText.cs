using System.Globalization;

namespace EmberQuest.Game;

/// <summary>
/// The texts of a selected piece: its name with the enchant level and grade name, and its stat
/// lines (current, after one more enchant, and grade stats only for the miracle panel).
/// </summary>
public static class EquipText
{
    // The pieces' shares of the player's stats, as the player works them out.
    const int Weapon = Player.AtkPerWeaponPoint;
    const int ArmorDef = Player.DefPerArmorEnchant;
    const int ArmorHp = Player.HpPerArmorPoint;
    const int HelmetShieldHp = Player.HpPerHelmetOrShieldPoint;
    const int NecklaceMp = Player.MpPerLevel;
    const int ShoesMp = Player.MpPerShoesPoint;

    /// <summary>"Helmet(Rare)" at +0, "Helmet +7(Rare)" above.</summary>
    public static string Name(string itemText, int level, string gradeName) =>
        level == 0 ? $"{itemText}({gradeName})" : $"{itemText} +{N(level)}({gradeName})";

    /// <summary>The name after one more enchant: "Helmet+1(Rare)" from +0 (no blank), "Helmet +8(Rare)" from +7.</summary>
    public static string NameAfter(string itemText, int level, string gradeName) =>
        level == 0 ? $"{itemText}+{N(level + 1)}({gradeName})" : $"{itemText} +{N(level + 1)}({gradeName})";

    /// <summary>The current stat lines of a piece with grade stat <paramref name="s"/> at level <paramref name="e"/>.</summary>
    public static string Stats(EquipSlot slot, int s, int e, bool korean) =>
        e == 0 ? GradeStats(slot, s, korean) : Enchanted(slot, s, e, korean);

    /// <summary>The stat lines after one more enchant (always with the enchant terms).</summary>
    public static string StatsAfter(EquipSlot slot, int s, int e, bool korean) => Enchanted(slot, s, e + 1, korean);

    /// <summary>The grade stats alone, whatever the enchant level.</summary>
    public static string GradeStats(EquipSlot slot, int s, bool korean)
    {
        var w = new Words(korean);
        return slot switch
        {
            EquipSlot.Weapon => w.Atk + N(Weapon * s),
            EquipSlot.Armor => w.Def + N(s) + w.Hp + N(ArmorHp * s),
            EquipSlot.Necklace => w.Atk + N(s) + w.Mp + N(NecklaceMp * s),
            EquipSlot.Shose => w.Def + N(s) + w.Hp + N(s) + w.Mp + N(ShoesMp * s),
            EquipSlot.Glove => w.Atk + N(s) + w.Crt + N(s) + "%",
            _ => w.Def + N(s) + w.Hp + N(HelmetShieldHp * s),
        };
    }

    static string Enchanted(EquipSlot slot, int s, int e, bool korean)
    {
        var w = new Words(korean);
        return slot switch
        {
            EquipSlot.Weapon => w.Atk + P(Weapon * s, Weapon * e),
            EquipSlot.Armor => w.Def + P(s, ArmorDef * e) + w.Hp + P(ArmorHp * s, ArmorHp * e),
            EquipSlot.Necklace => w.Atk + P(s, e) + w.Mp + P(NecklaceMp * s, NecklaceMp * e),
            EquipSlot.Shose => w.Def + P(s, e) + w.Hp + P(s, e) + w.Mp + P(ShoesMp * s, ShoesMp * e),
            EquipSlot.Glove => w.Atk + P(s, e) + w.Crt + P(s, e) + "%",
            _ => w.Def + P(s, e) + w.Hp + P(HelmetShieldHp * s, HelmetShieldHp * e),
        };
    }

    static string P(int a, int b) => N(a) + "+" + N(b);

    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    readonly struct Words(bool korean)
    {
        public string Atk => korean ? "공격력 " : "ATK ";
        public string Def => korean ? "방어력 " : "DEF ";
        public string Hp => korean ? "\n체력 " : "\nHP ";
        public string Mp => korean ? "\n마력 " : "\nMP ";
        public string Crt => korean ? "\n크리티컬 " : "\nCrt ";
    }
}
