/*
 * These tests drive the fullscreen switch, the frame time limit and the Escape key through the
 * real game host, with a scripted backend in place of a window. A backend holds key presses by
 * frame number and records each fullscreen request in order; the tests compare that list with the
 * settings object and the settings file. World and backend outlive a single run of the host, so a
 * test can run a few frames, look, and run on.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Desktop;

public sealed class WindowModeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the settings
    /// another one saved.
    /// </summary>
    readonly string _folder = DesktopGame.TemporaryFolder();

    string SettingsPath => Path.Combine(_folder, DataFolder.SettingsFileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each call makes a new host, but the backend's frame count carries on: three runs of 4 cover
    /// frames 0 to 3, 4 to 7 and 8 to 11 of the script.
    /// </summary>
    static void Run(DesktopGame g, IGameBackend backend, int frames) =>
        new GameHost(g.World, backend, new GameHostOptions { MaxFrames = frames }).Run();

    [Fact]
    public void F11_and_alt_enter_switch_the_window_and_the_settings_remember_it()
    {
        var g = new DesktopGame(SettingsPath);
        var backend = new FullscreenBackend()
            .At(1, (Key.F11, true)).At(2, (Key.F11, false))
            .At(4, (Key.RightAlt, true)).At(5, (Key.Enter, true)).At(6, (Key.Enter, false), (Key.RightAlt, false))
            .At(8, (Key.F11, true));

        Run(g, backend, 4);
        Assert.Equal(new[] { true }, backend.Requests);
        Assert.True(g.Settings.Fullscreen);
        // A second reader opens the file while the game still exists, which shows that the switch
        // itself saves the setting and not some later shutdown.
        Assert.True(new DesktopSettingsFile(SettingsPath).Read(out _, out _)!.Value.GetProperty("fullscreen").GetBoolean());

        Run(g, backend, 4);
        Assert.Equal(new[] { true, false }, backend.Requests);
        Assert.False(g.Settings.Fullscreen);
        Assert.False(new DesktopSettingsFile(SettingsPath).Read(out _, out _)!.Value.GetProperty("fullscreen").GetBoolean());

        // Held across frames, one press is one switch.
        Run(g, backend, 4);
        Assert.Equal(new[] { true, false, true }, backend.Requests);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 1)]
    public void Enter_reaches_the_game_unless_alt_is_held_then_it_switches_the_window(bool alt, int jumps, int switches)
    {
        var g = new DesktopGame(SettingsPath);
        g.Settings.Keys.SetKeys(ControlAction.Jump, Key.Enter);
        g.Settings.Apply();
        int jumped = 0;
        g.Button(ControlNames.JumpButton).Pressed.Add(() => jumped++);
        // Enter is never released, so at the end it is still down unless the switch has taken it.
        // Without Alt, the first and last entries change nothing the test looks at.
        var backend = new FullscreenBackend()
            .At(1, (alt ? Key.LeftAlt : Key.None, true)).At(2, (Key.Enter, true)).At(4, (Key.LeftAlt, false));

        Run(g, backend, 6);

        Assert.Equal(jumps, jumped);
        Assert.Equal(switches, backend.Requests.Count);
        // Held on after Alt is let go, the taken Enter stays away from the game.
        Assert.Equal(!alt, g.World.Input.IsDown(Key.Enter));
    }

    [Fact]
    public void A_fullscreen_wish_from_the_settings_reaches_the_window_on_the_first_frame()
    {
        // The file has to be there before the game is made from its path.
        File.WriteAllText(SettingsPath, "{ \"fullscreen\": true }");
        var g = new DesktopGame(SettingsPath);
        var backend = new FullscreenBackend();

        Run(g, backend, 1);

        Assert.Equal(new[] { true }, backend.Requests);
    }

    /// <summary>
    /// Infinity takes the upper limit, while NaN, which compares false with every bound, has to
    /// come out as 0.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f / 60f)]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(2.5f, FrameTimeLimit.MaxFrameTime)]   // a dragged or minimised window
    [InlineData(float.PositiveInfinity, FrameTimeLimit.MaxFrameTime)]
    [InlineData(-0.01f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_measured_frame_time_is_clamped_after_a_stall(float measured, float expected) =>
        Assert.Equal(expected, FrameTimeLimit.Clamp(measured));

    [Fact]
    public void Escape_is_the_game_s_key_and_never_ends_the_loop()
    {
        var g = new DesktopGame(SettingsPath);
        var backend = new FullscreenBackend().At(1, (Key.Escape, true)).At(3, (Key.Escape, false));
        var host = new GameHost(g.World, backend, new GameHostOptions { MaxFrames = 6 });

        // The stop reason shows that the frame limit ended the run, although Escape went down in
        // frame 1.
        Assert.Equal(HostStopReason.FrameLimit, host.Run());
        Assert.Equal(6, host.FramesRun);
    }
}
