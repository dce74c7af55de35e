using EmberQuest.Game;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>An interstitial or rewarded advertisement handed out by <see cref="ManualAdService"/>;
/// a rewarded one keeps its callbacks so that the test reports the reward and the closing.</summary>
internal sealed class FakeAd(string description) : IInterstitialAd, IRewardedAd
{
    public bool Shown { get; private set; }
    public bool Destroyed { get; private set; }
    public Action<AdReward>? Earned { get; private set; }
    public Action? Closed { get; private set; }

    public bool CanShow => !Shown && !Destroyed;
    public string ResponseDescription { get; } = description;

    public void Show() => Shown = true;

    public void Show(Action<AdReward> earned, Action closed)
    {
        Shown = true;
        Earned = earned;
        Closed = closed;
    }

    public void Destroy() => Destroyed = true;
}
