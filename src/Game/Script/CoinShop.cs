using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The coin shop stall: six fixed bundles of coins bought with gems (<c>cash</c>), larger bundles
/// giving more coins per gem. An offer button selects its bundle and asks for confirmation; the
/// confirmation buys it, or shows why it cannot. The panels' visibility is left to the scene.
/// </summary>
public sealed class CoinShop : StallZone
{
    public const float BuySuccessSeconds = 1.5f;

    /// <summary>Price in gems, coins given and the most coins held that still allow the purchase, of offers 1 … 6.</summary>
    public static readonly (int Price, int Coins, int CoinLimit)[] Offers =
    [
        (60, 60000, 2099939998),
        (120, 130000, 2099869999),
        (180, 210000, 2099789998),
        (240, 300000, 2099699998),
        (480, 650000, 2099349998),
        (665, 1000000, 2098999998),
    ];

    public SceneObject? coinShop, YesNo;
    public SceneObject? notEnough, full, buySuccess;
    public bool sw1, sw2, sw3, sw4, sw5, sw6;

    protected override void Open() => ShopOpen();

    public void ShopOpen() => coinShop?.SetActive(true);
    public void ShopClose() => coinShop?.SetActive(false);

    public void Sw1() => Select(1);
    public void Sw2() => Select(2);
    public void Sw3() => Select(3);
    public void Sw4() => Select(4);
    public void Sw5() => Select(5);
    public void Sw6() => Select(6);

    /// <summary>Sets the switch of offer <paramref name="k"/> (the others stay) and asks for confirmation.</summary>
    void Select(int k)
    {
        SetSwitch(k, true);
        YesNo?.SetActive(true);
    }

    public bool Switch(int k) => k switch
    {
        1 => sw1, 2 => sw2, 3 => sw3, 4 => sw4, 5 => sw5, 6 => sw6,
        _ => throw new ArgumentOutOfRangeException(nameof(k)),
    };

    void SetSwitch(int k, bool on)
    {
        switch (k)
        {
            case 1: sw1 = on; break;
            case 2: sw2 = on; break;
            case 3: sw3 = on; break;
            case 4: sw4 = on; break;
            case 5: sw5 = on; break;
            case 6: sw6 = on; break;
            default: throw new ArgumentOutOfRangeException(nameof(k));
        }
    }

    public void ResetSw() => sw1 = sw2 = sw3 = sw4 = sw5 = sw6 = false;

    public void MessageClose()
    {
        ResetSw();
        YesNo?.SetActive(false);
        notEnough?.SetActive(false);
    }

    public void FullClose() => full?.SetActive(false);

    /// <summary>The confirmation's yes button: the purchase handler of the selected offer (the
    /// lowest set switch); nothing when none is set.</summary>
    public void Confirm()
    {
        for (int k = 1; k <= Offers.Length; k++)
            if (Switch(k))
            {
                Buy(k);
                return;
            }
    }

    public void Coin1() => Buy(1);
    public void Coin2() => Buy(2);
    public void Coin3() => Buy(3);
    public void Coin4() => Buy(4);
    public void Coin5() => Buy(5);
    public void Coin6() => Buy(6);

    /// <summary>Purchase handler of offer <paramref name="k"/> (1 … 6).</summary>
    public void Buy(int k)
    {
        if (Database.Instance is not { } db) return;
        var (price, coins, limit) = Offers[k - 1];
        bool selected = Switch(k);
        if (db.Cash >= price && selected && db.Coin <= limit)
        {
            db.Cash -= price;
            db.Coin += coins;
            ResetSw();
            YesNo?.SetActive(false);
            StartRoutine(BuySuccess());
        }
        else if (db.Cash < price && selected)
        {
            ResetSw();
            YesNo?.SetActive(false);
            notEnough?.SetActive(true);
        }
        else if (db.Coin > limit)
        {
            World.Log.Write("full");
            full?.SetActive(true);
        }
    }

    /// <summary>The purchase-done panel for 1.5 s, after the save.</summary>
    public IEnumerator<Wait> BuySuccess()
    {
        buySuccess?.SetActive(true);
        Database.Instance?.DataSave();
        yield return Wait.Seconds(BuySuccessSeconds);
        buySuccess?.SetActive(false);
    }
}
