namespace EmberQuest.Game;

/// <summary>A loaded rewarded advertisement: watched to its end, it earns the player a reward. It
/// can be shown once.</summary>
public interface IRewardedAd
{
    /// <summary>Loaded, neither shown yet nor destroyed.</summary>
    bool CanShow { get; }

    /// <summary>Describes where the advertisement came from, for the debug log.</summary>
    string ResponseDescription { get; }

    /// <summary>Shows the advertisement. <paramref name="earned"/> reports the reward once the
    /// player has watched it; <paramref name="closed"/> follows when it has left the screen, with
    /// or without a reward. Both may arrive on any thread. Does nothing when it cannot be shown.</summary>
    void Show(Action<AdReward> earned, Action closed);

    /// <summary>Releases the advertisement; it can no longer be shown.</summary>
    void Destroy();
}
