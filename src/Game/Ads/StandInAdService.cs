using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A local stand-in for the advertising service: no network, nothing is sent anywhere. It
/// initialises and loads on its own worker thread, calling back from there as a real service
/// would, after an optional <see cref="Latency"/>; it can be told to fail every load. What it
/// "serves" is the game's own, shown by the <see cref="StandInAdScreen"/>: a strip of tips about
/// the game for the banner, a tip card the player closes for the interstitial, a bonus chest that
/// opens after a five-second countdown for the rewarded one.
/// </summary>
public sealed class StandInAdService : IAdService
{
    public const string RewardType = "Gems";
    public const int RewardAmount = 3;
    public const string NoFillMessage = "No fill: the stand-in service was told to fail loads.";
    public const string MissingUnitMessage = "Invalid request: the advertisement unit identifier is empty.";

    readonly NextFrameQueue _gameThread;
    readonly StandInWorker _worker = new();
    volatile bool _failLoads;
    long _latencyTicks;
    int _served;

    /// <param name="gameThread">The world's queue, through which the stand-in's own views are
    /// updated on the game's thread.</param>
    /// <param name="screen">Where the advertisements appear.</param>
    public StandInAdService(NextFrameQueue gameThread, StandInAdScreen screen)
    {
        _gameThread = gameThread;
        Screen = screen;
    }

    public StandInAdScreen Screen { get; }

    /// <summary>When set, every load that completes from now on fails with <see cref="NoFillMessage"/>.</summary>
    public bool FailLoads
    {
        get => _failLoads;
        set => _failLoads = value;
    }

    /// <summary>Real time the worker takes for each initialisation and load (none by default).</summary>
    public TimeSpan Latency
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref _latencyTicks));
        set => Interlocked.Exchange(ref _latencyTicks, Math.Max(0L, value.Ticks));
    }

    public void Initialise(Action done) => _worker.Run(() =>
    {
        Delay();
        done();
    });

    public void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdLoadError?> done) =>
        Fetch(unitId, error => done(error == null ? new StandInInterstitial(this, Describe("interstitial", unitId)) : null, error));

    public void LoadRewarded(string unitId, Action<IRewardedAd?, AdLoadError?> done) =>
        Fetch(unitId, error => done(error == null ? new StandInRewarded(this, Describe("rewarded", unitId)) : null, error));

    public IBannerAd CreateTopBanner(string unitId) => new StandInBanner(this, unitId);

    /// <summary>Loads on the worker: after the latency, <paramref name="finished"/> is called
    /// there with null (an advertisement is served) or the reason none is.</summary>
    internal void Fetch(string unitId, Action<AdLoadError?> finished) => _worker.Run(() =>
    {
        Delay();
        AdLoadError? error = string.IsNullOrWhiteSpace(unitId) ? new AdLoadError(MissingUnitMessage)
            : _failLoads ? new AdLoadError(NoFillMessage)
            : null;
        finished(error);
    });

    /// <summary>Calls back from the worker thread, as a real service's events arrive.</summary>
    internal void CallBack(Action callback) => _worker.Run(callback);

    /// <summary>Runs on the game's thread in the next frame (the stand-in's own views).</summary>
    internal void OnGameThread(Action action) => _gameThread.Post(action);

    string Describe(string kind, string unitId) =>
        $"stand-in {kind} #{Interlocked.Increment(ref _served)} for unit {unitId}";

    void Delay()
    {
        var latency = Latency;
        if (latency > TimeSpan.Zero) Thread.Sleep(latency);
    }
}
