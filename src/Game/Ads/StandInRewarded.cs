namespace EmberQuest.Game;

/// <summary>The stand-in's rewarded advertisement: the countdown card, shown once. When the
/// countdown has run out the reward and then the closing are reported from the service's worker
/// thread; dismissed early, only the closing is.</summary>
public sealed class StandInRewarded : IRewardedAd
{
    readonly StandInAdService _service;
    bool _shown, _destroyed;

    internal StandInRewarded(StandInAdService service, string description)
    {
        _service = service;
        ResponseDescription = description;
    }

    public bool CanShow => !_shown && !_destroyed;
    public string ResponseDescription { get; }

    public void Show(Action<AdReward> earned, Action closed)
    {
        if (!CanShow) return;
        _shown = true;
        _service.Screen.ShowRewarded(this, watched => _service.CallBack(() =>
        {
            if (watched) earned(new AdReward(StandInAdService.RewardType, StandInAdService.RewardAmount));
            closed();
        }));
    }

    public void Destroy()
    {
        _destroyed = true;
        _service.Screen.Dismiss(this);
    }
}
