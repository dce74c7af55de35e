namespace EmberQuest.Engine;

/// <summary>How long the loop runs and what it leaves behind.</summary>
public sealed class GameHostOptions
{
    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? MaxFrames { get; init; }
    /// <summary>Save the last frame as a PNG file here when the loop ends (needs a window).</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>When set, every frame lasts exactly this long whatever the backend measured (scripts use 1/60 s).</summary>
    public float? FixedFrameTime { get; init; }
    /// <summary>When set, the devices' input is read but not given to the game: a script drives the input.</summary>
    public bool ScriptedInput { get; init; }
}
