namespace EmberQuest.Game.Art;

/// <summary>The silhouettes of loot; one shape serves several items in different colours.</summary>
public enum ItemShape { Coin, Gem, Scroll, Star, Shield, Pouch, Flask, Shard, Ticket, Crystal }
