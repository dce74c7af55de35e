using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The player's desktop preferences, kept in a settings file beside the save (not in the record):
/// fullscreen, the window's place and size, music and effect volumes (0..1), the screen shake
/// switch, when the touch controls show and which movement control they use, the hero's name and
/// the key bindings. One lives on the GameManager object for the whole run. Change a value, then call <see cref="Apply"/> to make
/// it take effect and be written.
/// The file is read when the component is made, each setting on its own
/// (<see cref="DesktopSettingsFields"/>): a bad value keeps its default and is named in one log
/// line, the good ones are kept; a missing or unreadable file gives the defaults and one log
/// line, and an unreadable one is kept aside before it is first rewritten; something other than
/// a regular file at the path is never read or written. The values take effect at once: the
/// volumes on the mixer's groups, the fullscreen wish on the device (the host hands it to the
/// window) and the bindings to the keyboard and gamepad controls. The fullscreen keys (F11, Alt+Enter) change the device's wish;
/// the settings follow it and are written. The window's place and size are written as the host
/// sees them change; the next run's window opens there (<see cref="RememberedWindow"/>).
/// </summary>
public sealed class DesktopSettings : Singleton<DesktopSettings>
{
    public const float DefaultVolume = 1f;
    /// <summary>The version of the settings file's format.</summary>
    public const int FileVersion = 1;
    /// <summary>The longest hero name the settings panel takes.</summary>
    public const int PlayerNameMaxLength = 12;

    string? _written;
    bool _applying;
    /// <summary>The file could not be read: it is kept aside before the first write replaces it.</summary>
    bool _keepAside;
    /// <summary>Something other than a regular file is at the path: it is never written.</summary>
    bool _refused;

    public bool Fullscreen { get; set; }
    public float MusicVolume { get; set; } = DefaultVolume;
    public float EffectVolume { get; set; } = DefaultVolume;
    /// <summary>The view shakes a little on critical hits and a boss's hits.</summary>
    public bool ScreenShake { get; set; } = true;
    public KeyBindings Keys { get; private set; } = KeyBindings.Default();
    /// <summary>When the touch controls are drawn ("On-screen controls").</summary>
    public OnScreenControls OnScreenControls { get; set; }
    /// <summary>The movement control of the touch layout.</summary>
    public MovementControl Movement { get; set; }
    /// <summary>The hero's name from the settings panel (Latin letters only, may be empty).</summary>
    public string PlayerName { get; set; } = "";
    /// <summary>Where the window was last seen with a size of its own (not fullscreen).</summary>
    public WindowPlacement? Window { get; set; }

    /// <summary>Raised after <see cref="Apply"/>.</summary>
    public event Action? Changed;

    /// <summary>Where the values are kept; null when they are not (no folder for the save, tests).</summary>
    public string? FilePath => Object?.World?.Device.SettingsFilePath;

    protected override void Created()
    {
        Load();
        TakeEffect();
        World.Device.FullscreenChanged += FollowDevice;
        World.Device.WindowPlacementChanged += FollowWindow;
    }

    protected override void Destroyed()
    {
        if (Object.World is not { } world) return;
        world.Device.FullscreenChanged -= FollowDevice;
        world.Device.WindowPlacementChanged -= FollowWindow;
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

    void FollowWindow(WindowPlacement placement)
    {
        Window = placement;
        Write();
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
        if (Object.Get<ScreenshotKeys>() is { } screenshots) screenshots.bindings = Keys;
    }

    /// <summary>Names of keys and buttons the file's bindings did not know (counted while it is read).</summary>
    internal int UnknownBindingNames { get; set; }

    void Load()
    {
        if (FilePath is not { } path) return;
        var file = new DesktopSettingsFile(path);
        var root = file.Read(out var found, out string? problem);
        if (root is not { } json)
        {
            _keepAside = found == DesktopSettingsFile.Found.Unreadable;
            _refused = found == DesktopSettingsFile.Found.NotARegularFile;
            World.Log.Write(found switch
            {
                DesktopSettingsFile.Found.Missing => $"No settings file at {path} yet; the default settings are used.",
                DesktopSettingsFile.Found.NotARegularFile => $"The settings file {path} is not used ({problem}): it is never read or written; the default settings are used.",
                _ => $"The settings file {path} could not be read ({problem}); the default settings are used, and the file is kept aside when they are next written.",
            });
            return;
        }
        var bad = new List<string>();
        UnknownBindingNames = 0;
        foreach (var field in DesktopSettingsFields.All)
            if (json.TryGetProperty(field.Name, out var value) && !field.Read(value, this)) bad.Add(field.Name);
        MusicVolume = Level(MusicVolume);
        EffectVolume = Level(EffectVolume);
        if (bad.Count > 0) World.Log.Write($"The settings file {path} holds values that cannot be used for {string.Join(", ", bad)}; they keep their defaults.");
        if (UnknownBindingNames > 0) World.Log.Write($"The settings file {path} names {UnknownBindingNames} unknown key or button binding(s); they were left out.");
        _written = DesktopSettingsFile.Text(this);
    }

    void Write()
    {
        if (FilePath is not { } path || _refused) return;
        string text = DesktopSettingsFile.Text(this);
        // Sliders apply on every move: an unchanged file is not written again.
        if (text == _written) return;
        var file = new DesktopSettingsFile(path);
        if (_keepAside && File.Exists(path))
        {
            // The unreadable file is kept once, as it was, before good settings replace it.
            if (file.KeepAside(DateTime.Now, out string? asideProblem) is { } aside)
                World.Log.Write($"The settings file {path} that could not be read was kept as {aside}.");
            else
            {
                World.Log.Write($"The settings are not written to {path} this session: the unreadable file there could not be kept aside ({asideProblem}).");
                _refused = true;
                return;
            }
        }
        _keepAside = false;
        if (file.Write(text, out string? problem)) _written = text;
        else World.Log.Write($"The settings could not be written to {path}: {problem}");
    }

    /// <summary>A volume within 0..1; a value that is not a number is the default.</summary>
    static float Level(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : DefaultVolume;
}
