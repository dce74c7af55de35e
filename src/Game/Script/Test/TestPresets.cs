/*
 * Holds a table of preset characters and copies one of them into the player's record. The test
 * panel picks a row of All by button index and hands it to Apply, which writes the shared amounts
 * from the constants and the level, equipment and unlocks from the row. Null parts of a row leave
 * the record's present values standing, so the outcome can depend on what was there before.
 */
namespace EmberQuest.Game;

/// <summary>The nine preset characters of the developer test panel and what every one of them gets.</summary>
public static class TestPresets
{
    public const int Coin = 10_000_000;
    public const int Cash = 50_000;
    public const int Materials = 100;
    public const int Potions = 100;
    public const int RelicPieces = 1000;
    public const int TopExp = 299_999_990;

    /// <summary>The slots in the order of the presets' enchant and grade lists.</summary>
    public static readonly EquipSlot[] SlotOrder =
        [EquipSlot.Weapon, EquipSlot.Shose, EquipSlot.Shield, EquipSlot.Necklace, EquipSlot.Helmet, EquipSlot.Glove, EquipSlot.Armor];

    /// <summary>
    /// Test picks rows by position, so a row inserted in the middle shifts the later buttons.
    /// Enchants and grades pair with SlotOrder by index: in the fourth row 15 goes to Weapon and 8
    /// to the other six slots.
    /// </summary>
    public static IReadOnlyList<TestPreset> All { get; } =
    [
        new("TestButton", 10, null, null, null, 0),
        new("TestButton2", 20, null, [6, 1, 2, 1, 2, 1, 1], [0, 0, 0, 0, 0, 0, 0], 6),
        new("TestButton3", 30, null, [8, 7, 7, 7, 7, 7, 7], [0, 0, 0, 0, 0, 0, 0], 6),
        new("TestButton4", 40, null, [15, 8, 8, 8, 8, 8, 8], [1, 1, 1, 0, 0, 0, 0], 6),
        new("TestButton5", 50, null, [18, 18, 9, 8, 8, 8, 9], [2, 2, 2, 1, 1, 1, 1], 6),
        new("TestButton6", 60, null, [18, 18, 18, 18, 9, 9, 9], [3, 2, 2, 2, 2, 2, 2], 6),
        new("TestButton7", 70, null, [28, 25, 25, 25, 25, 25, 25], [3, 3, 2, 2, 2, 2, 2], 8),
        new("TestButton8", 80, null, [38, 38, 28, 28, 28, 28, 25], [3, 3, 3, 3, 3, 3, 3], 8),
        new("TestButton9", 100, TopExp, [38, 38, 28, 28, 28, 28, 25], [3, 3, 3, 3, 3, 3, 3], 8),
    ];

    /// <summary>Writes the preset into the record (in memory: nothing is saved here).</summary>
    public static void Apply(Database db, TestPreset preset)
    {
        db.tutorial = Tutorial.Seen;
        db.Level = preset.Level;
        if (preset.Exp is { } exp) db.Exp = exp;
        db.Coin = Coin;
        db.Cash = Cash;
        db.Enchant = Materials;
        db.EnchantIncrease = Materials;
        db.EnchantShield = Materials;
        db.MiraclePowder = Materials;
        db.Pet1 = 1;
        db.Pet2 = 1;
        db.Pet3 = 1;
        for (int i = 0; i < SlotOrder.Length; i++)
        {
            var slot = EquipSlots.Row(SlotOrder[i]);
            if (preset.Enchants != null) slot.Enchant.Write(db, preset.Enchants[i]);
            if (preset.Grades != null) slot.Grade.Write(db, preset.Grades[i]);
        }
        db.HpPotion = Potions;
        db.MpPotion = Potions;
        db.RelicsPiece = RelicPieces;
        db.autoPotion = 1;
        db.autoPotion2 = 1;
        // Flags are set by name: 6 sets unlock1 to unlock6, 0 skips the loop, and flags past the
        // count keep their value.
        for (int n = 1; n <= preset.Unlocks; n++) db.TrySetField("unlock" + n, 1);
    }
}
