/*
 * Plays through the game menu: opening and closing it by button, by a click beside it and by Esc,
 * opening panels from its tiles, and typing the hero name. Each test builds its own MenuGame and
 * acts through its taps and key presses, with a few direct calls to set up a state. The rule
 * behind the Esc tests is that one press takes back one layer, such as typing, the first-time help
 * or an open panel. It opens the menu only when nothing covers the menu button.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Menu;

public class MenuTests
{
    [Fact]
    public void The_menu_button_flips_the_menu_and_is_out_of_reach_on_the_title_screen()
    {
        var title = new MenuGame();
        Assert.False(title.Reaches(MenuNames.OpenButton));
        title.Press(Key.Escape);
        Assert.False(title.Shown(MenuNames.MenuCanvas));

        var game = title.EnterVillage();
        Assert.True(game.Reaches(MenuNames.OpenButton));
        game.Tap(MenuNames.OpenButton);
        Assert.True(game.Shown(MenuNames.MenuCanvas));
        // The open menu covers its own button; its close button and a click beside it close it.
        game.Tap(MenuNames.MenuWindow + "Close");
        Assert.False(game.Shown(MenuNames.MenuCanvas));
        game.Tap(MenuNames.OpenButton);
        game.TapAt(new System.Numerics.Vector2(20f, 700f));
        Assert.False(game.Shown(MenuNames.MenuCanvas));
    }

    /// <summary>
    /// The flag menuStaysUnder separates two kinds of tile. With false the panel replaces the menu,
    /// so Esc leaves neither showing; with true the panel lies over the menu, so Esc returns to it.
    /// </summary>
    [Theory]
    [InlineData(MenuNames.StatusTile, HudNames.StatusPanel, false)]
    [InlineData(MenuNames.AuraTile, AuraPanelBuilder.CanvasName, false)]
    [InlineData(MenuNames.ControlsTile, ControlNames.HelpPanel, true)]
    [InlineData(MenuNames.SettingsTile, MenuNames.SettingsCanvas, true)]
    [InlineData(MenuNames.PotionsTile, MenuNames.PotionCanvas, true)]
    [InlineData(MenuNames.QuitTile, MenuNames.ExitCanvas, true)]
    public void Each_tile_opens_its_panel_and_esc_comes_back_the_same_way(string tile, string panel, bool menuStaysUnder)
    {
        var game = new MenuGame().EnterVillage();
        game.OpenMenu();
        game.Tap(tile);
        Assert.True(game.Shown(panel));
        Assert.Equal(menuStaysUnder, game.Shown(MenuNames.MenuCanvas));

        game.Press(Key.Escape);
        Assert.False(game.Shown(panel));
        Assert.Equal(menuStaysUnder, game.Shown(MenuNames.MenuCanvas));
        // The quit tile only opens a confirmation, and Esc there must back out without asking the
        // device to quit.
        Assert.False(game.Device.IsQuitRequested);
    }

    [Fact]
    public void Esc_opens_the_menu_unless_a_panel_covers_its_button()
    {
        var game = new MenuGame().EnterVillage();
        game.Press(Key.Escape);
        Assert.True(game.Shown(MenuNames.MenuCanvas));
        game.Press(Key.Escape);
        Assert.False(game.Shown(MenuNames.MenuCanvas));

        // The review request covers everything.
        game.Part(MenuSetup.ReviewCanvasName).SetActive(true);
        // The request covers the menu button, so Esc is refused just as a tap on the button would
        // be.
        game.Press(Key.Escape);
        Assert.False(game.Shown(MenuNames.MenuCanvas));
    }

    [Fact]
    public void Esc_closes_the_first_time_help_then_an_open_stall_before_it_opens_the_menu()
    {
        // The saved callback runs after MenuGame has marked the tutorial as seen, so writing 0
        // here overrides that and the help appears.
        var game = new MenuGame(saved: s => s.Write("tutorial", 0)).EnterVillage();
        Assert.True(game.Shown("TutorialPanel"));
        game.Press(Key.Escape);
        Assert.False(game.Shown("TutorialPanel"));
        Assert.False(game.Shown(MenuNames.MenuCanvas));

        game.Part("Forge").Get<EmberQuest.Game.Forge>()!.ForgeOpen();
        game.Frames(1);
        Assert.True(game.Shown(ForgeBuilder.PanelName));
        game.Press(Key.Escape);
        Assert.False(game.Shown(ForgeBuilder.PanelName));
        Assert.False(game.Shown(MenuNames.MenuCanvas));
    }

    [Fact]
    public void Esc_in_the_name_field_only_ends_the_typing()
    {
        var game = new MenuGame().EnterVillage();
        game.OpenSettings();
        game.Tap(MenuNames.NameField);
        Assert.True(game.World.Ui.IsTyping);
        game.Press(Key.Escape);
        Assert.False(game.World.Ui.IsTyping);
        Assert.True(game.Shown(MenuNames.SettingsCanvas));
    }

    [Fact]
    public void The_hero_name_reaches_the_settings_and_the_menu_header()
    {
        var game = new MenuGame().EnterVillage();
        game.OpenSettings();
        game.Tap(MenuNames.NameField);
        // The digits and the space are dropped on the way in, so "Ar1a 7" arrives as "Ara".
        foreach (char c in "Ar1a 7") game.World.Input.Type(c);
        game.Frames(1);
        Assert.Equal("Ara", game.Settings.PlayerName);
        // Counted after the typing, so the single apply expected next belongs to closing the
        // window.
        int applied = game.Applied;

        game.Tap(MenuNames.SettingsWindow + "Close");
        Assert.Equal(applied + 1, game.Applied);
        game.Tap(MenuNames.MenuWindow + "Close");
        // The level is changed while the menu is closed, so the header has to pick it up when the
        // menu opens again.
        game.Db.Level = 7;
        game.OpenMenu();
        Assert.Equal("Ara  ·  Lv 7", game.Get<UiLabel>("MenuHeader").Text);

        // Closing again without an edit writes nothing.
        game.Tap(MenuNames.SettingsTile);
        game.Tap(MenuNames.SettingsWindow + "Close");
        Assert.Equal(applied + 1, game.Applied);
    }
}
