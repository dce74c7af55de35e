using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: the advertisements (filled in with the advertising work).
public sealed class Ads : Singleton<Ads>
{
    /// <summary>Shows an interstitial advertisement when one is ready.</summary>
    public void ShowInterstitialAd() { }
}
