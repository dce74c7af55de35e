namespace EmberQuest.Game;

/// <summary>The seven equipment slots, in the order the forge and the miracle stall look for the
/// selected one.</summary>
public enum EquipSlot
{
    Helmet,
    Armor,
    Necklace,
    Shield,
    Shose,
    Weapon,
    Glove,
}
