using EmberQuest.Game;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>A banner view of <see cref="ManualAdService"/> that only records what was asked of it.</summary>
internal sealed class FakeBanner(string unitId) : IBannerAd
{
    public string UnitId { get; } = unitId;
    public bool Loading { get; private set; }
    public bool Shown { get; private set; }
    public bool Destroyed { get; private set; }

    public void Load() => Loading = true;
    public void Show() => Shown = true;
    public void Destroy() => Destroyed = true;
}
