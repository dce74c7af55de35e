/*
 * Checks the first-time help from the title screen into the village, its pages, and what it
 * stores. Each start from the title adds potions and opens the help while the saved tutorial flag
 * is 0; closing the help sets the flag and commits the record. Restart builds a new game on the
 * same store, so only committed values pass from one run to the next. The remaining tests drive
 * the pager, send clicks through a scenario script, and read the labels in both languages.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;
using FirstTimeHelp = EmberQuest.Game.Tutorial;

// Named in the plural so that the namespace never hides the game's Tutorial component.
namespace EmberQuest.Tests.Game.Tutorials;

/// <summary>The first-time help through the real title screen: the starting potions, which come
/// with every start until the help is closed once, the help's pages and what closing it saves.</summary>
public class TutorialTests
{
    /// <summary>
    /// A start adds 30 of each potion, cut off at 999: 985 + 30 would be 1015 and becomes 999. With
    /// the flag at 1 the stock stays as it was, and the help stays hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30, true)]        // a new game
    [InlineData(0, 30, 60, true)]       // a start before the help was ever closed
    [InlineData(1, 30, 30, false)]      // the help was closed once: nothing more
    [InlineData(0, 985, 999, true)]     // never past the stock limit
    [InlineData(0, 999, 999, true)]
    public void Leaving_the_title_gives_the_starting_potions_and_opens_the_help_until_it_was_closed(
        int tutorial, int potions, int expected, bool helpShown)
    {
        // The values are written and committed before the world is built, so the title screen
        // starts from them like a returning player.
        var game = new TitleGame(saved: s =>
        {
            s.Write("tutorial", tutorial);
            s.Write("hpPotion", potions);
            s.Write("mpPotion", potions);
        });
        // The panel must already exist here, only hidden: Shown throws for a name it cannot find.
        Assert.False(game.Shown(TutorialNames.Panel));

        game.Start();

        Assert.Equal(VillageScene.Name, game.SceneName);
        Assert.Equal((expected, expected), (game.Db.HpPotion, game.Db.MpPotion));
        Assert.Equal(helpShown, game.Shown(TutorialNames.Panel));
        if (helpShown)
        {
            Assert.Equal(0, game.Pager.Current);
            Assert.True(game.Shown(TutorialNames.Page(1)));
            Assert.False(game.Shown(TutorialNames.Page(2)));
            Assert.False(game.Shown(TutorialNames.Page(3)));
        }
    }

    [Fact]
    public void Potions_come_with_every_start_until_the_help_is_closed_and_closing_saves_at_once()
    {
        var first = new TitleGame();
        first.Start();
        Assert.Equal(30, first.Db.HpPotion);
        // Without this save the first 30 potions might not outlive the restart, and the 60
        // expected below depend on them.
        first.Db.DataSave();                       // the game saves as it is played (the regeneration save)

        // Quit without closing the help: the next start gives 30 + 30 more and shows it again.
        var second = first.Restart();
        second.Start();
        Assert.Equal((60, 60), (second.Db.HpPotion, second.Db.MpPotion));
        Assert.True(second.Shown(TutorialNames.Panel));

        // Taken just before the click, so that the difference counts only the commits made by
        // closing.
        int commits = second.Store.CommitCount;
        Assert.True(second.Click(TutorialNames.Close));
        Assert.False(second.Shown(TutorialNames.Panel));
        Assert.Equal(FirstTimeHelp.Seen, second.Db.tutorial);
        // The close itself carries the flag to the store: quitting right now loses nothing.
        Assert.Equal(commits + 1, second.Store.CommitCount);
        Assert.Equal(1, second.Store.Committed["tutorial"]);
        // The potions must be stored along with the flag. With the flag alone, the next start
        // would load a smaller stock and add nothing to it.
        Assert.Equal(60, second.Store.Committed["hpPotion"]);

        // With the flag stored, a third start neither adds potions to the 60 nor shows the help.
        var third = second.Restart();
        third.Start();
        Assert.Equal((60, 60), (third.Db.HpPotion, third.Db.MpPotion));
        Assert.False(third.Shown(TutorialNames.Panel));
    }

    [Fact]
    public void The_pages_turn_with_their_own_buttons_and_the_last_one_closes_the_help()
    {
        var game = new TitleGame();
        game.Start();
        var pager = game.Pager;
        var dots = pager.dots;

        // Page 1: no way back, the dots mark the first page.
        Assert.False(game.Shown(TutorialNames.Previous));
        Assert.True(game.Shown(TutorialNames.Next));
        Assert.False(game.Shown(TutorialNames.Start));
        // Compared in order, so exactly the first of the three dots carries the current colour.
        Assert.Equal([TutorialPager.CurrentDot, TutorialPager.OtherDot, TutorialPager.OtherDot], dots.Select(d => d.Color));

        Assert.True(game.Click(TutorialNames.Next));
        Assert.True(game.Click(TutorialNames.Next));
        // Current counts from 0 while the page names count from 1, so index 2 is Page(3).
        Assert.Equal(2, pager.Current);
        Assert.True(game.Shown(TutorialNames.Page(3)));
        Assert.False(game.Shown(TutorialNames.Page(1)) || game.Shown(TutorialNames.Page(2)));
        // On the last page the start button takes the place of the next button.
        Assert.False(game.Shown(TutorialNames.Next));
        Assert.True(game.Shown(TutorialNames.Start));
        Assert.Equal([TutorialPager.OtherDot, TutorialPager.OtherDot, TutorialPager.CurrentDot], dots.Select(d => d.Color));

        Assert.True(game.Click(TutorialNames.Previous));
        Assert.Equal(1, pager.Current);
        Assert.True(game.Shown(TutorialNames.Page(2)));

        // Opened again, the help starts over on its first page.
        game.Help.TutorialOpen();
        Assert.Equal(0, pager.Current);
        Assert.True(game.Shown(TutorialNames.Page(1)));
        Assert.False(game.Shown(TutorialNames.Previous));

        // These two results need no check: the start button is hidden before the last page, so the
        // click below would fail if a page had not turned.
        game.Click(TutorialNames.Next);
        game.Click(TutorialNames.Next);
        Assert.True(game.Click(TutorialNames.Start));
        Assert.False(game.Shown(TutorialNames.Panel));
        // The last page's button stores the flag just as the close button does.
        Assert.Equal(1, game.Store.Committed["tutorial"]);
    }

    [Fact]
    public void While_the_help_is_up_it_covers_the_controls()
    {
        var game = new TitleGame();
        var output = new StringWriter();
        var errors = new StringWriter();
        // The script clicks the attack button twice, once under the open help and once after
        // closing it. A refused click is written to the output and is no error, so the run still
        // ends with code 0.
        int code = new EmberQuest.App.Scenario.ScenarioRunner(game.World, new EmberQuest.App.Scenario.WorldFrameDriver(game.World), output, errors).Run("""
            click Start
            wait 1.1
            expect shown TutorialPanel == shown
            click AttackButton
            click TutorialClose
            frames 1
            expect shown TutorialPanel == hidden
            click AttackButton
            """);
        Assert.Equal("", errors.ToString());
        Assert.Equal(0, code);
        Assert.Contains("click AttackButton=refused", output.ToString());
        // Exactly one refusal means that the second attack click got through once the help was
        // gone.
        Assert.Single(output.ToString().Split('\n'), l => l.Contains("refused"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_text_of_the_help_is_written_in_the_device_language_with_its_line_breaks(bool korean)
    {
        var game = new TitleGame(korean: korean);
        game.Start();
        int checkedLabels = 0;
        // Only visible labels are collected, so each page has to be turned up before its texts can
        // be read. A label that stays visible on several pages is counted once for each.
        for (int page = 0; page < game.Pager.PageCount; page++)
        {
            game.Pager.ShowPage(page);
            foreach (var language in Shown<Language>(game.Object(TutorialNames.Panel)))
            {
                var label = language.Get<UiLabel>()!;
                Assert.False(string.IsNullOrWhiteSpace(label.Text), $"{language.Name} is empty");
                // The label must equal the component's own text, and the next check allows no mark
                // in it, so the field must be free of marks by now too.
                Assert.Equal(korean ? language.korean : language.english, label.Text);
                Assert.DoesNotContain(LanguageText.EnglishBreakMark, label.Text);
                // Left out for English, where the Korean mark "line" can be part of an ordinary
                // word such as "online".
                if (korean) Assert.DoesNotContain(LanguageText.KoreanBreakMark, label.Text);
                checkedLabels++;
            }
        }
        // Keeps the test from passing without having looked at anything, should the search find no
        // labels.
        Assert.True(checkedLabels > 20, $"only {checkedLabels} labels");
    }

    static List<T> Shown<T>(SceneObject root) where T : Component
    {
        var found = new List<T>();
        root.Visit(o =>
        {
            // Leaves only the callback for this one object; the walk itself goes on.
            if (!o.ActiveInHierarchy) return;
            foreach (var c in o.Components)
                if (c is T t) found.Add(t);
        });
        return found;
    }
}
