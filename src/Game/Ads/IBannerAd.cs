namespace EmberQuest.Game;

/// <summary>A banner view made by <see cref="IAdService.CreateTopBanner"/>.</summary>
public interface IBannerAd
{
    /// <summary>Loads the banner's content; it appears once loaded if it was asked to show.</summary>
    void Load();

    /// <summary>Shows the banner (now, or as soon as it has loaded).</summary>
    void Show();

    /// <summary>Removes the banner from the screen for good.</summary>
    void Destroy();
}
