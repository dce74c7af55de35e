/*
 * Checks what the HUD and the status panel write from the record and the player: texts, bars,
 * colours and the medal picture. Each test builds a HudGame, whose constructor already runs one
 * frame. Values given through its callback are therefore on screen at once, while values changed
 * later need a refresh called by hand or another frame. HudGame rethrows component faults, so an
 * exception inside a refresh also fails the test.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Hud;

/// <summary>
/// Tests in one xUnit collection do not run in parallel. These need that because Database.Instance
/// and TextUpdater.instance are static, and a world built by another test would replace them.
/// </summary>
[Collection("GameWorld.Current")]
public class HudTextTests
{
    /// <summary>
    /// At level 8 the need is 982, so 491 gives 50.00%. At level 101 the need is 300,000,001, so
    /// 500,000,000 gives 166.67% and the level stays as it is.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "EXP 0.00%", 1f)]
    [InlineData(8, 491, "EXP 50.00%", 982f)]
    [InlineData(101, 500_000_000, "EXP 166.67%", 300000001f)] // no level-up above 100 and no clamping
    public void The_experience_label_and_bar_follow_the_player_frame(int level, int exp, string text, float maximum)
    {
        var game = new HudGame(d => { d.Level = level; d.Exp = exp; });

        Assert.Equal(text, game.Text(HudNames.ExpText));
        var bar = game.Object(HudNames.ExpBar).Get<UiSlider>()!;
        Assert.Equal(maximum, bar.Maximum);
        // The bar stops at its maximum even when the label goes past 100%.
        Assert.Equal(MathF.Min(exp, maximum), bar.Value);
    }

    [Theory]
    [InlineData(0, 1, "EXP 0.00%")]
    [InlineData(1, 3, "EXP 33.33%")]
    [InlineData(250, 100, "EXP 250.00%")]
    [InlineData(12345, 1000, "EXP 1,234.50%")]
    [InlineData(99_999, 1, "EXP 9,999,900.00%")]
    public void The_experience_share_is_formatted_with_two_decimals_and_group_separators(int exp, int need, string text)
    {
        // No frame runs between setting these two numbers and the refresh, so the label is
        // computed from exactly them: 1 of 3 gives 33.33%, and 12345 of 1000 gives 1,234.50%.
        var game = new HudGame();
        game.Player!.exp_m = need;
        game.Db.Exp = exp;

        game.Hud.ExpText();

        Assert.Equal(text, game.Text(HudNames.ExpText));
    }

    /// <summary>
    /// Quests are tested one below the target and exactly on it, because reaching the target is
    /// enough; quest 6 has only the reached case.
    /// </summary>
    [Theory]
    [InlineData(1, 299, false)]
    [InlineData(1, 300, true)]
    [InlineData(2, 499, false)]
    [InlineData(2, 500, true)]
    [InlineData(3, 0, false)]
    [InlineData(3, 1, true)]
    [InlineData(4, 9999, false)]
    [InlineData(4, 10000, true)]
    [InlineData(5, 4, false)]
    [InlineData(5, 5, true)]
    [InlineData(6, 1, true)]
    [InlineData(7, 99, false)]
    [InlineData(7, 100, true)]
    [InlineData(8, 999, false)]
    [InlineData(8, 1000, true)]
    public void A_quest_label_turns_green_once_its_target_is_reached(int quest, int value, bool green)
    {
        // Targets in quest order, so quest n uses index n - 1. The label has no space before the
        // slash, as in "(299/ 300)".
        string[] suffixes = ["/ 300)", "/ 500)", "/ 1)", "/ 10000)", "/ 5)", "/ 1)", "/ 100)", "/ 1000)"];
        var game = new HudGame(d => d.TrySetField("quest" + quest, value));

        // All eight labels are compared, with the other seven expected at a plain 0, so a value
        // that lands in the wrong quest's label fails too.
        var expected = suffixes.Select(s => "(0" + s).ToArray();
        string shown = "(" + value + suffixes[quest - 1];
        expected[quest - 1] = green ? "<color=green>" + shown + "</color>" : shown;
        var labels = Enumerable.Range(1, 8).Select(n => game.Text(HudNames.QuestText(n))).ToArray();
        Assert.Equal(expected, labels);
    }

    [Fact]
    public void Quest_labels_follow_a_refresh_back_to_plain()
    {
        // The label starts green, since 12000 is past the target of 10000. Falling to 2000 must
        // remove the colour tag as well as change the number.
        var game = new HudGame(d => d.Quest4 = 12000);
        game.Db.Quest4 = 2000;

        game.Hud.QuestText();

        Assert.Equal("(2000/ 10000)", game.Text(HudNames.QuestText(4)));
    }

    /// <summary>
    /// The training level is the experience divided by 10,000 and rounded down: 999,999 gives 99
    /// and 1,000,000 gives 100. The suffix does not cap the number, as 1,010,000 still shows 101.
    /// </summary>
    [Theory]
    [InlineData(999_999, false, "99", "999,999")]
    [InlineData(1_000_000, false, "100(Max)", "1,000,000(Max)")]
    [InlineData(1_000_000, true, "100(최대치)", "1,000,000(최대치)")]
    [InlineData(1_010_000, false, "101(Max)", "1,010,000(Max)")]
    public void Training_labels_carry_the_maximum_suffix_from_level_100(int trainingExp, bool korean, string level, string exp)
    {
        var game = new HudGame(d => d.T_exp = trainingExp, korean);

        game.Hud.TrainingText();

        Assert.Equal((level, exp), (game.Text(HudNames.TrainingLevelText), game.Text(HudNames.TrainingExpText)));
    }

    [Fact]
    public void Training_refresh_also_updates_attack_hp_and_mp_and_the_panel_follows_start_and_end()
    {
        var game = new HudGame(d => { d.Hp = 5; d.Mp = 3; });
        var panel = game.Object(HudNames.TrainingPanel);
        Assert.False(panel.ActiveSelf);
        // These are set after the constructor's frame and read before another one runs, so the
        // labels must show exactly these values.
        game.Player!.atk = 77;
        game.Player.hp_m = 40;
        game.Player.mp_m = 30;

        game.Hud.TrainingStart();
        game.Hud.TrainingText();

        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal(("77", "5/40", "3/30"), (game.Text(HudNames.AttackText), game.Text(HudNames.HpText), game.Text(HudNames.MpText)));
        var hpBar = game.Object(HudNames.HpBar).Get<UiSlider>()!;
        // The bar takes the player's maximum and the record's current HP, the same pair as the
        // "5/40" label.
        Assert.Equal((40f, 5f), (hpBar.Maximum, hpBar.Value));
        game.Hud.TrainingEnd();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_start_refresh_shows_level_hp_mp_and_attack_of_a_fresh_record()
    {
        var game = new HudGame();

        Assert.Equal(("1", "24/24", "12/12", "10"),
            (game.Text(HudNames.LevelText), game.Text(HudNames.HpText), game.Text(HudNames.MpText), game.Text(HudNames.AttackText)));
        Assert.Same(game.Hud, TextUpdater.instance);
    }

    [Fact]
    public void The_medal_shows_the_level_picture_and_keeps_the_old_one_when_a_level_has_none()
    {
        // Only the picture for level 7 is registered, so the later step to level 8 finds none and
        // the medal must keep what it had.
        var game = new HudGame(d => d.Level = 7, paint: p => p.Paint("Image/Level/7", 8, 8, c => c.Fill(Rgba.Red)));
        var medal = game.Object(HudNames.Medal).Get<UiImage>()!;
        Assert.Equal("Image/Level/7", medal.Picture?.Path);

        game.Db.Level = 8;
        game.Hud.Level();

        Assert.Equal("Image/Level/7", medal.Picture?.Path);
    }

    [Fact]
    public void Without_level_art_the_medal_stays_a_plain_colour()
    {
        var game = new HudGame(d => d.Level = 3);

        var medal = game.Object(HudNames.Medal).Get<UiImage>()!;
        Assert.Null(medal.Picture);
        Assert.Equal(HudStyle.MedalFill, medal.Color);
    }

    /// <summary>
    /// The player is missing in both cases; the record is missing only in the first.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void Without_a_record_or_a_player_every_refresh_does_nothing(bool withRecord, bool withPlayer)
    {
        var game = new HudGame(withRecord: withRecord, withPlayer: withPlayer);
        var hud = game.Hud;

        // Reaching the assertions is part of the check, because a fault in the frames that follow
        // would be rethrown.
        hud.UiUpdater();
        hud.AttackText();
        hud.TrainingText();
        hud.TrainingStart();
        game.Status.Open();
        game.RunFrames(2);

        Assert.Equal("", game.Text(HudNames.HpText));
        Assert.Equal("", game.Text(HudNames.ExpText));
        Assert.Equal("", game.Text(HudNames.AttackText));
        Assert.Equal("", game.Text(HudNames.StatusHp));
        // Level and quest labels need only the record, so they fill in without a player. The HP,
        // experience and attack labels need the player too and stay empty.
        Assert.Equal(withRecord ? "1" : "", game.Text(HudNames.LevelText));
        Assert.Equal(withRecord ? "(0/ 300)" : "", game.Text(HudNames.QuestText(1)));
    }

    [Fact]
    public void The_status_panel_shows_current_values_and_refreshes_while_open()
    {
        var game = new HudGame(d => { d.Hp = 5; d.Mp = 4; d.Exp = 0; d.T_exp = 20000; });
        var panel = game.Object(HudNames.StatusPanel);
        Assert.False(panel.ActiveSelf);

        Assert.True(game.Object(HudNames.StatusButton).Get<UiButton>()!.SimulateClick());
        game.RunFrames(1);

        Assert.True(panel.ActiveInHierarchy);
        string[] names = [HudNames.StatusLevel, HudNames.StatusAttack, HudNames.StatusDefense, HudNames.StatusHp,
            HudNames.StatusMp, HudNames.StatusExp, HudNames.StatusTrainingLevel, HudNames.StatusTrainingExp];
        var p = game.Player!;
        // The status panel shows HP and MP as bare current values, without the "/maximum" of the
        // HUD labels. Training experience 20000 appears as level 2 and "20,000".
        Assert.Equal(["1", p.atk.ToString(), p.def.ToString(), "5", "4", "0", "2", "20,000"], names.Select(game.Text).ToArray());

        game.Db.Hp = 9;
        game.RunFrames(1);
        Assert.Equal("9", game.Text(HudNames.StatusHp));

        Assert.True(game.Object(HudNames.StatusClose).Get<UiButton>()!.SimulateClick());
        // HP changes after the panel closes, so the label keeping "9" shows that a closed panel is
        // no longer refreshed.
        game.Db.Hp = 11;
        game.RunFrames(1);
        Assert.False(panel.ActiveSelf);
        Assert.Equal("9", game.Text(HudNames.StatusHp));
    }
}
