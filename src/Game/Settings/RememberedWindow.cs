using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The window's place and size kept in the settings file, read before the game is built so that
/// the window can be put there before it shows anything (the rest of the settings are read with
/// the game). Reading the file is slow for a start (tens of milliseconds of first-time work in
/// the JSON reader), so <see cref="ReadAhead"/> does it on a thread of its own while the window opens.
/// </summary>
public sealed class RememberedWindow
{
    readonly ManualResetEventSlim _done = new();
    WindowPlacement? _placement;

    RememberedWindow() { }

    /// <summary>The kept placement; null when the file or the entry is missing or unreadable.</summary>
    public static WindowPlacement? Read(string settingsPath) =>
        new DesktopSettingsFile(settingsPath).Read(out _, out _) is { } root && root.TryGetProperty("window", out var window)
            ? SettingField.ReadPlacement(window)
            : null;

    /// <summary>Starts reading <paramref name="settingsPath"/> on a background thread.</summary>
    public static RememberedWindow ReadAhead(string settingsPath)
    {
        var ahead = new RememberedWindow();
        new Thread(() =>
        {
            try { ahead._placement = Read(settingsPath); }
            catch (Exception) { /* nothing remembered: the standard window */ }
            finally { ahead._done.Set(); }
        }) { IsBackground = true, Name = "Settings read ahead" }.Start();
        return ahead;
    }

    /// <summary>The placement read, waiting for the read when it is not done yet.</summary>
    public WindowPlacement? Take()
    {
        _done.Wait();
        return _placement;
    }
}
