namespace EmberQuest.Game;

/// <summary>The stand-in's banner view: the screen's top strip, shown once it has loaded and
/// has been asked to show, until destroyed. Used on the game's thread only.</summary>
public sealed class StandInBanner : IBannerAd
{
    readonly StandInAdService _service;
    bool _loading, _loaded, _wanted, _destroyed;

    internal StandInBanner(StandInAdService service, string unitId)
    {
        _service = service;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public bool IsLoaded => _loaded;
    public bool IsDestroyed => _destroyed;
    public bool IsOnScreen => _loaded && _wanted && !_destroyed;

    public void Load()
    {
        if (_destroyed || _loading || _loaded) return;
        _loading = true;
        _service.Fetch(UnitId, error => _service.OnGameThread(() => Loaded(error)));
    }

    public void Show()
    {
        _wanted = true;
        Refresh();
    }

    public void Destroy()
    {
        _destroyed = true;
        Refresh();
    }

    void Loaded(AdLoadError? error)
    {
        _loading = false;
        _loaded = error == null;
        Refresh();
    }

    void Refresh() => _service.Screen.SetBanner(this, IsOnScreen);
}
