using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The village shop: sells enchanting materials, boosters and potions for coins, and protections,
/// miracle powder, three pets and an aura draw for gems (<c>cash</c>). A goods button
/// (<see cref="ShopSelect"/>) selects one good and opens its confirmation panel; the confirm
/// button buys it (<see cref="ShopItemBuy"/>) or shows why it cannot. Counted goods are bought in
/// the typed count, and no stock reaches 1000. The selection and the count stay after a purchase.
/// </summary>
public sealed class Shop : StallZone
{
    public const float BuySuccessSeconds = 1.5f;
    /// <summary>A stock stays below this.</summary>
    public const int StockLimit = 1000;
    /// <summary>The count field takes up to three digits: no count above 999 could ever be bought.</summary>
    public const int MaxCountDigits = 3;
    public const int MostCount = StockLimit - 1;
    public const string DefaultCount = TradeCount.Default;
    public const string FullLog = "full";
    public const string NotEnoughLog = "Not Enough!";
    /// <summary>Where a bought pet appears, from the player.</summary>
    static readonly Vector3 PetArrival = new(-1.5f, 1f, 0f);

    public Database? db;
    /// <summary>The shop panel; the confirmation panels with and without the count field.</summary>
    public SceneObject? shop, yesNoPanel, yesNoPanel2;
    public SceneObject? buySuccess, notEnough, full;
    /// <summary>The line of the refusal panels that says why.</summary>
    public UiLabel? notEnoughText, fullText;
    /// <summary>The count field.</summary>
    public UiInputField? count;
    /// <summary>The buttons of pets 1, 2 and 3; their first child holds the label that turns "Sold out".</summary>
    public SceneObject? petSoldout1, petSoldout2, petSoldout3;
    /// <summary>The selected good's index in <see cref="ShopGoods.All"/>; −1 when none is. The
    /// goods' flags below read and write it, so at most one is ever set.</summary>
    int _selected = -1;
    public bool item1 { get => IsSelected(0); set => SetSelected(0, value); }
    public bool item2 { get => IsSelected(1); set => SetSelected(1, value); }
    public bool item3 { get => IsSelected(2); set => SetSelected(2, value); }
    public bool item4 { get => IsSelected(3); set => SetSelected(3, value); }
    public bool cashItem1 { get => IsSelected(4); set => SetSelected(4, value); }
    public bool cashItem2 { get => IsSelected(5); set => SetSelected(5, value); }
    public bool cashItem3 { get => IsSelected(6); set => SetSelected(6, value); }
    public bool cashItem4 { get => IsSelected(7); set => SetSelected(7, value); }
    public bool cashItem5 { get => IsSelected(8); set => SetSelected(8, value); }
    public bool cashItem6 { get => IsSelected(9); set => SetSelected(9, value); }
    public bool cashItem7 { get => IsSelected(10); set => SetSelected(10, value); }
    /// <summary>The panel announcing a drawn aura, its class label and its picture.</summary>
    public SceneObject? getAura;
    public UiLabel? getAuraText;
    public UiImage? getAuraImg;
    /// <summary>Pictures of auras 1 … 17, in aura order.</summary>
    public Picture?[] auraImage = new Picture?[PlayerAura.Count];

    /// <summary>Why the last purchase was refused; null after a purchase.</summary>
    public ShopRefusal? LastRefusal { get; private set; }

    Routine? _success;

    Database? Record => db != null && db.IsAlive ? db : db = Database.Instance;
    bool Korean => World.Device.IsKorean;

    /// <summary>The shop of the world's live scene (the shared instance the goods buttons reach).</summary>
    public static Shop? Shared(GameWorld world) => world.FindActive<Shop>();

    protected override void Started()
    {
        shop?.SetActive(false);
        if (shop is { ChildCount: > 0 }) BannerInset.ApplyTo(shop.GetChild(0).Get<UiRect>(), World);
    }

    protected override void Open() => ShopOpen();

    public void ShopOpen() => shop?.SetActive(true);
    public void ShopClose() => shop?.SetActive(false);

    protected override void Frame()
    {
        if (shop is not { ActiveInHierarchy: true } || Record is not { } record) return;
        MarkSoldOut(record.Pet1, petSoldout1);
        MarkSoldOut(record.Pet2, petSoldout2);
        MarkSoldOut(record.Pet3, petSoldout3);
    }

    void MarkSoldOut(int owned, SceneObject? button)
    {
        if (owned != 1 || button == null) return;
        if (button.Get<UiButton>() is { } b) b.Usable = false;
        if (button.ChildCount > 0 && button.GetChild(0).Get<UiLabel>() is { } label) label.Text = ShopTexts.SoldOut(Korean);
    }

    // ------------------------------------------------------------ selection

    /// <summary>Count back to "1" and nothing selected.</summary>
    public void SelectReset()
    {
        if (count != null) count.Text = DefaultCount;
        _selected = -1;
    }

    /// <summary>Whether the good of <paramref name="index"/> (in <see cref="ShopGoods.All"/>) is selected.</summary>
    public bool IsSelected(int index) => index >= 0 && index == _selected;

    /// <summary>Selects the good of <paramref name="index"/> (the one selected before is no longer),
    /// or, with <paramref name="on"/> false, unselects it if it was.</summary>
    public void SetSelected(int index, bool on)
    {
        if (index < 0 || index >= ShopGoods.All.Count) return;
        if (on) _selected = index;
        else if (_selected == index) _selected = -1;
    }

    /// <summary>Index of the selected good; −1 when none is.</summary>
    public int SelectedIndex => _selected;

