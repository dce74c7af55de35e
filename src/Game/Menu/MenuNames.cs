/*
 * These constants are the shared vocabulary between the builders that create the menu's objects
 * and the code that looks them up by name. Builders pass a constant as an object's name, and some
 * names are composed: a fixed prefix or suffix is joined to a caption, an action or another name.
 * A changed value therefore renames the object itself, and any lookup that spells the text out
 * must change with it.
 */
namespace EmberQuest.Game;

/// <summary>Names of the menu's scene objects, for scripts and tests.</summary>
public static class MenuNames
{
    public const string Root = "Menu";
    /// <summary>
    /// The button canvas hangs beside the "Menu" object under the game manager, not inside it, so a
    /// search below Root does not find it.
    /// </summary>
    public const string ButtonCanvas = "MenuButtonCanvas";
    public const string ButtonFrame = "MenuButtonFrame";
    public const string OpenButton = "MenuButton";

    public const string MenuCanvas = "MenuCanvas";
    public const string MenuWindow = "MenuWindow";
    public const string SettingsTile = "MenuSettings";
    public const string StatusTile = "MenuStatus";
    public const string AuraTile = "MenuAura";
    public const string PotionsTile = "MenuPotions";
    public const string ReportButton = "MenuReport";
    public const string ControlsTile = "MenuControls";
    public const string QuitTile = "MenuQuit";

    /// <summary>
    /// MenuParts derives further names from these two: "SettingsCanvasDim" for the backdrop,
    /// "SettingsWindowTitle" and "SettingsWindowClose" inside the window.
    /// </summary>
    public const string SettingsCanvas = "SettingsCanvas";
    public const string SettingsWindow = "SettingsWindow";
    /// <summary>
    /// Each pair names two faces lying in the same place.
    /// </summary>
    public const string SfxOn = "SfxOn", SfxOff = "SfxOff", BgmOn = "BgmOn", BgmOff = "BgmOff";
    public const string MusicVolume = "MusicVolume", EffectVolume = "EffectVolume";
    public const string VolumeTrackSuffix = "Track", VolumeDownSuffix = "Down", VolumeUpSuffix = "Up", VolumeValueSuffix = "Value";
    public const string NameField = "NameField";
    public const string KeysButton = "KeysButton";
    public const string RateButton = "RateButton";
    public const string MoreGamesButton = "MoreGamesButton";
    public const string VersionText = "SettingsVersion";

    public const string PotionCanvas = "AutoPotionMenuCanvas";
    public const string PotionWindow = "AutoPotionMenuWindow";
    public const string HpLock = "AutoHpLock", MpLock = "AutoMpLock";
    /// <summary>"AutoHp70", "AutoMpOff", …: the switch of a row and a value's caption.</summary>
    public static string PotionSwitch(bool hp, string caption) => (hp ? "AutoHp" : "AutoMp") + caption;

    public const string KeysCanvas = "KeysCanvas";
    public const string KeysWindow = "KeysWindow";
    public const string KeysMessage = "KeysMessage";
    public const string KeysReset = "KeysReset";
    public const string KeysDone = "KeysDone";
    public const string KeyCatcher = "KeyCatcher";
    /// <summary>"KeyJump", "KeySkill1", …: the key box of an action.</summary>
    public static string KeyRow(ControlAction action) => "Key" + action;

    public const string ExitCanvas = "ExitCanvas";
    public const string ExitWindow = "ExitWindow";
    public const string ExitYes = "ExitYes";
    public const string ExitNo = "ExitNo";
}
