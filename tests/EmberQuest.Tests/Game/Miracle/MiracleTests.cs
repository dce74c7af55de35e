/*
 * Checks the miracle trade at two levels: the static chance and stat tables directly, and the
 * stall through MiracleStall. A stall test puts powder and grades into the record, selects a slot,
 * fixes the roll and clicks, then reads the record, the store and the result panels. Selecting a
 * slot has to come before the click, because a click without one is ignored.
 */
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Miracle;

public class MiracleTests
{
    [Theory]
    [InlineData(0, 400)]
    [InlineData(1, 200)]
    [InlineData(2, 150)]
    [InlineData(3, 50)]
    [InlineData(4, 10)]
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    [InlineData(-1, 0)]
    public void The_chance_table_counts_out_of_a_thousand_and_the_limit_itself_succeeds(int grade, int limit)
    {
        Assert.Equal(limit, MiracleRules.SuccessLimit(grade));
        // A limit of 0 means no roll succeeds, so the inclusive check is skipped there and the
        // next line shows that even a roll of 1 fails.
        if (limit > 0) Assert.True(MiracleRules.Succeeds(grade, limit));
        Assert.False(MiracleRules.Succeeds(grade, limit + 1));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 5)]
    [InlineData(2, 10)]
    [InlineData(3, 15)]
    [InlineData(4, 20)]
    [InlineData(5, 30)]
    [InlineData(6, 50)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void Every_grade_stat_follows_its_grade_within_a_frame(int grade, int stat)
    {
        Assert.Equal(stat, MiracleEnchant.MiracleStat(grade));
        var m = new MiracleStall();
        m.Db.L_Weapon = grade;
        m.Db.L_Glove = 1;
        // A value that no grade gives, so the assertion after the frame proves the stat was worked
        // out again from L_Weapon and not left as it was.
        m.Db.S_Weapon = 999;
        m.Game.Frames(1);
        Assert.Equal(stat, m.Db.S_Weapon);
        Assert.Equal(5, m.Db.S_Glove);
        Assert.Equal(1, m.Db.S_Helmet);
    }

    [Fact]
    public void The_miracle_stall_is_the_real_trade_with_its_panel_first_and_hidden_until_opened()
    {
        var game = new EmberQuest.Tests.Game.Village.VillageGame();
        var stall = game.Object("MiracleForge");
        Assert.Null(stall.Get<StallPlaceholder>());
        Assert.Equal(MiracleBuilder.PanelName, stall.GetChild(0).Name);
        Assert.False(stall.GetChild(0).ActiveSelf);
    }

    [Fact]
    public void A_success_spends_the_powder_counts_the_quest_and_saves_the_new_grade_with_its_stat()
    {
        var m = new MiracleStall();
        m.Db.MiraclePowder = 2;
        m.Select("Helmet");
        // Grade 0 has a limit of 400, so this is the highest roll that still succeeds; the failure
        // test uses 401.
        m.Roll = 400;
        m.Enchant.MiracleClick();
        Assert.Equal(1, m.Db.L_Helmet);
        Assert.Equal(1, m.Db.MiraclePowder);
        Assert.Equal(1, m.Db.Quest6);
        Assert.True(m.Enchant.success!.ActiveSelf);
        // No frame has run since the click, so powder, grade and stat must have been saved by the
        // click itself. The fallback of -1 cannot be mistaken for a saved value.
        Assert.Equal(1, m.Game.World.Store.Read("miraclePowder", -1));
        Assert.Equal(1, m.Game.World.Store.Read("l_Helmet", -1));
        Assert.Equal(5, m.Game.World.Store.Read("s_Helmet", -1));
        m.Game.Frames(1);
        Assert.Equal(5, m.Db.S_Helmet);
        Assert.Equal("Helmet(Rare)", m.State.itemName!.Text);
        m.Game.Seconds(1.5f);
        Assert.False(m.Enchant.success.ActiveSelf);
    }

    [Fact]
    public void A_failure_keeps_the_grade_but_the_powder_is_gone()
    {
        var m = new MiracleStall();
        m.Db.MiraclePowder = 1;
        m.Select("Helmet");
        m.Roll = 401;
        m.Enchant.MiracleClick();
        Assert.Equal(0, m.Db.L_Helmet);
        Assert.Equal(0, m.Db.MiraclePowder);
        Assert.True(m.Enchant.fail!.ActiveSelf);
        Assert.False(m.Enchant.success!.ActiveSelf);
        Assert.Equal(0, m.Game.World.Store.Read("miraclePowder", -1));
        m.Game.Seconds(1.5f);
        Assert.False(m.Enchant.fail.ActiveSelf);
    }

    [Fact]
    public void The_quest_stops_counting_at_a_hundred()
    {
        var m = new MiracleStall();
        m.Db.MiraclePowder = 1;
        m.Db.Quest6 = 100;
        m.Select("Helmet");
        // Roll is still 1, within grade 0's limit of 400, so this attempt succeeds and would raise
        // the quest to 101 without the cap.
        m.Enchant.MiracleClick();
        Assert.Equal(100, m.Db.Quest6);
    }

    [Fact]
    public void A_ruin_piece_takes_nothing_and_shows_nothing()
    {
        var m = new MiracleStall();
        m.Db.MiraclePowder = 3;
        // Grade 6 has a success limit of 0. Such a piece is turned away before any powder is
        // taken, which makes it different from a failed roll.
        m.Db.L_Shose = 6;
        m.Select("Shose");
        m.Enchant.MiracleClick();
        Assert.Equal(6, m.Db.L_Shose);
        Assert.Equal(3, m.Db.MiraclePowder);
        Assert.Equal(0, m.Db.Quest6);
        Assert.False(m.Enchant.success!.ActiveSelf || m.Enchant.fail!.ActiveSelf || m.Enchant.notEnough!.ActiveSelf);
    }

    [Fact]
    public void Without_powder_the_not_enough_panel_shows_for_two_seconds_and_nothing_changes()
    {
        var m = new MiracleStall();
        m.Select("Weapon");
        m.Enchant.MiracleClick();
        Assert.Equal(0, m.Db.L_Weapon);
        Assert.True(m.Enchant.notEnough!.ActiveSelf);
        // The two waits add up to 2.1 seconds, so the panel has to close between 1.9 and 2.1
        // seconds after the click.
        m.Game.Seconds(1.9f);
        Assert.True(m.Enchant.notEnough.ActiveSelf);
        m.Game.Seconds(0.2f);
        Assert.False(m.Enchant.notEnough.ActiveSelf);
    }

    [Fact]
    public void With_no_slot_selected_the_click_does_nothing()
    {
        var m = new MiracleStall();
        m.Db.MiraclePowder = 1;
        m.Enchant.MiracleClick();
        Assert.Equal(1, m.Db.MiraclePowder);
        Assert.Equal("", m.State.itemName!.Text);
    }
}
