namespace EmberQuest.Game;

/// <summary>The settings file as written: plain values and the bindings as names ("A",
/// "LeftControl"; pad chords "South" or "South+LeftTrigger"), by action name. Missing parts keep
/// their defaults, so a file from an older version still loads.</summary>
public sealed class SettingsFileContent
{
    public const int CurrentVersion = 1;

    public int Version { get; set; } = CurrentVersion;
    public bool Fullscreen { get; set; }
    public float MusicVolume { get; set; } = 1f;
    public float EffectVolume { get; set; } = 1f;
    /// <summary>"Automatic", "Always" or "Never"; anything else reads as Automatic.</summary>
    public string? OnScreenControls { get; set; }
    /// <summary>"Joystick" or "DirectionPad"; anything else reads as Joystick.</summary>
    public string? Movement { get; set; }
    public Dictionary<string, string[]>? Keys { get; set; }
    public Dictionary<string, string[]>? Pad { get; set; }
}
