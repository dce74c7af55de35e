namespace EmberQuest.Game;

/// <summary>The eleven goods of the village shop, in the order of their selection flags
/// (<c>item1</c> … <c>item4</c>, then <c>cashItem1</c> … <c>cashItem7</c>).</summary>
public static class ShopGoods
{
    public const int PetPrice = 250;
    public const int AuraDrawPrice = 150;

    public static IReadOnlyList<ShopGood> All { get; } =
    [
        new("Item1", ShopCurrency.Coin, 10000, ShopGoodKind.Counted, "enchant"),
        new("Item2", ShopCurrency.Coin, 8000, ShopGoodKind.Counted, "enchantIncrease"),
        new("Item3", ShopCurrency.Coin, 150, ShopGoodKind.Counted, "hpPotion"),
        new("Item4", ShopCurrency.Coin, 150, ShopGoodKind.Counted, "mpPotion"),
        new("CashItem1", ShopCurrency.Cash, 5, ShopGoodKind.Counted, "expShield"),
        new("CashItem2", ShopCurrency.Cash, 15, ShopGoodKind.Counted, "enchantShield"),
        new("CashItem3", ShopCurrency.Cash, 20, ShopGoodKind.Counted, "miraclePowder"),
        new("CashItem4", ShopCurrency.Cash, PetPrice, ShopGoodKind.Pet, "pet1", Pet: 1),
        new("CashItem5", ShopCurrency.Cash, PetPrice, ShopGoodKind.Pet, "pet2", Pet: 2),
        new("CashItem6", ShopCurrency.Cash, PetPrice, ShopGoodKind.Pet, "pet3", Pet: 3),
        new("CashItem7", ShopCurrency.Cash, AuraDrawPrice, ShopGoodKind.AuraDraw),
    ];

    /// <summary>Index of the good a button of this name selects; −1 for any other name.</summary>
    public static int IndexOf(string buttonName)
    {
        for (int i = 0; i < All.Count; i++)
            if (string.Equals(All[i].ButtonName, buttonName, StringComparison.Ordinal)) return i;
        return -1;
    }
}
