using EmberQuest.App;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

// Named in the plural so that the namespace never hides the game's Tutorial component.
namespace EmberQuest.Tests.Game.Tutorials;

/// <summary>The developer test panel: offered only with the developer option, each preset
/// written into the record as its table says, then the village entered like the start button.</summary>
public class TestPanelTests
{
    static readonly string[] Slots = ["Weapon", "Shose", "Shield", "Necklace", "Helmet", "Glove", "Armor"];

    /// <summary>Button, level, enchant levels and grades (Weapon, Shose, Shield, Necklace, Helmet,
    /// Glove, Armor; null: left alone), the last unlock flag set.</summary>
    public static TheoryData<string, int, int[]?, int[]?, int> Presets => new()
    {
        { "TestButton", 10, null, null, 0 },
        { "TestButton2", 20, [6, 1, 2, 1, 2, 1, 1], [0, 0, 0, 0, 0, 0, 0], 6 },
        { "TestButton3", 30, [8, 7, 7, 7, 7, 7, 7], [0, 0, 0, 0, 0, 0, 0], 6 },
        { "TestButton4", 40, [15, 8, 8, 8, 8, 8, 8], [1, 1, 1, 0, 0, 0, 0], 6 },
        { "TestButton5", 50, [18, 18, 9, 8, 8, 8, 9], [2, 2, 2, 1, 1, 1, 1], 6 },
        { "TestButton6", 60, [18, 18, 18, 18, 9, 9, 9], [3, 2, 2, 2, 2, 2, 2], 6 },
        { "TestButton7", 70, [28, 25, 25, 25, 25, 25, 25], [3, 3, 2, 2, 2, 2, 2], 8 },
        { "TestButton8", 80, [38, 38, 28, 28, 28, 28, 25], [3, 3, 3, 3, 3, 3, 3], 8 },
        { "TestButton9", 100, [38, 38, 28, 28, 28, 28, 25], [3, 3, 3, 3, 3, 3, 3], 8 },
    };

    /// <summary>A saved character the presets overwrite (or, for the plain one, leave alone).</summary>
    static void Saved(MemoryStore s)
    {
        s.Write("level", 3);
        s.Write("exp", 1);
        foreach (var slot in Slots)
        {
            s.Write("e_" + slot, 4);
            s.Write("l_" + slot, 5);
            s.Write("s_" + slot, 30);
        }
        s.Write("unlock11", 1);
    }

    static int Field(Database db, string name) => db.TryGetField(name, out int v) ? v : throw new InvalidOperationException(name);

    [Theory]
    [MemberData(nameof(Presets))]
    public void Each_preset_writes_its_character_and_enters_the_village(string button, int level, int[]? enchants, int[]? grades, int lastUnlock)
    {
        var game = new TitleGame(developer: true, saved: Saved);
        int commits = game.Store.CommitCount;
        Assert.True(game.Click(TestPanelBuilder.OpenName));
        Assert.True(game.Shown(TestPanelBuilder.PanelName));
        Assert.True(game.Click(button));
        var db = game.Db;

        Assert.Equal((1, level), (db.tutorial, db.Level));
        Assert.Equal(button == "TestButton9" ? 299_999_990 : 1, db.Exp);
        Assert.Equal((10_000_000, 50_000), (db.Coin, db.Cash));
        Assert.Equal((100, 100, 100, 100), (db.Enchant, db.EnchantIncrease, db.EnchantShield, db.MiraclePowder));
        Assert.Equal((1, 1, 1), (db.Pet1, db.Pet2, db.Pet3));
        Assert.Equal(enchants ?? [4, 4, 4, 4, 4, 4, 4], Slots.Select(s => Field(db, "e_" + s)));
        Assert.Equal(grades ?? [5, 5, 5, 5, 5, 5, 5], Slots.Select(s => Field(db, "l_" + s)));
        Assert.All(Slots, s => Assert.Equal(30, Field(db, "s_" + s)));
        // No starting potions on top: the preset counts the help as seen.
        Assert.Equal((100, 100, 1000), (db.HpPotion, db.MpPotion, db.RelicsPiece));
        Assert.Equal((1, 1), (db.autoPotion, db.autoPotion2));
        var unlocks = Enumerable.Range(1, 12).Select(n => Field(db, "unlock" + n)).ToArray();
        Assert.Equal(Enumerable.Range(1, 12).Select(n => n <= lastUnlock || n == 11 ? 1 : 0), unlocks);
        // The panel does not save; the HUD shows the new level at once.
        Assert.Equal(commits, game.Store.CommitCount);
        Assert.Equal(level.ToString(), game.Object(HudNames.LevelText).Get<UiLabel>()!.Text);

        // Exactly the start button's way: the village's loading screen, the pets, no help.
        game.Frames(1);
        Assert.Equal(LoadingScenes.ToVillage, game.SceneName);
        game.Seconds(TitleGame.LoadingTime);
        Assert.Equal(VillageScene.Name, game.SceneName);
        Assert.NotNull(game.World.Find("Pet1(Clone)"));
        Assert.False(game.Shown(TutorialNames.Panel));
    }

    [Fact]
    public void A_normal_start_has_no_test_panel_and_the_developer_option_turns_it_on()
    {
        var normal = new TitleGame();
        Assert.Null(normal.World.Find(TestPanelBuilder.OpenName, includeInactive: true));
        Assert.Null(normal.World.Find(TestPanelBuilder.PanelName, includeInactive: true));
        Assert.Null(normal.World.FindActive<Test>());

        var cli = new AppCommandLine();
        Assert.False(cli.ToOptions(cli.Parse([])).Developer);
        var options = cli.ToOptions(cli.Parse(["--developer"]));
        Assert.True(options.Developer);
        var bootstrap = new GameBootstrap(options, DefaultScenes.Register) { Messages = new StringWriter() };
        Assert.True(bootstrap.CreateWorld(bootstrap.CreateLog(), new MemoryStore()).Device.DeveloperMode);
        var plain = new GameBootstrap(new AppOptions(), DefaultScenes.Register) { Messages = new StringWriter() };
        Assert.False(plain.CreateWorld(plain.CreateLog(), new MemoryStore()).Device.DeveloperMode);

        var developer = new TitleGame(developer: true);
        Assert.True(developer.Shown(TestPanelBuilder.OpenName));
        Assert.False(developer.Shown(TestPanelBuilder.PanelName));
        Assert.True(developer.Click(TestPanelBuilder.OpenName));
        Assert.True(developer.Click(TestPanelBuilder.CloseName));
        Assert.False(developer.Shown(TestPanelBuilder.PanelName));
        Assert.Equal(TitleScene.Name, developer.SceneName);
    }
}
