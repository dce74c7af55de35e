using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The window's place and size kept in the settings file, read before the window opens
/// so that it opens there (the rest of the settings are read once the game is built).</summary>
public static class RememberedWindow
{
    /// <summary>The kept placement; null when the file or the entry is missing or unreadable.</summary>
    public static WindowPlacement? Read(string settingsPath) =>
        new DesktopSettingsFile(settingsPath).Read(out _)?.Window;
}
