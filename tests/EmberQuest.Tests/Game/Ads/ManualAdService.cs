using EmberQuest.Game;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>
/// An advertising service whose every answer the test gives by hand, in any order, from the
/// test's thread or from a thread of its own: it keeps the pending initialisation and loads.
/// </summary>
internal sealed class ManualAdService : IAdService
{
    public Action? PendingInitialisation { get; private set; }
    public List<(string Unit, Action<IInterstitialAd?, AdLoadError?> Done)> Interstitials { get; } = new();
    public List<(string Unit, Action<IRewardedAd?, AdLoadError?> Done)> Rewardeds { get; } = new();
    public List<FakeBanner> Banners { get; } = new();

    public void Initialise(Action done) => PendingInitialisation = done;
    public void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdLoadError?> done) => Interstitials.Add((unitId, done));
    public void LoadRewarded(string unitId, Action<IRewardedAd?, AdLoadError?> done) => Rewardeds.Add((unitId, done));

    public IBannerAd CreateTopBanner(string unitId)
    {
        var banner = new FakeBanner(unitId);
        Banners.Add(banner);
        return banner;
    }

    /// <summary>Answers load <paramref name="index"/> of the interstitials with a fresh advertisement.</summary>
    public FakeAd Serve(int index)
    {
        var ad = new FakeAd("interstitial " + index);
        Interstitials[index].Done(ad, null);
        return ad;
    }

    public FakeAd ServeRewarded(int index)
    {
        var ad = new FakeAd("rewarded " + index);
        Rewardeds[index].Done(ad, null);
        return ad;
    }

    public void Fail(int index, string message) => Interstitials[index].Done(null, new AdLoadError(message));
    public void FailRewarded(int index, string message) => Rewardeds[index].Done(null, new AdLoadError(message));
}
