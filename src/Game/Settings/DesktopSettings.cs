using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The player's desktop preferences, kept in a settings file beside the save (not in the record):
/// fullscreen, music and effect volumes (0..1), when the touch controls show and which movement
/// control they use, and the key bindings. One lives on the GameManager
/// object for the whole run. Change a value, then call <see cref="Apply"/> to make it take effect
/// and be written.
/// The file is read when the component is made (a missing or damaged file gives the defaults and
/// one log line) and the values take effect at once: the volumes on the mixer's groups, the
/// fullscreen wish on the device (the host hands it to the window) and the bindings to the
/// keyboard and gamepad controls. The fullscreen keys (F11, Alt+Enter) change the device's wish;
/// the settings follow it and are written.
/// </summary>
public sealed class DesktopSettings : Singleton<DesktopSettings>
{
    public const float DefaultVolume = 1f;

    string? _written;
    bool _applying;

    public bool Fullscreen { get; set; }
    public float MusicVolume { get; set; } = DefaultVolume;
    public float EffectVolume { get; set; } = DefaultVolume;
    public KeyBindings Keys { get; private set; } = KeyBindings.Default();
    /// <summary>When the touch controls are drawn ("On-screen controls").</summary>
    public OnScreenControls OnScreenControls { get; set; }
    /// <summary>The movement control of the touch layout.</summary>
    public MovementControl Movement { get; set; }
    /// <summary>The hero's name from the settings panel (Latin letters only, may be empty).</summary>
    public string PlayerName { get; set; } = "";

    /// <summary>Raised after <see cref="Apply"/>.</summary>
    public event Action? Changed;

    /// <summary>Where the values are kept; null when they are not (no folder for the save, tests).</summary>
    public string? FilePath => Object?.World?.Device.SettingsFilePath;

    protected override void Created()
    {
        Load();
        TakeEffect();
        World.Device.FullscreenChanged += FollowDevice;
    }

    protected override void Destroyed()
    {
        if (Object.World is { } world) world.Device.FullscreenChanged -= FollowDevice;
    }

    /// <summary>Makes the current values take effect and writes them.</summary>
    public void Apply()
    {
        TakeEffect();
        Write();
        Changed?.Invoke();
    }

    void FollowDevice(bool fullscreen)
    {
        if (_applying) return;
        Fullscreen = fullscreen;
        Apply();
    }

    void TakeEffect()
    {
        MusicVolume = Level(MusicVolume);
        EffectVolume = Level(EffectVolume);
        World.Audio.MusicVolume = MusicVolume;
        World.Audio.EffectsVolume = EffectVolume;
        _applying = true;
        try { World.Device.Fullscreen = Fullscreen; }
        finally { _applying = false; }
        GiveBindingsToControls();
        GiveChoicesToControls();
    }

    void GiveChoicesToControls()
    {
        var mode = Object.FindChild(ControlNames.Canvas)?.Get<InputMode>() ?? World.FindActive<InputMode>();
        mode?.Take(OnScreenControls, Movement);
    }

    /// <summary>The keyboard and gamepad controls of the control canvas use these bindings, and
    /// their prompts and the help sheet show them.</summary>
    void GiveBindingsToControls()
    {
        var controls = Object.FindChild(ControlNames.Canvas)?.Get<DesktopControls>() ?? World.FindActive<DesktopControls>();
        if (controls == null) return;
        controls.bindings = Keys;
        if (controls.help != null)
        {
            controls.help.bindings = Keys;
            if (controls.help.IsShown) controls.help.Refresh();
        }
        controls.ShowPrompts();
    }

    void Load()
    {
        if (FilePath is not { } path) return;
        var content = new DesktopSettingsFile(path).Read(out string? problem);
        if (content == null)
        {
            World.Log.Write(File.Exists(path)
                ? $"The settings file {path} could not be read ({problem}); the default settings are used."
                : $"No settings file at {path} yet; the default settings are used.");
            return;
        }
        Fullscreen = content.Fullscreen;
        MusicVolume = Level(content.MusicVolume);
        EffectVolume = Level(content.EffectVolume);
        OnScreenControls = Enum.TryParse<OnScreenControls>(content.OnScreenControls, out var shown) && Enum.IsDefined(shown)
            ? shown : OnScreenControls.Automatic;
        Movement = Enum.TryParse<MovementControl>(content.Movement, out var move) && Enum.IsDefined(move)
            ? move : MovementControl.Joystick;
        int skipped = BindingsText.ApplyKeys(Keys, content.Keys) + BindingsText.ApplyPad(Keys, content.Pad);
        if (skipped > 0) World.Log.Write($"The settings file {path} names {skipped} unknown key or button binding(s); they were left out.");
        _written = DesktopSettingsFile.Text(Content());
    }

    void Write()
    {
        if (FilePath is not { } path) return;
        var content = Content();
        string text = DesktopSettingsFile.Text(content);
        // Sliders apply on every move: an unchanged file is not written again.
        if (text == _written) return;
        if (new DesktopSettingsFile(path).Write(content, out string? problem)) _written = text;
        else World.Log.Write($"The settings could not be written to {path}: {problem}");
    }

    SettingsFileContent Content() => new()
    {
        Fullscreen = Fullscreen,
        MusicVolume = MusicVolume,
        EffectVolume = EffectVolume,
        OnScreenControls = OnScreenControls.ToString(),
        Movement = Movement.ToString(),
        Keys = BindingsText.KeysOf(Keys),
        Pad = BindingsText.PadOf(Keys),
    };

    /// <summary>A volume within 0..1; a value that is not a number is the default.</summary>
    static float Level(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : DefaultVolume;
}
