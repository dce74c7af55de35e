/*
 * Checks the two store links and the reward paid when the game page link answers a review request.
 * Most tests use Links, a small world with a Database, a review panel and the UrlGo component, on
 * a device that records addresses. OnClick1 opens the game page and, while the panel is shown,
 * also adds gems, hides the panel, restarts the clock and saves. OnClick2 only opens the maker's
 * page. The last test presses the real buttons in the full game.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Menu;

public class StoreLinkTests
{
    /// <summary>The record, a review request panel (shown or not) and the two links, on a device
    /// that only records the links it is asked to open.</summary>
    sealed class Links
    {
        /// <summary>
        /// The scene begins and runs a frame first, so Database.Instance exists when Cash is set. A
        /// shown request gets a stopped clock, which lets tests see whether a click restarts it.
        /// CommitsBefore is read last, so later differences count only what the click saved.
        /// </summary>
        public Links(bool reviewShown, int cash = 0)
        {
            var device = new DeviceInfo
            {
                Platform = PlatformKind.Linux,
                LaunchProcess = info => { Opened.Add(info.ArgumentList[0]); return true; },
            };
            World = new GameWorld(new WorldOptions { Seed = 1, Store = Store, Device = device });
            World.Scenes.Register("T", scene =>
            {
                scene.Create("Database").Add<Database>();
                Review = scene.Create("ReviewPanel");
                Review.SetActive(reviewShown);
                Go = scene.Create("Links").Add<UrlGo>(u => u.reviewMessage = Review);
            });
            World.Scenes.Begin("T");
            World.Frames(1);
            Database.Instance!.Cash = cash;
            if (reviewShown) World.Clock.TimeScale = 0f;
            CommitsBefore = Store.CommitCount;
        }

        public GameWorld World { get; }
        /// <summary>
        /// Initialised before the constructor body runs, so the world can be given this store
        /// there.
        /// </summary>
        public MemoryStore Store { get; } = new();
        public SceneObject Review { get; private set; } = null!;
        public UrlGo Go { get; private set; } = null!;
        public List<string> Opened { get; } = new();
        public int CommitsBefore { get; }
    }

    [Fact]
    public void The_game_page_link_with_the_review_hidden_only_opens_the_page()
    {
        var links = new Links(reviewShown: false, cash: 40);
        // Half speed is neither the paused 0 nor the normal 1, so a click that wrote either value
        // would be noticed.
        links.World.Clock.TimeScale = 0.5f;
        links.Go.OnClick1();

        Assert.Equal([StoreLinks.GamePage], links.Opened);
        Assert.Equal(40, Database.Instance!.Cash);
        Assert.Equal(0.5f, links.World.Clock.TimeScale);
        Assert.False(links.Review.ActiveSelf);
        Assert.Equal(links.CommitsBefore, links.Store.CommitCount);
    }

    /// <summary>
    /// The reward is 100 gems with a ceiling of 999,999: 1,234 becomes 1,334, while 999,950 would
    /// reach 1,000,050 and is held at the ceiling. A full purse stays as it is, yet the request
    /// still counts as answered.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1234, 1334)]
    [InlineData(999_950, 999_999)]
    [InlineData(999_999, 999_999)]
    public void The_game_page_link_answers_the_review_request_once_with_100_gems_up_to_the_cap(int cash, int after)
    {
        var links = new Links(reviewShown: true, cash: cash);
        links.Go.OnClick1();

        Assert.Equal([StoreLinks.GamePage], links.Opened);
        Assert.Equal(after, Database.Instance!.Cash);
        Assert.Equal(1f, links.World.Clock.TimeScale);
        Assert.False(links.Review.ActiveSelf);
        // The reward is saved with the record at once.
        Assert.Equal(links.CommitsBefore + 1, links.Store.CommitCount);
        // The default of -1 tells a value that was never saved apart from a saved 0.
        Assert.Equal(after, links.Store.Read("cash", -1));

        // The first click hid the panel, so this one opens the page again but pays nothing.
        links.Go.OnClick1();
        Assert.Equal(after, Database.Instance!.Cash);
        Assert.Equal(2, links.Opened.Count);
    }

    [Fact]
    public void The_maker_page_link_never_touches_the_review_request()
    {
        var links = new Links(reviewShown: true, cash: 5);
        links.Go.OnClick2();

        Assert.Equal([StoreLinks.DeveloperPage], links.Opened);
        Assert.Equal(5, Database.Instance!.Cash);
        Assert.Equal(0f, links.World.Clock.TimeScale);
        Assert.True(links.Review.ActiveSelf);
    }

    /// <summary>
    /// Two addresses have a scheme that is not a web one, and the third has no scheme at all. Each
    /// is put in both fields, so both click handlers are tested.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("store.example/apps/ember-quest")]
    public void A_link_that_is_not_a_web_address_opens_nothing(string address)
    {
        var links = new Links(reviewShown: false);
        links.Go.url1 = address;
        links.Go.url2 = address;
        links.Go.OnClick1();
        links.Go.OnClick2();
        Assert.Empty(links.Opened);
    }

    [Fact]
    public void Both_store_addresses_are_web_addresses()
    {
        // An address that fails this parse would make its button do nothing, with no error to show
        // why.
        Assert.True(WebLink.TryParse(StoreLinks.GamePage, out _));
        Assert.True(WebLink.TryParse(StoreLinks.DeveloperPage, out _));
        Assert.NotEqual(StoreLinks.GamePage, StoreLinks.DeveloperPage);
    }

    [Fact]
    public void The_settings_buttons_open_the_two_store_pages()
    {
        var game = new MenuGame().EnterVillage();
        game.OpenSettings();
        game.Tap(MenuNames.RateButton);
        game.Tap(MenuNames.MoreGamesButton);
        Assert.Equal([StoreLinks.GamePage, StoreLinks.DeveloperPage], game.Links);
    }
}
