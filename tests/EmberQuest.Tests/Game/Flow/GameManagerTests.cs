/*
 * Builds the title scene over an in-memory save and checks what GameManager corrects or shows in
 * the first frames, then what the start button sets off. The save has to be written and committed
 * before the world is made, so that the start-up rules see it. Results are read from the static
 * Database and Bgm instances, the world's clock and a list of opened links.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Flow;

/// <summary>The title scene's start-up rules, through the real title scene.</summary>
public class GameManagerTests
{
    /// <summary>
    /// Callers pass a list in opened when they want to check links; without one the address is
    /// dropped. The launcher returns true either way, so the game sees a successful launch.
    /// </summary>
    static GameWorld Title(Action<MemoryStore>? saved = null, List<string>? opened = null)
    {
        var store = new MemoryStore();
        saved?.Invoke(store);
        store.Commit();
        // No browser ever starts: the link opener only records the address.
        var device = new DeviceInfo { LaunchProcess = info => { opened?.Add(string.Join(" ", info.ArgumentList)); return true; } };
        var world = new GameWorld(new WorldOptions { Seed = 2, Store = store, Device = device });
        GameContent.Install(world);
        world.Scenes.Begin(TitleScene.Name);
        return world;
    }

    [Fact]
    public void A_saved_level_12_without_the_review_pauses_the_game_and_shows_the_request_once()
    {
        var opened = new List<string>();
        var world = Title(s => s.Write("level", 12), opened);
        var review = world.Find("GameManager")!.Get<GameManager>()!.review;
        world.Frames(2);
        // A time scale of 0 is the pause. Frames still run during it, which lets the request
        // appear and its buttons answer.
        Assert.Equal(0f, world.Clock.TimeScale);
        // The review mark is set as soon as the request is shown, not when a button is pressed.
        Assert.Equal(1, Database.Instance!.Review);
        Assert.True(review!.ActiveSelf);
        // Thirty more frames show that the pause holds until the player answers.
        world.Frames(30);
        Assert.Equal(0f, world.Clock.TimeScale);
        Assert.True(world.Find("ReviewPanel/Window/ReviewButton")!.Get<UiButton>()!.SimulateClick());
        world.Frames(2);
        Assert.Equal(1f, world.Clock.TimeScale);
        Assert.Equal(100, Database.Instance!.Cash);
        Assert.False(review.ActiveSelf);
        // Comparing the whole list also proves that the link was opened just once.
        Assert.Equal([StoreLinks.GamePage], opened);
    }

    [Fact]
    public void Later_closes_the_review_request_without_the_reward_or_a_link()
    {
        var opened = new List<string>();
        var world = Title(s => s.Write("level", 12), opened);
        var review = world.Find("GameManager")!.Get<GameManager>()!.review!;
        world.Frames(2);
        Assert.True(world.Find("ReviewPanel/Window/ReviewLater")!.Get<UiButton>()!.SimulateClick());
        world.Frames(2);
        // Later resumes the clock and hides the panel as the review button does, but Cash stays 0
        // instead of becoming 100.
        Assert.Equal((1f, 0, false), (world.Clock.TimeScale, Database.Instance!.Cash, review.ActiveSelf));
        Assert.Empty(opened);
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    public void Above_level_6_the_first_map_opens(int level, int unlock1)
    {
        // Level 6 is the last that leaves the first map shut, and 7 is the first that sets
        // Unlock1.
        var world = Title(s => s.Write("level", level));
        world.Frames(2);
        Assert.Equal(unlock1, Database.Instance!.Unlock1);
    }

    [Fact]
    public void A_saved_negative_cash_is_reset_and_the_version_line_follows_the_language()
    {
        var world = Title(s => s.Write("cash", -40));
        world.Frames(1);
        Assert.Equal(0, Database.Instance!.Cash);
        // Only the prefix is compared, so the test does not depend on the version number.
        Assert.StartsWith("Version ", world.Find("TitleCanvas/Main/Version")!.Get<UiLabel>()!.Text);
    }

    [Fact]
    public void The_start_button_plays_the_village_music_and_loads_the_village_through_its_loading_screen()
    {
        var world = Title();
        world.Frames(1);
        Assert.True(Bgm.Instance!.title!.IsPlaying);
        world.Find("TitleCanvas/Main/Start")!.Get<UiButton>()!.SimulateClick();
        world.Frames(1);
        Assert.Equal(LoadingScenes.ToVillage, world.Scenes.Active.Name);
        Assert.True(Bgm.Instance!.village!.IsPlaying);
        Assert.False(Bgm.Instance!.title!.IsPlaying);
        // The loading screen to the village lasts 1.0 second, so 1.2 seconds carries the world
        // past it.
        world.Seconds(1.2f);
        Assert.Equal("Village", world.Scenes.Active.Name);
    }
}
