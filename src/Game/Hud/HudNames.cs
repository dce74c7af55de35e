namespace EmberQuest.Game;

/// <summary>
/// Names of the HUD's scene objects, so that scripts find them with
/// <see cref="EmberQuest.Engine.SceneObject.FindDescendant"/> or <see cref="EmberQuest.Engine.GameWorld.Find"/>.
/// </summary>
public static class HudNames
{
    public const string StateCanvas = "StateCanvas";
    /// <summary>The first child of the canvas; its top offset takes the banner inset.</summary>
    public const string HudFrame = "HudFrame";

    public const string PlayerPanel = "PlayerPanel";
    public const string Medal = "Medal";
    public const string LevelText = "LevelText";
    public const string AttackText = "AttackText";
    public const string HpBar = "HpBar";
    public const string HpText = "HpText";
    public const string MpBar = "MpBar";
    public const string MpText = "MpText";
    public const string ExpBar = "ExpBar";
    public const string ExpText = "ExpText";

    public const string MaterialStrip = "MaterialStrip";
    public const string StatusButton = "StatusButton";

    public const string QuestPanel = "QuestPanel";
    public const string QuestToggle = "QuestToggle";
    public const string QuestList = "QuestList";
    public const string QuestTextPrefix = "QuestText";

    /// <summary>The boss countdown label (with the <see cref="Timer"/>); its label starts disabled.</summary>
    public const string BossTimer = "BossTimer";
    /// <summary>A disabled label for the infinite dungeon's floor counter, in the countdown's place.</summary>
    public const string FloorText = "FloorText";

    public const string TrainingPanel = "TrainingPanel";
    public const string TrainingLevelText = "TrainingLevelText";
    public const string TrainingExpText = "TrainingExpText";

    public const string StatusPanel = "StatusPanel";
    public const string StatusClose = "StatusClose";
    public const string StatusLevel = "StatusLevel";
    public const string StatusAttack = "StatusAttack";
    public const string StatusDefense = "StatusDefense";
    public const string StatusHp = "StatusHp";
    public const string StatusMp = "StatusMp";
    public const string StatusExp = "StatusExp";
    public const string StatusTrainingLevel = "StatusTrainingLevel";
    public const string StatusTrainingExp = "StatusTrainingExp";

    public const string Coin = "Text_Coin";
    public const string Cash = "Text_Cash";

    /// <summary>The material labels of the status panel, in the record's order.</summary>
    public static readonly string[] PanelMaterials =
    [
        "Text_Enchant", "Text_EnchantIncrease", "Text_EnchantShield", "Text_EnchantStone",
        "Text_HpPotion", "Text_MpPotion", "Text_ExpShield", "Text_MiraclePowder",
        "Text_RelicsPiece", "Text_RaidTicket",
    ];

    /// <summary>"QuestText1" … "QuestText8".</summary>
    public static string QuestText(int number) => QuestTextPrefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
