namespace EmberQuest.Game;

/// <summary>Why the village shop refused a purchase; the refusal panel tells the player.</summary>
public enum ShopRefusal
{
    NothingSelected,
    /// <summary>The count field does not hold a count of 1 to 999.</summary>
    BadCount,
    NotEnoughCoins,
    NotEnoughGems,
    PetOwned,
    /// <summary>The purchase would take the stock to 1000 or more (the full panel).</summary>
    StockFull,
    /// <summary>Every aura is owned already (the full panel).</summary>
    EveryAuraOwned,
}
