namespace EmberQuest.Game;

/// <summary>How a good of the village shop is bought.</summary>
public enum ShopGoodKind
{
    /// <summary>Bought in the typed count, the price paid per unit; the stock stays below 1000.</summary>
    Counted,
    /// <summary>One pet, bought once.</summary>
    Pet,
    /// <summary>One draw of a random aura.</summary>
    AuraDraw,
}
