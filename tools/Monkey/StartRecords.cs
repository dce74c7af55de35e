using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tools.Monkey;

/// <summary>Records a session starts from: a first start, or a game well under way with every
/// value one that play can give (so that every stall has something to sell and to buy with).</summary>
public static class StartRecords
{
    static readonly int[] GradeStats = { 1, 5, 10, 15, 20, 30, 50 };
    static readonly string[] Stocks =
    {
        "enchant", "enchantIncrease", "enchantShield", "miraclePowder", "expShield", "raidTicket",
        "enchantStone", "hpPotion", "mpPotion", "relicsPiece",
    };
    static readonly string[] Relics =
    {
        "relicsAtk", "relicsCoin", "relicsCrt", "relicsDef", "relicsDrop", "relicsExp", "relicsHp",
        "relicsJump", "relicsMp", "relicsSpeed", "relicsHpRegen", "relicsMpRegen",
    };

    /// <summary>Writes a saved game into the store (by its keys); a quarter of the sessions keep
    /// the first-start record.</summary>
    public static void Fill(IKeyValueStore store, Random random)
    {
        if (random.Next(4) == 0) return;
        void Set(string key, int value) => store.Write(key, value);
        Set("level", random.Next(2) == 0 ? random.Next(1, 40) : random.Next(1, 101));
        Set("exp", 0);
        Set("coin", random.Next(4) == 0 ? 2_099_999_999 - random.Next(100_000) : random.Next(0, 50_000_000));
        Set("cash", random.Next(4) == 0 ? 999_999 - random.Next(100) : random.Next(0, 20_000));
        foreach (var stock in Stocks) Set(stock, random.Next(5) == 0 ? 999 - random.Next(3) : random.Next(0, 300));
        // Mostly modest equipment, so that monsters still hurt and sometimes kill.
        bool strong = random.Next(4) == 0;
        foreach (var slot in EquipSlots.Rows)
        {
            int grade = strong ? random.Next(0, 7) : random.Next(0, 3);
            Set(slot.Grade.Key, grade);
            Set(slot.GradeStat.Key, GradeStats[grade]);
            Set(slot.Enchant.Key, strong ? random.Next(0, 301) : random.Next(0, 31));
        }
        foreach (var relic in Relics) Set(relic, random.Next(0, 31));
        Set("relicsEnchant", random.Next(0, 51));
        for (int i = 1; i <= 12; i++) Set("unlock" + i, random.Next(2));
        for (int i = 1; i <= 3; i++) Set("pet" + i, random.Next(2));
        for (int i = 1; i <= 17; i++) Set("aura" + i, random.Next(3) == 0 ? 1 : 0);
        Set("auraEquip", random.Next(0, 18));
        Set("t_exp", random.Next(0, 1_000_001));
        Set("tutorial", random.Next(2));
        Set("review", random.Next(2));
        Set("autoPotion", random.Next(0, 4));
        Set("autoPotion2", random.Next(0, 4));
        Set("stage", random.Next(1, 50));
        Set("beststage", random.Next(0, 60));
        Set("package_Ads", random.Next(2));
        store.Commit();
    }
}
