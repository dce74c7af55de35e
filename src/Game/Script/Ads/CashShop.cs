using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The cash-shop stall: its panel offers a rewarded advertisement. While the panel is shown the
/// advertisement button is usable exactly when the lock (<see cref="AdsButton"/>) allows it, and
/// the timer label shows the lock's remaining time, hidden while no lock runs.
/// </summary>
public sealed class CashShop : StallZone
{
    /// <summary>The stall's panel.</summary>
    public SceneObject? cashShop;
    /// <summary>The advertisement button's object.</summary>
    public SceneObject? adsButton;
    /// <summary>The lock's remaining time.</summary>
    public UiLabel? timer;

    protected override void Started() => cashShop?.SetActive(false);

    protected override void Open() => CashShopOpen();

    public void CashShopOpen()
    {
        cashShop?.SetActive(true);
        Refresh();
    }

    public void CashShopClose() => cashShop?.SetActive(false);

    /// <summary>The advertisement button.</summary>
    public void AdsClick() => Ads.Instance?.ShowRewardAd();

    protected override void Frame()
    {
        if (cashShop is { ActiveSelf: true }) Refresh();
    }

    void Refresh()
    {
        var lockButton = AdsButton.Instance;
        if (lockButton == null) return;
        if (adsButton?.Get<UiButton>() is { } button) button.Usable = lockButton.button;
        if (timer == null) return;
        bool locked = lockButton.time != AdsButton.LockSeconds;
        timer.Enabled = locked;
        if (locked) timer.Text = lockButton.st;
    }
}
