/*
 * Plays whole game worlds with pad buttons alone and checks which button holds the focus, when the
 * pad goes back to play, and which presses reach the game. Tap feeds a press and a release through
 * a frame-stepping callback, because each test advances its world with a different helper; Focused
 * reads the navigator's current button by its object name. Input is set first and frames are run
 * afterwards, since the navigator and the game see a change when a frame runs.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Stalls;
using Xunit;

namespace EmberQuest.Tests.Desktop;

/// <summary>The game's panels used with a gamepad alone.</summary>
public class GamepadPanelsTests
{
    /// <summary>
    /// Runs one frame with the button down and one with it up. Without the second frame, two taps
    /// of the same button in a row would look like one long hold.
    /// </summary>
    static void Tap(GameWorld world, PadButton button, Action<int> frames)
    {
        world.Input.GamepadConnected = true;
        world.Input.SetPad(button, true);
        frames(1);
        world.Input.SetPad(button, false);
        frames(1);
    }

    static string? Focused(GameWorld world) => world.Ui.PadNavigation.Current?.Object.Name;

    [Fact]
    public void South_on_the_title_starts_the_game_and_in_the_village_the_pad_plays_again()
    {
        // A returning player: the first-time help would open over the village and take the pad.
        var store = new MemoryStore();
        store.Write("tutorial", Tutorial.Seen);
        store.Commit();
        var world = new GameWorld(new WorldOptions { Seed = 3, Store = store, Device = new DeviceInfo { Language = GameLanguage.English } });
        // A fault in a component's hook is thrown on as a test failure, with the first exception
        // kept inside it.
        world.OnComponentFault = (_, e) => throw new InvalidOperationException("hook failed", e);
        GameContent.Install(world);
        world.Scenes.Begin(TitleScene.Name);
        void Frames(int n) { for (int i = 0; i < n; i++) world.RunFrame(1f / 60f); }
        Frames(2);
        Assert.Equal("Start", Focused(world));

        Tap(world, PadButton.South, Frames);
        // 90 frames of 1/60 s give the scene change 1.5 seconds to finish before the village is
        // checked.
        Frames(90);

        Assert.Equal(VillageScene.Name, world.Scenes.Active.Name);
        Assert.False(world.Ui.PadNavigation.IsActive);
        // South is set and held here, not tapped, because the jump flag is read right after the
        // frame in which the press lands.
        world.Input.SetPad(PadButton.South, true);
        Frames(1);
        Assert.True(PlayerMove.Instance!.inputJump);
    }

    [Fact]
    public void The_coin_shop_is_browsed_confirmed_and_closed_with_the_pad_and_no_press_leaks_into_play()
    {
        var game = new StallGame();
        var world = game.World;
        void Frames(int n) => game.Game.Frames(n);
        (game.Db.Cash, game.Db.Coin) = (500, 0);
        var panel = game.Talk("CoinShop");
        Frames(1);
        Assert.Equal("CoinOffer1", Focused(world));

        // One step right and one step down lead from offer 1 to offer 5, which fits rows of three:
        // 1, 2, then 5.
        Tap(world, PadButton.DpadRight, Frames);
        Tap(world, PadButton.DpadDown, Frames);
        Assert.Equal("CoinOffer5", Focused(world));

        Tap(world, PadButton.South, Frames);             // the confirmation opens over the shop
        var yesNo = game.Part("CoinShop", "CoinYesNo");
        Assert.True(yesNo.ActiveSelf);
        // The prefix fits the offers as well as the two answers, so the next check narrows the
        // focus to the pop-up's own buttons.
        Assert.All(world.Ui.PadNavigation.Candidates, c => Assert.StartsWith("Coin", c.Button.Object.Name));
        Assert.Contains(Focused(world), new[] { "CoinYes", "CoinNo" });
        Tap(world, PadButton.East, Frames);              // "no" is the way back of a confirmation
        Assert.False(yesNo.ActiveSelf);
        Assert.Equal((500, 0), (game.Db.Cash, game.Db.Coin));   // nothing was bought
        Assert.Equal("CoinOffer5", Focused(world));      // back where it was

        // Cleared beforehand, so that a true value at the end could only come from the East press
        // that follows. The hold lasts three frames because the panel closes during it, and the
        // button still held must not turn into a jump once the pad plays again.
        game.Game.Move.inputJump2 = false;
        world.Input.SetPad(PadButton.East, true);        // back out, and keep holding
        Frames(3);
        Assert.False(panel.ActiveSelf);
        Assert.False(world.Ui.PadNavigation.IsActive);
        Assert.False(game.Game.Move.inputJump2);         // east is also the forward jump
    }

    [Fact]
    public void In_the_field_the_pad_plays_until_a_portal_s_panel_opens_and_then_walks_its_entries()
    {
        var game = new EmberQuest.Tests.Game.Field.FieldGame(db => db.Level = 7);
        var nav = game.World.Ui.PadNavigation;
        game.World.Input.GamepadConnected = true;
        game.Frames(2);
        Assert.False(nav.IsActive);                      // the lobby

        // The portal is opened directly, so the panel appears without walking the player there.
        game.Object(FieldNames.MapPortal).Get<Portal2>()!.PortalOpen();
        game.Frames(1);
        Assert.True(nav.IsActive);
        Assert.Equal("Map1", Focused(game.World));       // the only open map, locked ones are covered
        Assert.DoesNotContain(nav.Candidates, c => c.Button.Object.Name == "Map2");

        Tap(game.World, PadButton.South, game.Frames);
        game.Seconds(EmberQuest.Tests.Game.Field.FieldGame.LoadingSeconds);
        Assert.False(nav.IsActive);                      // hunting in map 1
        Assert.True(game.Object(FieldNames.MapButton(1)).World != null);
    }

    /// <summary>
    /// The match is on how a name ends: ForgeClose and BlackCancel count, while Closet holds the
    /// word Close but goes on after it.
    /// </summary>
    [Theory]
    [InlineData("ForgeClose", true)]
    [InlineData("Close", true)]
    [InlineData("BlackCancel", true)]
    [InlineData("CoinNo", true)]
    [InlineData("CoinYes", false)]
    [InlineData("Start", false)]
    [InlineData("CoinOffer1", false)]
    [InlineData("Closet", false)]
    public void The_way_back_is_the_close_cancel_or_no_button(string name, bool wayBack) =>
        Assert.Equal(wayBack, GamepadPanels.IsWayBackName(name));

    [Fact]
    public void The_help_sheet_closes_with_east()
    {
        var g = new DesktopGame(settingsPath: null);
        // The sheet is opened from the keyboard and closed from the pad, so the two inputs have to
        // work on the same panel.
        g.Key(Key.F1, true);
        g.Key(Key.F1, false);
        var help = g.Controls.help!;
        Assert.True(help.IsShown);
        Assert.Equal("Close", Focused(g.World));

        Tap(g.World, PadButton.East, g.Frames);

        Assert.False(help.IsShown);
    }
}
