namespace EmberQuest.Game;

/// <summary>
/// A boss's chance drops by its level, in the order they are rolled (each out of 1000, landing
/// 1.7 units under the boss). The first six rows' chances grow with the level, B + B / 100 ×
/// <c>relicsDrop</c>; the gems always drop (B is over 1000), up to trunc(level / 10) − 1 of them.
/// Raid bosses drop no raid tickets.
/// </summary>
public static class BossDrops
{
    const float Below = 1.7f;
    const int CashBonus = 1000;
    const int RelicsBonus = 300;
    const int EnchantBonus = 100;
    const int ShieldBonus = 50;
    const float PotionChance = 700f;
    const float PotionPerRelic = 7f;
    const int MostPotions = 2;
    const float TicketChance = 500f;
    const float TicketPerRelic = 5f;
    const int MostTickets = 3;
    const int LevelsPerGem = 10;

    public static IReadOnlyList<ChanceDrop> For(int level, bool raidBoss)
    {
        int gems = Math.Max(1, level / LevelsPerGem - 1);
        var rows = new List<ChanceDrop>
        {
            ChanceDrop.Scaled(DropPaths.Cash, level + CashBonus, maxCount: gems, below: Below),
            ChanceDrop.Scaled(DropPaths.Relics, level + RelicsBonus, below: Below),
            ChanceDrop.Scaled(DropPaths.Enchant, level + EnchantBonus, below: Below),
            ChanceDrop.Scaled(DropPaths.Increase, level + EnchantBonus, below: Below),
            ChanceDrop.Scaled(DropPaths.Shield, level + ShieldBonus, below: Below),
            ChanceDrop.Scaled(DropPaths.Miracle, level + ShieldBonus, below: Below),
            new(DropPaths.HpPotion, PotionChance, PotionPerRelic, MaxCount: MostPotions, Below: Below),
            new(DropPaths.MpPotion, PotionChance, PotionPerRelic, MaxCount: MostPotions, Below: Below),
        };
        if (!raidBoss) rows.Add(new(DropPaths.RaidTicket, TicketChance, TicketPerRelic, MaxCount: MostTickets, Below: Below));
        return rows;
    }
}
