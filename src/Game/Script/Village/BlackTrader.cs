using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The black trader stall: buys the player's materials and consumables for coins, in a count the
/// player types. A goods button (<see cref="BlackTradeSelect"/>) selects one of ten goods and asks
/// for the count; selling takes the count from the stock and pays its price per unit, as long as
/// the coins stay below the coin ceiling. The panel's visibility is left to the scene.
/// </summary>
public sealed class BlackTrader : StallZone
{
    public const float ResultSeconds = 1.5f;
    /// <summary>The coins after a sale stay below this.</summary>
    public const long CoinCeiling = 2099999999;
    public const string DefaultCount = TradeCount.Default;
    /// <summary>The count field takes up to this many digits.</summary>
    public const int MaxCountDigits = 9;

    /// <summary>The record field sold and the coins paid per unit, by flag index (goods button "1" … "10").</summary>
    public static readonly (string Field, int Price)[] Goods =
    [
        ("enchant", 1000), ("enchantIncrease", 1000), ("enchantShield", 3000), ("relicsPiece", 3000),
        ("hpPotion", 50), ("mpPotion", 50), ("miraclePowder", 3000), ("expShield", 1000),
        ("raidTicket", 1000), ("enchantStone", 5000),
    ];

    public SceneObject? blackTrade, yesNoPanel;
    /// <summary>The count field.</summary>
    public UiInputField? count;
    /// <summary>Selection flags of the ten goods; at most one is set.</summary>
    public readonly bool[] item = new bool[10];
    public SceneObject? sellSuccess, notEnough;

    /// <summary>The trader of the world's live scene (the shared instance the goods buttons reach).</summary>
    public static BlackTrader? Shared(GameWorld world) => world.FindActive<BlackTrader>();

    protected override void Started()
    {
        if (blackTrade is { ChildCount: > 0 }) BannerInset.ApplyTo(blackTrade.GetChild(0).Get<UiRect>(), World);
    }

    protected override void Open() => TradeOpen();

    public void TradeOpen() => blackTrade?.SetActive(true);
    public void TradeClose() => blackTrade?.SetActive(false);

    /// <summary>Count back to "1" and nothing selected.</summary>
    public void SelectReset()
    {
        if (count != null) count.Text = DefaultCount;
        Array.Clear(item);
    }

    /// <summary>Selects the good of flag <paramref name="index"/> and asks for the count.</summary>
    public void Select(int index)
    {
        SelectReset();
        item[index] = true;
        yesNoPanel?.SetActive(true);
    }

    public void YesNoClose() => yesNoPanel?.SetActive(false);

    /// <summary>The most a count can be: nine digits.</summary>
    public const int MostCount = 999_999_999;

    /// <summary>Moves the count by <paramref name="step"/> within 1 … <see cref="MostCount"/> (the − and
    /// + buttons, so a gamepad can set it too).</summary>
    public void CountStep(int step)
    {
        if (count != null) count.Text = TradeCount.Stepped(count.Text, MaxCountDigits, step, MostCount);
    }

    public void CountDown() => CountStep(-1);
    public void CountUp() => CountStep(1);

    /// <summary>Sets the count to the whole stock of the selected good (at least 1).</summary>
    public void CountAll()
    {
        int index = Array.IndexOf(item, true);
        if (count == null || index < 0 || Database.Instance is not { } db) return;
        if (!db.TryGetField(Goods[index].Field, out int stock)) return;
        count.Text = Math.Clamp(stock, 1, MostCount).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sells the count of the selected good, or shows the not-enough panel. The selection
    /// and the count stay.</summary>
    public void Sell()
    {
        if (Database.Instance is not { } db) return;
        int index = Array.IndexOf(item, true);
        if (index >= 0 && count != null
            && TradeCount.TryRead(count.Text, MaxCountDigits, out int n)
            && db.TryGetField(Goods[index].Field, out int stock))
        {
            long paid = (long)Goods[index].Price * n;
            if (stock >= n && db.Coin < CoinCeiling - paid)
            {
                db.TrySetField(Goods[index].Field, stock - n);
                db.Coin += (int)paid;
                StartRoutine(SellSuccess());
                return;
            }
        }
        StartRoutine(NotEnough());
    }

    public IEnumerator<Wait> SellSuccess() => TimedPanel.Shown(sellSuccess, ResultSeconds, Database.Instance);

    public IEnumerator<Wait> NotEnough() => TimedPanel.Shown(notEnough, ResultSeconds);
}
