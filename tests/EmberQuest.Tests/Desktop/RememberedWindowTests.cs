using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Desktop;

/// <summary>The window's place and size kept in the settings file for the next run.</summary>
public sealed class RememberedWindowTests : IDisposable
{
    readonly string _folder = DesktopGame.TemporaryFolder();

    string SettingsPath => Path.Combine(_folder, DataFolder.SettingsFileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Where_the_host_last_saw_the_window_is_written_and_read_back_before_the_next_window_opens()
    {
        var first = new DesktopGame(SettingsPath);
        Assert.Null(RememberedWindow.Read(SettingsPath));   // nothing written yet

        first.World.Device.WindowPlacement = new WindowPlacement(40, 30, 960, 540);
        Assert.Equal(new WindowPlacement(40, 30, 960, 540), RememberedWindow.Read(SettingsPath));
        first.Settings.MusicVolume = 0.5f;
        first.Settings.Apply();                             // other settings keep it
        first.World.Device.WindowPlacement = new WindowPlacement(-1200, 0, 1280, 720);   // on a monitor to the left
        Assert.Equal(new WindowPlacement(-1200, 0, 1280, 720), RememberedWindow.Read(SettingsPath));

        var second = new DesktopGame(SettingsPath);
        Assert.Equal(new WindowPlacement(-1200, 0, 1280, 720), second.Settings.Window);
        Assert.Equal(0.5f, second.Settings.MusicVolume);
    }

    [Theory]
    [InlineData("{\"musicVolume\": 0.5}")]                  // an older file without it
    [InlineData("{\"window\": {\"x\": 1, \"y\": 2")]        // cut short
    [InlineData("{\"window\": \"big\"}")]
    public void A_file_without_a_readable_window_opens_the_standard_one(string content)
    {
        File.WriteAllText(SettingsPath, content);
        Assert.Null(RememberedWindow.Read(SettingsPath));
    }
}
