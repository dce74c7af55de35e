namespace EmberQuest.Engine;

/// <summary>Why the game loop ended.</summary>
public enum HostStopReason
{
    /// <summary>The loop has not ended (or not run).</summary>
    None,
    /// <summary>The player closed the window.</summary>
    WindowClosed,
    /// <summary>The game asked to quit.</summary>
    QuitRequested,
    /// <summary>The requested number of frames ran.</summary>
    FrameLimit,
}
