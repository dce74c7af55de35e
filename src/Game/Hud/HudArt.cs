namespace EmberQuest.Game;

/// <summary>Picture paths the HUD uses when they are painted; without them it draws plain colours.</summary>
public static class HudArt
{
    public const string Panel = "Image/Ui/Panel";
    public const string LightPanel = "Image/Ui/PanelLight";
    public const string BarFrame = "Image/Ui/BarFrame";
    public const string BarHp = "Image/Ui/BarHp";
    public const string BarMp = "Image/Ui/BarMp";
    public const string BarExp = "Image/Ui/BarExp";
    public const string IconPrefix = "Image/Ui/Icon/";
    public const string CoinIcon = IconPrefix + "Coin";
    public const string CashIcon = IconPrefix + "Cash";
    public const string AttackIcon = IconPrefix + "Attack";

    const string ItemPrefix = "Image/Item/";

    /// <summary>The nine-slice border the art was painted with, in picture pixels; null when the
    /// picture has no known frame (the HUD then takes a third of its smaller side, at most 12).</summary>
    public static float? SliceBorderOf(string path) => path switch
    {
        Panel => VillageUiArt.PanelBorder,
        _ => null,
    };

    /// <summary>The item picture of each material label (the stalls show the same pictures).</summary>
    static readonly Dictionary<string, string> MaterialPictures = new(StringComparer.Ordinal)
    {
        ["Text_Enchant"] = ItemPrefix + "Enchant",
        ["Text_EnchantIncrease"] = ItemPrefix + "Increase",
        ["Text_EnchantShield"] = ItemPrefix + "Shield",
        ["Text_EnchantStone"] = ItemPrefix + "Stone",
        ["Text_HpPotion"] = ItemPrefix + "HpPotion",
        ["Text_MpPotion"] = ItemPrefix + "MpPotion",
        ["Text_ExpShield"] = ItemPrefix + "Shield",
        ["Text_MiraclePowder"] = ItemPrefix + "Miracle",
        ["Text_RelicsPiece"] = ItemPrefix + "Relics",
        ["Text_RaidTicket"] = ItemPrefix + "RaidTicket",
    };

    /// <summary>The picture of a material label: its item picture ("Text_HpPotion" →
    /// "Image/Item/HpPotion"), else the interface icon of the same name.</summary>
    public static string IconFor(string materialLabel) =>
        MaterialPictures.TryGetValue(materialLabel, out var picture) ? picture
        : IconPrefix + (materialLabel.StartsWith("Text_", StringComparison.Ordinal) ? materialLabel[5..] : materialLabel);
}
