/*
 * Supplies the template paths that the drop tables of field monsters, bosses and dungeon monsters
 * put into their ChanceDrop rows.
 */
namespace EmberQuest.Game;

/// <summary>The templates of the items monsters drop.</summary>
public static class DropPaths
{
    public const string Coin = "Prefeb/Item/CoinDrop";
    public const string Cash = "Prefeb/Item/CashDrop";
    public const string Relics = "Prefeb/Item/RelicsDrop";
    public const string Enchant = "Prefeb/Item/EnchantDrop";
    public const string Increase = "Prefeb/Item/IncreaseDrop";
    public const string Shield = "Prefeb/Item/ShieldDrop";
    public const string Miracle = "Prefeb/Item/MiracleDrop";
    public const string HpPotion = "Prefeb/Item/HpPotionDrop";
    public const string MpPotion = "Prefeb/Item/MpPotionDrop";
    public const string RaidTicket = "Prefeb/Item/RaidTicketDrop";
    /// <summary>
    /// Rolled out of 10000, not 1000: floor 49 gives a base chance of 50, or 0.5 % before relics
    /// and package_9.
    /// </summary>
    public const string Stone = "Prefeb/Item/StoneDrop";
}
