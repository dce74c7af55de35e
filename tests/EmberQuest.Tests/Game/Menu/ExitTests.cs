/*
 * Checks how the quit question is raised, refused and accepted. The back key or the menu's quit
 * tile shows it; No hides it, while Yes saves the record and sets the device's quit request.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Menu;

public class ExitTests
{
    [Theory]
    [InlineData(PlatformKind.Android, true)]
    [InlineData(PlatformKind.Linux, false)]
    [InlineData(PlatformKind.Windows, false)]
    [InlineData(PlatformKind.MacOS, false)]
    public void The_back_key_raises_the_quit_question_only_on_a_phone(PlatformKind platform, bool raised)
    {
        var game = new MenuGame(platform: platform).EnterVillage();
        Assert.False(game.Shown(MenuNames.ExitCanvas));

        // The key is held for three frames and then released for three, so neither holding nor
        // letting go may close the question again.
        game.World.Input.SetKey(Key.Escape, true);
        game.Frames(3);
        Assert.Equal(raised, game.Shown(MenuNames.ExitCanvas));
        game.World.Input.SetKey(Key.Escape, false);
        game.Frames(3);
        // Once raised it stays until answered.
        Assert.Equal(raised, game.Shown(MenuNames.ExitCanvas));
        Assert.False(game.Device.IsQuitRequested);
    }

    [Fact]
    public void Cancel_hides_the_question_and_the_game_goes_on()
    {
        // The platform must be Android, as the back key raises nothing on the desktop ones.
        var game = new MenuGame(platform: PlatformKind.Android).EnterVillage();
        game.Press(Key.Escape);
        game.Tap(MenuNames.ExitNo);
        Assert.False(game.Shown(MenuNames.ExitCanvas));
        Assert.False(game.Device.IsQuitRequested);
    }

    [Fact]
    public void Quitting_from_the_menu_saves_the_record_then_asks_the_host_to_quit()
    {
        var game = new MenuGame().EnterVillage();
        game.OpenMenu();
        game.Tap(MenuNames.QuitTile);
        Assert.True(game.Shown(MenuNames.ExitCanvas));
        Assert.False(game.Device.IsQuitRequested);

        // The coins change after the question is up, so finding 4321 in the store proves that the
        // save happens on Yes and not when the question opens.
        game.Db.Coin = 4321;
        game.Tap(MenuNames.ExitYes);
        Assert.True(game.Device.IsQuitRequested);
        Assert.Equal(4321, game.Store.Read("coin", 0));
    }
}