    /// <summary>The selected good, or null.</summary>
    public ShopGood? Selected
    {
        get
        {
            int index = SelectedIndex;
            return index >= 0 ? ShopGoods.All[index] : null;
        }
    }

    /// <summary>The count the field holds; false when it holds no count of 1 to 999.</summary>
    public bool TryReadCount(out int n) => TradeCount.TryRead(count?.Text, MaxCountDigits, out n);

    /// <summary>Moves the count by <paramref name="step"/>, kept within 1 … 999 (the − and + buttons).</summary>
    public void CountStep(int step)
    {
        if (count != null) count.Text = TradeCount.Stepped(count.Text, MaxCountDigits, step, MostCount);
    }

    public void CountDown() => CountStep(-1);
    public void CountUp() => CountStep(1);

    /// <summary>Hides both confirmation panels (their cancel buttons).</summary>
    public void YesNoClose()
    {
        yesNoPanel?.SetActive(false);
        yesNoPanel2?.SetActive(false);
    }

    public void NotEnoughClose() => notEnough?.SetActive(false);
    public void FullClose() => full?.SetActive(false);
    public void GetAuraClose() => getAura?.SetActive(false);

    // ------------------------------------------------------------ buying

    /// <summary>The confirm button of both confirmation panels: buys the selected good, or shows
    /// the full or the not-enough panel and changes nothing.</summary>
    public void ShopItemBuy()
    {
        if (Record is not { } record) return;
        if (Selected is not { } good)
        {
            NotEnough(ShopRefusal.NothingSelected);
            return;
        }
        switch (good.Kind)
        {
            case ShopGoodKind.Counted: BuyCounted(record, good); break;
            case ShopGoodKind.Pet: BuyPet(record, good); break;
            default: DrawAura(record, good); break;
        }
    }

    void BuyCounted(Database record, ShopGood good)
    {
        if (!TryReadCount(out int n))
        {
            NotEnough(ShopRefusal.BadCount);
            return;
        }
        long cost = (long)good.Price * n;
        if (Held(record, good.Currency) < cost)
        {
            NotEnough(good.Currency == ShopCurrency.Coin ? ShopRefusal.NotEnoughCoins : ShopRefusal.NotEnoughGems);
            return;
        }
        record.TryGetField(good.Field, out int stock);
        if ((long)stock + n >= StockLimit)
        {
            Full(ShopRefusal.StockFull, ShopTexts.StockFull(stock, Korean));
            return;
        }
        Pay(record, good.Currency, (int)cost);
        record.TrySetField(good.Field, stock + n);
        Bought();
    }

    void BuyPet(Database record, ShopGood good)
    {
        record.TryGetField(good.Field, out int owned);
        if (owned != 0)
        {
            NotEnough(ShopRefusal.PetOwned);
            return;
        }
        if (record.Cash < good.Price)
        {
            NotEnough(ShopRefusal.NotEnoughGems);
            return;
        }
        Pay(record, ShopCurrency.Cash, good.Price);
        record.TrySetField(good.Field, owned + 1);
        SpawnPet(good.Pet);
        Bought();
    }

    /// <summary>Clones the pet beside the player, under the player's parent, where it follows the player
    /// through every scene as the pets owned at start-up do.</summary>
    void SpawnPet(int number)
    {
        var player = Player.Instance?.Object;
        if (player == null) return;
        World.Clone(PetTemplates.PetPath(number), player.Parent, player.Position + PetArrival);
    }

    void DrawAura(Database record, ShopGood good)
    {
        if (record.Cash < good.Price)
        {
            NotEnough(ShopRefusal.NotEnoughGems);
            return;
        }
        if (AuraDraw.OwnsAll(record))
        {
            Full(ShopRefusal.EveryAuraOwned, ShopTexts.Refusal(ShopRefusal.EveryAuraOwned, Korean));
            return;
        }
        Pay(record, ShopCurrency.Cash, good.Price);
        var (aura, drawn) = AuraDraw.Draw(Random);
        record.TrySetField(AuraDraw.FieldName(aura), 1);
        LastRefusal = null;
        if (getAuraImg != null) getAuraImg.Picture = auraImage[aura - 1];
        if (getAuraText != null) getAuraText.Text = drawn.Label(Korean);
        Sfx.Instance?.PlaySuccess();
        record.DataSave();
        getAura?.SetActive(true);
    }

    static long Held(Database record, ShopCurrency currency) => currency == ShopCurrency.Coin ? record.Coin : record.Cash;

    static void Pay(Database record, ShopCurrency currency, int amount)
    {
        if (currency == ShopCurrency.Coin) record.Coin -= amount;
        else record.Cash -= amount;
    }

    /// <summary>Starts the purchase-done panel anew, so a quick second purchase gets its full 1.5 s.</summary>
    void Bought()
    {
        LastRefusal = null;
        StopRoutine(_success);
        _success = StartRoutine(BuySuccess());
    }

    void NotEnough(ShopRefusal why)
    {
        LastRefusal = why;
        World.Log.Write(NotEnoughLog);
        if (notEnoughText != null) notEnoughText.Text = ShopTexts.Refusal(why, Korean);
        notEnough?.SetActive(true);
    }

    void Full(ShopRefusal why, string reason)
    {
        LastRefusal = why;
        World.Log.Write(FullLog);
        if (fullText != null) fullText.Text = reason;
        full?.SetActive(true);
    }

    /// <summary>The purchase-done panel for 1.5 s, with the success sound and a save.</summary>
    public IEnumerator<Wait> BuySuccess()
    {
        buySuccess?.SetActive(true);
        Sfx.Instance?.PlaySuccess();
        Record?.DataSave();
        yield return Wait.Seconds(BuySuccessSeconds);
        buySuccess?.SetActive(false);
    }
}
