using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: persistence, fullscreen and the volumes' effect are filled in with the desktop work.
/// <summary>
/// The player's desktop preferences, kept in a settings file beside the save (not in the record):
/// fullscreen, music and effect volumes (0..1) and the key bindings. One lives on the GameManager
/// object for the whole run. Change a value, then call <see cref="Apply"/> to make it take effect
/// and be written.
/// </summary>
public sealed class DesktopSettings : Singleton<DesktopSettings>
{
    public bool Fullscreen { get; set; }
    public float MusicVolume { get; set; } = 1f;
    public float EffectVolume { get; set; } = 1f;
    public KeyBindings Keys { get; private set; } = KeyBindings.Default();
    /// <summary>The hero's name from the settings panel (Latin letters only, may be empty).</summary>
    public string PlayerName { get; set; } = "";

    /// <summary>Raised after <see cref="Apply"/>.</summary>
    public event Action? Changed;

    /// <summary>Makes the current values take effect and writes them.</summary>
    public void Apply() => Changed?.Invoke();
}
