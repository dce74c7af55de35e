/*
 * Runs the real menu headless and checks that the sound and shake switches agree with the values
 * behind them. Tests seed the saved record through the MenuGame callback or tap buttons at their
 * centres, then compare which of a switch's two faces is active with the Database, the store or
 * DesktopSettings. A mute change sits in the Database first and reaches the store when the
 * settings window closes, so the order of taps and reads matters.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Menu;

public class SettingTests
{
    /// <summary>
    /// Reads ActiveSelf rather than ActiveInHierarchy, so the faces can be compared while the
    /// settings canvas around them is closed.
    /// </summary>
    static (bool On, bool Off) Pair(MenuGame game, string on, string off) => (game.Part(on).ActiveSelf, game.Part(off).ActiveSelf);

    [Theory]
    [InlineData(0, 0, true, false, true, false)]
    [InlineData(1, 0, false, true, true, false)]
    [InlineData(0, 1, true, false, false, true)]
    [InlineData(1, 1, false, true, false, true)]
    public void Each_switch_shows_the_face_matching_its_mute_value(int smute, int bmute, bool sfxOn, bool sfxOff, bool bgmOn, bool bgmOff)
    {
        // The callback runs before the world is created, so the game starts with these values as
        // its saved record.
        var game = new MenuGame(s =>
        {
            s.Write("smute", smute);
            s.Write("bmute", bmute);
        });
        game.Frames(1);
        Assert.Equal((sfxOn, sfxOff), Pair(game, MenuNames.SfxOn, MenuNames.SfxOff));
        Assert.Equal((bgmOn, bgmOff), Pair(game, MenuNames.BgmOn, MenuNames.BgmOff));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_mute_value_of_2_leaves_both_faces_as_they_were(int before)
    {
        var game = new MenuGame(s =>
        {
            s.Write("smute", before);
            s.Write("bmute", before);
        });
        game.Frames(1);
        var sfx = Pair(game, MenuNames.SfxOn, MenuNames.SfxOff);
        var bgm = Pair(game, MenuNames.BgmOn, MenuNames.BgmOff);

        // Written straight into the live record, since 2 is neither on (0) nor off (1); the faces
        // must still match the pairs captured above.
        game.Db.smute = 2;
        game.Db.bmute = 2;
        game.Frames(3);
        Assert.Equal(sfx, Pair(game, MenuNames.SfxOn, MenuNames.SfxOff));
        Assert.Equal(bgm, Pair(game, MenuNames.BgmOn, MenuNames.BgmOff));
        // Ties the captured pair to the starting value, so the test cannot pass with faces that
        // ignored 0 and 1 as well.
        Assert.Equal(before == 0, sfx.On);
    }

    [Fact]
    public void Pressing_the_shown_face_flips_the_switch_and_the_players_follow_in_the_next_frame()
    {
        var game = new MenuGame().EnterVillage();
        game.OpenSettings();
        var sfx = game.World.Find("Sfx")!.Get<Sfx>()!.myAudio!;
        Assert.False(sfx.Mute);

        // A tap runs one frame with the pointer down and one with it up, which is enough for the
        // player's Mute to follow smute.
        game.Tap(MenuNames.SfxOn);
        Assert.Equal(1, game.Db.smute);
        Assert.True(sfx.Mute);
        Assert.Equal((false, true), Pair(game, MenuNames.SfxOn, MenuNames.SfxOff));

        // The first tap swaps the faces, so the second has to aim at the off face to undo it.
        game.Tap(MenuNames.BgmOn);
        Assert.Equal(1, game.Db.bmute);
        game.Tap(MenuNames.BgmOff);
        Assert.Equal(0, game.Db.bmute);

        game.Tap(MenuNames.SfxOff);
        Assert.Equal(0, game.Db.smute);
        Assert.False(sfx.Mute);
    }

    [Fact]
    public void Closing_the_settings_saves_the_record_only_when_a_switch_changed()
    {
        var game = new MenuGame().EnterVillage();
        game.OpenSettings();
        int commits = game.Store.CommitCount;
        game.Tap(MenuNames.SettingsWindow + "Close");
        Assert.False(game.Shown(MenuNames.SettingsCanvas));
        Assert.Equal(commits, game.Store.CommitCount);

        // Closing the settings leaves the menu open beneath, so the tile is tapped directly
        // instead of going through OpenSettings.
        game.Tap(MenuNames.SettingsTile);
        game.Tap(MenuNames.BgmOn);
        // The switch has changed only the live record so far; the store gets the 1 when the window
        // closes.
        Assert.Equal(0, game.Store.Read("bmute", 0));
        game.Tap(MenuNames.SettingsWindow + "Close");
        Assert.Equal(1, game.Store.Read("bmute", 0));
    }

    [Theory]
    [InlineData(false, "Version ")]
    [InlineData(true, "버전 ")]
    public void The_version_line_follows_the_language(bool korean, string prefix)
    {
        var game = new MenuGame(korean: korean);
        Assert.Equal(prefix + game.Device.AppVersion, game.Get<UiLabel>(MenuNames.VersionText).Text);
    }

    [Fact]
    public void The_screen_shake_switch_starts_on_flips_the_desktop_setting_and_shows_it_when_opened_again()
    {
        var game = new MenuGame().EnterVillage();
        game.OpenSettings();
        Assert.True(game.Settings.ScreenShake);
        Assert.Equal((true, false), Pair(game, ScreenShakeSwitch.OnName, ScreenShakeSwitch.OffName));

        game.Tap(ScreenShakeSwitch.OnName);
        game.Frames(1);
        Assert.False(game.Settings.ScreenShake);
        Assert.Equal((false, true), Pair(game, ScreenShakeSwitch.OnName, ScreenShakeSwitch.OffName));
        Assert.True(game.Applied > 0);

        // Opened again, the panel shows the setting as it is now.
        var panel = game.Part(MenuNames.SettingsCanvas);
        // The setting is changed while the panel is inactive, and no frame runs before the check,
        // so activation itself must refresh the faces.
        panel.SetActive(false);
        game.Settings.ScreenShake = true;
        panel.SetActive(true);
        Assert.Equal((true, false), Pair(game, ScreenShakeSwitch.OnName, ScreenShakeSwitch.OffName));
    }
}
