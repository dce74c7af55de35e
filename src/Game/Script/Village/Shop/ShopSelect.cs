using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A goods button of the village shop: its object's name ("Item1" … "Item4", "CashItem1" …
/// "CashItem7") picks the good; any other name does nothing. Selecting resets the count and the
/// flags, sets the good's flag and opens the confirmation panel with the count for counted goods,
/// the one without for pets and the aura draw.
/// </summary>
public sealed class ShopSelect : Component
{
    public Shop? shop;

    protected override void Started() => shop = Shop.Shared(World);

    public void Click(SceneObject button)
    {
        int index = ShopGoods.IndexOf(button.Name);
        if (index < 0) return;
        shop ??= Shop.Shared(World);
        if (shop == null) return;
        shop.SelectReset();
        shop.SetSelected(index, true);
        var panel = ShopGoods.All[index].IsCounted ? shop.yesNoPanel : shop.yesNoPanel2;
        panel?.SetActive(true);
    }
}
