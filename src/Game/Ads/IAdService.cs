namespace EmberQuest.Game;

/// <summary>
/// The advertising service the game relies on. Its completion callbacks may arrive on any thread;
/// the game re-posts them into its frame loop before it acts on them. Showing and destroying
/// advertisements happen on the game's thread.
/// </summary>
public interface IAdService
{
    /// <summary>Starts the service; <paramref name="done"/> is called once when it is ready.</summary>
    void Initialise(Action done);

    /// <summary>Loads a full-window advertisement for the unit; <paramref name="done"/> gets the
    /// advertisement, or null and the reason it could not be loaded.</summary>
    void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdLoadError?> done);

    /// <summary>Loads a rewarded advertisement for the unit; <paramref name="done"/> gets the
    /// advertisement, or null and the reason it could not be loaded.</summary>
    void LoadRewarded(string unitId, Action<IRewardedAd?, AdLoadError?> done);

    /// <summary>A banner view of the standard banner size at the top of the screen, for the unit.
    /// It is hidden until shown and shows nothing before <see cref="IBannerAd.Load"/> succeeds.</summary>
    IBannerAd CreateTopBanner(string unitId);
}
