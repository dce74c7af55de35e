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

    /// <summary>The icon of a material label: "Text_HpPotion" → "Image/Ui/Icon/HpPotion".</summary>
    public static string IconFor(string materialLabel) =>
        IconPrefix + (materialLabel.StartsWith("Text_", StringComparison.Ordinal) ? materialLabel[5..] : materialLabel);
}
