namespace EmberQuest.App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    /// <summary>Run without a window (fixed 1/60 s frames, no sound, no picture).</summary>
    public bool Headless { get; init; }
    /// <summary>The save file to use instead of the one in the player's data folder.</summary>
    public string? SavePath { get; init; }
    /// <summary>"ko" or "en"; null follows the system language.</summary>
    public string? Language { get; init; }
    /// <summary>Seed of the game's random generator; null picks one from the clock.</summary>
    public int? Seed { get; init; }
    /// <summary>Stop after this many frames; null runs until the game ends.</summary>
    public int? Frames { get; init; }
    /// <summary>Save the last frame as a PNG file here (window mode only).</summary>
    public string? Screenshot { get; init; }
    /// <summary>A script of commands to drive the game; "-" reads it from standard input.</summary>
    public string? Script { get; init; }
    /// <summary>Offer the developer test panel (preset characters) on the title screen.</summary>
    public bool Developer { get; init; }
    /// <summary>Write the session's input here as a recording (a script that plays it again).</summary>
    public string? Record { get; init; }
    /// <summary>Play a problem report's folder back from its starting save, then stop.</summary>
    public string? Replay { get; init; }
    /// <summary>Show a window's frames as fast as they are made, not at the monitor's rate.</summary>
    public bool Unpaced { get; init; }

    public bool ScriptFromStandardInput => Script == "-";
}
