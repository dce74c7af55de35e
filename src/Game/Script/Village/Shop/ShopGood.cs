namespace EmberQuest.Game;

/// <summary>
/// One good of the village shop: the goods button that selects it, what it is paid with and for
/// how much (per unit for counted goods), and the record field it adds to (the pet's ownership
/// field for a pet; none for the aura draw).
/// </summary>
public sealed record ShopGood(string ButtonName, ShopCurrency Currency, int Price, ShopGoodKind Kind, string Field = "", int Pet = 0)
{
    public bool IsCounted => Kind == ShopGoodKind.Counted;
}
