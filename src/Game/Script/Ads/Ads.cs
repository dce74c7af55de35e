using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The three advertisements: the banner at the top of the screen, the interstitial between hunts
/// and the rewarded one of the cash-shop stall, which pays 3 gems and 1 EXP protection and locks
/// its button. When it starts it initialises the advertising service; the service's callbacks
/// (which may come on any thread) are re-posted into the frame loop before they touch anything.
/// With the record's <c>package_Ads</c> at 1 no banner or interstitial is requested or shown.
///
/// Beyond the bare requests: a request supersedes the one before it (a late answer to an older
/// request is discarded), a failed load leaves no stale advertisement behind, a banner asked for
/// before it exists appears once it does, one viewing pays at most once, the reward never lifts
/// gems or EXP protections past their caps, and a fresh rewarded advertisement is loaded whenever
/// the button is open without one (after the lock, or after a failed load, retried at most every
/// <see cref="RewardRetrySeconds"/>), so the button works again after its ten minutes.
/// </summary>
public sealed class Ads : Singleton<Ads>
{
    public const int CashReward = 3;
    public const int ExpShieldReward = 1;
    public const int CashCap = 999999;
    public const int ExpShieldCap = 999;
    /// <summary>Real seconds before a failed rewarded load is tried again.</summary>
    public const float RewardRetrySeconds = 30f;
    /// <summary>Dots per inch of one density-independent pixel.</summary>
    public const float BaseDpi = 160f;

    // The service's current advertisements, each absent until loaded.
    public IBannerAd? bannerAd;
    public IInterstitialAd? interstitialAd;
    public IRewardedAd? rewardAd;

    // The service's advertisement unit identifiers.
    public string key_Banner = "ember-quest/banner/top";
    public string key_Interstitial = "ember-quest/interstitial/lobby-return";
    public string key_Reward = "ember-quest/rewarded/free-gems";

    /// <summary>The interface's reference height in units.</summary>
    public float fFixedResoulutionHeight = 720f;
    /// <summary>The banner's height in density-independent pixels.</summary>
    public float fdpHeight = 50f;

    /// <summary>The advertising service; the stand-in unless a real one is put here.</summary>
    public IAdService? service;
    /// <summary>The rewarded button's lock (by default the one on this object).</summary>
    public AdsButton? adsButton;
    public Database? db;

    NextFrameQueue? _frameQueue;
    bool _initialised, _bannerWanted, _rewardLoading;
    int _interstitialRequest, _rewardRequest;
    IRewardedAd? _rewardShowing, _rewardPaid;
    double _rewardRetryAt;

    /// <summary>The service has reported that it is ready.</summary>
    public bool IsInitialised => _initialised;

    Database? Record => db is { IsAlive: true } ? db : db = Database.Instance;
    bool AdsOff => Record is { Package_Ads: 1 };


    protected override void Started()
    {
        adsButton ??= Get<AdsButton>();
        _frameQueue = World.NextFrame;
        if (service == null)
        {
            Log.Write("No advertising service.");
            return;
        }
        var queue = _frameQueue;
        service.Initialise(() => queue.Post(InitialisationComplete));
    }

    void InitialisationComplete()
    {
        if (!IsAlive || _initialised) return;
        _initialised = true;
        Log.Write("Initialization complete");
        if (!AdsOff)
        {
            RequestBannerAd();
            RequestInterstitialAd();
        }
        RequestRewardAd();
    }

    protected override void Frame()
    {
        if (!_initialised) return;
        if ((bannerAd != null || interstitialAd != null) && AdsOff) DropBannerAndInterstitial();
        KeepRewardReady();
    }

    protected override void Destroyed()
    {
        bannerAd?.Destroy();
        interstitialAd?.Destroy();
        rewardAd?.Destroy();
        bannerAd = null;
        interstitialAd = null;
        rewardAd = null;
    }

    // ------------------------------------------------------------ requests

    /// <summary>A new banner view at the top, loaded now; shown only once asked to show.</summary>
    public void RequestBannerAd()
    {
        Log.Write("Requesting Banner Ad.");
        bannerAd?.Destroy();
        bannerAd = null;
        if (service == null) return;
        bannerAd = service.CreateTopBanner(key_Banner);
        bannerAd.Load();
        if (_bannerWanted) bannerAd.Show();
    }

    public void RequestInterstitialAd()
    {
        Log.Write("Requesting Interstitial Ad.");
        interstitialAd?.Destroy();
        interstitialAd = null;
        if (service == null || _frameQueue == null) return;
        int request = ++_interstitialRequest;
        var queue = _frameQueue;
        service.LoadInterstitial(key_Interstitial, (ad, error) => queue.Post(() => InterstitialLoaded(request, ad, error)));
    }

    void InterstitialLoaded(int request, IInterstitialAd? ad, AdLoadError? error)
    {
        if (!IsAlive || request != _interstitialRequest || AdsOff)
        {
            ad?.Destroy();
            return;
        }
        if (ad == null || error != null)
        {
            ad?.Destroy();
            Log.Write("Interstitial ad failed to load an ad with error : " + ErrorText(error));
            return;
        }
        interstitialAd = ad;
        Log.Write("Interstitial ad loaded with response : " + ad.ResponseDescription);
    }

