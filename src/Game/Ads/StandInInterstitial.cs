namespace EmberQuest.Game;

/// <summary>The stand-in's interstitial: the full-window card, shown once. Used on the game's
/// thread once handed over.</summary>
public sealed class StandInInterstitial : IInterstitialAd
{
    readonly StandInAdService _service;
    bool _shown, _destroyed;

    internal StandInInterstitial(StandInAdService service, string description)
    {
        _service = service;
        ResponseDescription = description;
    }

    public bool CanShow => !_shown && !_destroyed;
    public string ResponseDescription { get; }

    public void Show()
    {
        if (!CanShow) return;
        _shown = true;
        _service.Screen.ShowInterstitial(this);
    }

    public void Destroy()
    {
        _destroyed = true;
        _service.Screen.Dismiss(this);
    }
}
