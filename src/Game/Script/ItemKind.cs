namespace EmberQuest.Game;

/// <summary>What a dropped item is, set by its template: what collecting it credits.</summary>
public enum ItemKind
{
    Coin, Cash, Enchant, Increase, Shield, Miracle, HpPotion, MpPotion, Relics, RaidTicket, Stone,
}