    public void RequestRewardAd()
    {
        Log.Write("Requesting Rewarded Ad.");
        rewardAd?.Destroy();
        rewardAd = null;
        if (service == null || _frameQueue == null) return;
        _rewardLoading = true;
        int request = ++_rewardRequest;
        var queue = _frameQueue;
        service.LoadRewarded(key_Reward, (ad, error) => queue.Post(() => RewardLoaded(request, ad, error)));
    }

    void RewardLoaded(int request, IRewardedAd? ad, AdLoadError? error)
    {
        if (!IsAlive || request != _rewardRequest)
        {
            ad?.Destroy();
            return;
        }
        _rewardLoading = false;
        if (ad == null || error != null)
        {
            ad?.Destroy();
            Log.Write("Rewarded ad failed to load an ad with error : " + ErrorText(error));
            _rewardRetryAt = Clock.UnscaledTime + RewardRetrySeconds;
            return;
        }
        rewardAd = ad;
        Log.Write("Rewarded ad loaded with response : " + ad.ResponseDescription);
    }

    /// <summary>Loads the next rewarded advertisement while the button is open and has none:
    /// not during a viewing, not while the lock runs, not before a failed load's retry time.</summary>
    void KeepRewardReady()
    {
        if (service == null || _rewardLoading || _rewardShowing != null) return;
        if (rewardAd is { CanShow: true }) return;
        if (adsButton is { IsAlive: true, button: false }) return;
        if (Clock.UnscaledTime < _rewardRetryAt) return;
        RequestRewardAd();
    }

    void DropBannerAndInterstitial()
    {
        bannerAd?.Destroy();
        bannerAd = null;
        interstitialAd?.Destroy();
        interstitialAd = null;
        _interstitialRequest++;
    }

    static string ErrorText(AdLoadError? error) => error?.Message ?? "no advertisement was served";

    // ------------------------------------------------------------ showing

    /// <summary>Shows the banner (as soon as it exists) and marks it placed.</summary>
    public void ShowBannerAd()
    {
        if (AdsOff) return;
        _bannerWanted = true;
        bannerAd?.Show();
        var manager = GameManager.Instance;
        if (manager != null) manager.isAdsBannerSet = true;
    }

    /// <summary>Shows the interstitial when it can be shown; otherwise requests a new one and
    /// shows nothing this time.</summary>
    public void ShowInterstitialAd()
    {
        if (AdsOff) return;
        if (interstitialAd is { CanShow: true } ad) ad.Show();
        else RequestInterstitialAd();
    }

    /// <summary>Shows the rewarded advertisement; when it is watched, <see cref="Reward"/> pays.</summary>
    public void ShowRewardAd()
    {
        if (rewardAd is not { CanShow: true } ad || _frameQueue == null)
        {
            Log.Write("Rewarded ad is not ready yet.");
            return;
        }
        Log.Write("View Ad");
        _rewardShowing = ad;
        var queue = _frameQueue;
        ad.Show(reward => queue.Post(() => RewardEarned(ad, reward)), () => queue.Post(() => RewardClosed(ad)));
    }

    void RewardEarned(IRewardedAd ad, AdReward reward)
    {
        if (!IsAlive || ReferenceEquals(_rewardPaid, ad)) return;
        _rewardPaid = ad;
        Log.Write(string.Format(CultureInfo.InvariantCulture,
            "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
        Reward();
    }

    void RewardClosed(IRewardedAd ad)
    {
        if (ReferenceEquals(_rewardShowing, ad)) _rewardShowing = null;
    }

    /// <summary>Pays the reward (3 gems and 1 EXP protection, within their caps), saves, and
    /// starts the button lock.</summary>
    public void Reward()
    {
        var record = Record;
        if (record != null)
        {
            record.Cash = AddCapped(record.Cash, CashReward, CashCap);
            record.ExpShield = AddCapped(record.ExpShield, ExpShieldReward, ExpShieldCap);
            record.DataSave();
        }
        (adsButton is { IsAlive: true } ? adsButton : AdsButton.Instance)?.CoolStart();
    }

    /// <summary>Adds up to the cap; a stock already above the cap is left as it is.</summary>
    static int AddCapped(int have, int add, int cap) => have >= cap ? have : (int)Math.Min((long)have + add, cap);

    /// <summary>The banner inset: −(50 × (720 × dpi ÷ screen height ÷ 160)) in that order.</summary>
    public float Size()
    {
        int screenHeight = World.Device.ScreenHeight;
        if (screenHeight <= 0) return 0f;
        float scaled = fFixedResoulutionHeight * World.Device.Dpi;
        float perPixel = scaled / screenHeight;
        float density = perPixel / BaseDpi;
        float height = fdpHeight * density;
        return -height;
    }
}
