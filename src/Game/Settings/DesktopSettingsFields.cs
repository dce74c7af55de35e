namespace EmberQuest.Game;

/// <summary>
/// Every setting the settings file keeps, in the order it is written. Each is read on its own:
/// a value that is missing keeps its default silently (a file from an older version), one that
/// is not a value the setting can take keeps its default and is named in the log, the others are
/// kept. A new setting is a property of <see cref="DesktopSettings"/> and one line here.
/// </summary>
public static class DesktopSettingsFields
{
    public static readonly IReadOnlyList<SettingField> All =
    [
        SettingField.Flag("fullscreen", s => s.Fullscreen, (s, v) => s.Fullscreen = v),
        SettingField.Placement("window", s => s.Window, (s, v) => s.Window = v),
        SettingField.Number("musicVolume", s => s.MusicVolume, (s, v) => s.MusicVolume = v),
        SettingField.Number("effectVolume", s => s.EffectVolume, (s, v) => s.EffectVolume = v),
        SettingField.Flag("screenShake", s => s.ScreenShake, (s, v) => s.ScreenShake = v),
        SettingField.Choice("onScreenControls", s => s.OnScreenControls, (s, v) => s.OnScreenControls = v),
        SettingField.Choice("movement", s => s.Movement, (s, v) => s.Movement = v),
        SettingField.Text("playerName", DesktopSettings.PlayerNameMaxLength, c => InputText.LatinLettersOnly("", 0, c) != '\0', s => s.PlayerName, (s, v) => s.PlayerName = v),
        SettingField.Bindings("keys", s => BindingsText.KeysOf(s.Keys), (s, v) => BindingsText.ApplyKeys(s.Keys, v)),
        SettingField.Bindings("pad", s => BindingsText.PadOf(s.Keys), (s, v) => BindingsText.ApplyPad(s.Keys, v)),
    ];
}
