using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Where the stand-in advertising service shows what it serves, over everything else, in the
/// game's own look: the banner strip across the top of the window (as tall as a standard banner on
/// this screen) with a tip about the game that changes every <see cref="TipSeconds"/>, the
/// interstitial's tip card that the player closes, and the rewarded bonus chest that counts down
/// in real time and then reports the reward. Each advertisement object owns its part while it is
/// on screen. Once the screen is gone nothing appears, and a rewarded advertisement ends unwatched.
/// </summary>
public sealed class StandInAdScreen : Component
{
    public const float RewardedSeconds = 5f;
    /// <summary>Real seconds each tip stays on the banner.</summary>
    public const float TipSeconds = 10f;
    /// <summary>How bright the chest's glow gets as it opens.</summary>
    const float GlowMax = 0.55f;

    public SceneObject? banner, interstitial, rewarded;
    public UiRect? bannerRect;
    public UiLabel? countdown, bannerTip, cardTip;
    public UiImage? progress, glow;
    /// <summary>The service this screen belongs to (for <see cref="FailLoads"/>).</summary>
    public StandInAdService? service;

    object? _bannerOwner, _interstitialOwner, _rewardedOwner;
    Action<bool>? _rewardedDone;
    float _remaining;
    int _shownSeconds = -1;
    int _nextTip;
    float _tipShownFor;

    public bool BannerShown => banner is { ActiveSelf: true };
    public bool InterstitialShown => interstitial is { ActiveSelf: true };
    public bool RewardedShown => rewarded is { ActiveSelf: true };

    /// <summary>Tells the service to fail every load from now on (1) or to serve again (0).</summary>
    public void FailLoads(int fail)
    {
        if (service != null) service.FailLoads = fail != 0;
    }

    /// <summary>Puts the banner strip up for <paramref name="owner"/>, or takes it down when
    /// <paramref name="owner"/> is the one showing it.</summary>
    public void SetBanner(object owner, bool visible)
    {
        if (!IsAlive) return;
        if (visible)
        {
            _bannerOwner = owner;
            float height = -BannerInset.Compute(World.Device.Dpi, World.Device.ScreenHeight);
            if (bannerRect != null) bannerRect.LowerLeftOffset = new Vector2(0f, -height);
            if (!BannerShown) ShowTip(bannerTip);
            banner?.SetActive(true);
        }
        else if (ReferenceEquals(_bannerOwner, owner))
        {
            _bannerOwner = null;
            banner?.SetActive(false);
        }
    }

    public void ShowInterstitial(object owner)
    {
        if (!IsAlive) return;
        _interstitialOwner = owner;
        ShowTip(cardTip);
        interstitial?.SetActive(true);
    }

    /// <summary>The interstitial card's close button.</summary>
    public void CloseInterstitial()
    {
        _interstitialOwner = null;
        interstitial?.SetActive(false);
    }

    /// <summary>Shows the rewarded card; <paramref name="done"/> is told whether it was watched
    /// to its end.</summary>
    public void ShowRewarded(object owner, Action<bool> done)
    {
        if (!IsAlive)
        {
            done(false);
            return;
        }
        if (_rewardedDone != null) FinishRewarded(false);
        _rewardedOwner = owner;
        _rewardedDone = done;
        _remaining = RewardedSeconds;
        _shownSeconds = -1;
        UpdateCountdown();
        rewarded?.SetActive(true);
    }

    /// <summary>Takes down whatever <paramref name="owner"/> has on screen (a destroyed
    /// advertisement); a rewarded card taken down early earns nothing.</summary>
    public void Dismiss(object owner)
    {
        if (ReferenceEquals(_interstitialOwner, owner)) CloseInterstitial();
        if (ReferenceEquals(_rewardedOwner, owner)) FinishRewarded(false);
        if (ReferenceEquals(_bannerOwner, owner)) SetBanner(owner, false);
    }

    protected override void Frame()
    {
        if (BannerShown && (_tipShownFor += Clock.UnscaledFrameTime) >= TipSeconds) ShowTip(bannerTip);
        if (_rewardedDone == null) return;
        _remaining -= Clock.UnscaledFrameTime;
        if (_remaining <= 0f) FinishRewarded(true);
        else UpdateCountdown();
    }

    void FinishRewarded(bool watched)
    {
        var done = _rewardedDone;
        _rewardedDone = null;
        _rewardedOwner = null;
        rewarded?.SetActive(false);
        done?.Invoke(watched);
    }

    /// <summary>Puts the next tip on <paramref name="label"/>; the banner's then stays for
    /// <see cref="TipSeconds"/>.</summary>
    void ShowTip(UiLabel? label)
    {
        if (ReferenceEquals(label, bannerTip)) _tipShownFor = 0f;
        if (label != null) label.Text = GameTips.At(_nextTip++, World.Device.IsKorean);
    }

    void UpdateCountdown()
    {
        float done = 1f - Math.Clamp(_remaining / RewardedSeconds, 0f, 1f);
        if (progress != null) progress.FillAmount = done;
        if (glow != null) glow.Color = glow.Color with { A = GlowMax * done };
        int seconds = (int)MathF.Ceiling(_remaining);
        if (seconds == _shownSeconds || countdown == null) return;
        _shownSeconds = seconds;
        countdown.Text = World.Device.IsKorean ? $"{seconds}초 후에 상자가 열립니다" : $"The chest opens in {seconds} s";
    }
}
