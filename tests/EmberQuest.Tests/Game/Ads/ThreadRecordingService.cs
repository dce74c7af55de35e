using EmberQuest.Game;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>Passes everything to another service and notes the threads: the one the
/// initialisation's callback came on, and the ones the game made its requests from.</summary>
internal sealed class ThreadRecordingService(IAdService inner) : IAdService
{
    volatile int _callbackThread;

    public int CallbackThread => _callbackThread;
    public List<int> RequestThreads { get; } = new();

    public void Initialise(Action done) => inner.Initialise(() =>
    {
        _callbackThread = Environment.CurrentManagedThreadId;
        done();
    });

    public void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdLoadError?> done)
    {
        RequestThreads.Add(Environment.CurrentManagedThreadId);
        inner.LoadInterstitial(unitId, done);
    }

    public void LoadRewarded(string unitId, Action<IRewardedAd?, AdLoadError?> done)
    {
        RequestThreads.Add(Environment.CurrentManagedThreadId);
        inner.LoadRewarded(unitId, done);
    }

    public IBannerAd CreateTopBanner(string unitId)
    {
        RequestThreads.Add(Environment.CurrentManagedThreadId);
        return inner.CreateTopBanner(unitId);
    }
}
