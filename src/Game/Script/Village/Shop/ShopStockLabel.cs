using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The "owned" line of a goods button of the village shop, refreshed every frame while shown:
/// the stock of a counted good ("Owned 12"), the number of auras owned for the aura draw
/// ("Owned 3/17"), or for a pet what it does.
/// </summary>
public sealed class ShopStockLabel : Component
{
    /// <summary>Index of the good in <see cref="ShopGoods.All"/>.</summary>
    public int good;

    UiLabel? _label;
    int _shown = int.MinValue;

    protected override void Created() => _label = Get<UiLabel>();

    protected override void Frame()
    {
        if (_label == null || good < 0 || good >= ShopGoods.All.Count || Database.Instance is not { } db) return;
        var item = ShopGoods.All[good];
        bool korean = World.Device.IsKorean;
        if (item.Kind == ShopGoodKind.Pet)
        {
            _label.Text = ShopLooks.All[good].Use(korean);
            return;
        }
        int value = item.Kind == ShopGoodKind.AuraDraw ? AurasOwned(db) : Stock(db, item.Field);
        if (value == _shown) return;
        _shown = value;
        string number = value.ToString(CultureInfo.InvariantCulture);
        if (item.Kind == ShopGoodKind.AuraDraw) number += "/" + PlayerAura.Count;
        _label.Text = (korean ? "보유 " : "Owned ") + number;
    }

    static int Stock(Database db, string field) => db.TryGetField(field, out int value) ? value : 0;

    static int AurasOwned(Database db)
    {
        int owned = 0;
        for (int i = 1; i <= PlayerAura.Count; i++)
            if (Stock(db, AuraDraw.FieldName(i)) != 0) owned++;
        return owned;
    }
}
