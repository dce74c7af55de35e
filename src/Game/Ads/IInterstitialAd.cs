namespace EmberQuest.Game;

/// <summary>A loaded full-window advertisement that the player closes. It can be shown once.</summary>
public interface IInterstitialAd
{
    /// <summary>Loaded, neither shown yet nor destroyed.</summary>
    bool CanShow { get; }

    /// <summary>Describes where the advertisement came from, for the debug log.</summary>
    string ResponseDescription { get; }

    /// <summary>Shows the advertisement over the game; does nothing when it cannot be shown.</summary>
    void Show();

    /// <summary>Releases the advertisement; it can no longer be shown.</summary>
    void Destroy();
}
