/*
 * Plays the forge through ForgeStall: a test fills the record in Db, selects a slot, fixes the
 * dice with Roll, then calls the handlers on Enchant or taps the buttons. State shows the selected
 * item, while Enchant makes the attempt and holds the booster and shield switches. An attempt
 * succeeds when the roll is no higher than the chance in whole points, so Roll must be set before
 * EnchantClick. Labels and switches that follow a changed stock are read only after a frame has
 * run.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Forge;

public class ForgeTests
{
    [Fact]
    public void The_village_forge_is_the_real_trade_with_its_panel_first_and_hidden_until_talked_to()
    {
        var game = new EmberQuest.Tests.Game.Village.VillageGame();
        var stall = game.Object("Forge");
        Assert.Null(stall.Get<StallPlaceholder>());
        // Pins the panel as child 0 and inactive at the start; a child inserted before it fails
        // here.
        Assert.Equal(ForgeBuilder.PanelName, stall.GetChild(0).Name);
        Assert.False(stall.GetChild(0).ActiveSelf);
        Assert.Equal(StallPanelBuilder.CanvasOrder, stall.GetChild(0).Get<UiCanvas>()!.Order);
    }

    [Fact]
    public void A_fresh_helmet_reads_normal_with_its_stats_and_the_stocks_show()
    {
        var f = new ForgeStall();
        // The labels are empty until a slot is selected, so the texts checked below come from the
        // selection.
        Assert.Equal("", f.State.itemName!.Text);
        Assert.Equal("", f.Enchant.cost!.Text);
        f.Db.Coin = 1234;
        f.Select("Helmet");
        Assert.Equal("Helmet(Normal)", f.State.itemName.Text);
        Assert.Equal("Helmet+1(Normal)", f.State.itemName3!.Text);
        Assert.Equal("DEF 1\nHP 4", f.State.itemStat2!.Text);
        Assert.Equal("DEF 1+1\nHP 4+4", f.State.itemStat3!.Text);
        Assert.Equal(Rgba.White, f.State.itemName.Color);
        Assert.True(f.State.before!.Object.ActiveSelf);
        Assert.Equal("1,000", f.Enchant.cost.Text);
        Assert.Equal("90%", f.Enchant.rate!.Text);
        Assert.Equal("1,234", f.Forge.coin!.Text);
    }

    [Fact]
    public void Selecting_shoes_in_english_reads_shoes_and_grade_six_shows_the_sixth_picture_in_its_colour()
    {
        var f = new ForgeStall();
        f.Db.L_Shose = 6;
        f.Db.S_Shose = 50;
        f.Select("Shose");
        Assert.StartsWith("Shoes(Ruin)", f.State.itemName!.Text);
        Assert.Equal(EquipGrades.Color(6), f.State.shoseImg!.OutlineColor);
        // The picture index for grade 6 is 5 and the picture fields count from one, which leads to
        // shose6.
        Assert.Same(f.State.pictures.shose6, f.State.shoseImg.Picture);
        Assert.True(f.State.shose && !f.State.helmet);
    }

    [Fact]
    public void A_success_pays_counts_the_quest_and_saves_the_new_level()
    {
        var f = new ForgeStall();
        f.Ready(level: 4, coins: 10_000);
        f.Roll = 60;
        f.Enchant.EnchantClick();
        // The attempt at level 4 costs 5,000 coins and leaves four scrolls.
        Assert.Equal(5, f.Db.E_Helmet);
        Assert.Equal(5000, f.Db.Coin);
        Assert.Equal(4, f.Db.Enchant);
        Assert.Equal(1, f.Db.Quest5);
        Assert.True(f.Enchant.success!.ActiveSelf);
        // Reads the store instead of the record: the test never saves, so the attempt must have
        // done it.
        Assert.Equal(5000, f.Game.World.Store.Read("coin", -1));
        Assert.Equal(5, f.Game.World.Store.Read("e_Helmet", -1));
        f.Game.Seconds(1.5f);
        Assert.False(f.Enchant.success.ActiveSelf);
    }

    /// <summary>
    /// Level 15 falls to 14 unless the shield is on. Levels 10 and 0 hold without one, being
    /// multiples of ten, so a level cannot fall below zero. The last column is the child of the
    /// failure box that shows: 2 when the shield saved the level, otherwise 1.
    /// </summary>
    [Theory]
    [InlineData(15, false, 14, 1)]
    [InlineData(15, true, 15, 2)]
    [InlineData(10, false, 10, 1)]
    [InlineData(0, false, 0, 1)]
    public void A_failure_drops_one_level_unless_protected_or_at_a_multiple_of_ten(int level, bool shield, int after, int shownChild)
    {
        var f = new ForgeStall();
        f.Ready(level);
        f.Db.EnchantShield = 1;
        if (shield) f.Enchant.EnchantShieldClickOn();
        // A roll of 100 fails even at level 0, where the chance is 90%.
        f.Roll = 100;
        f.Enchant.EnchantClick();
        Assert.Equal(after, f.Db.E_Helmet);
        // One shield is in stock in every row, and it is spent only when its switch was on. The
        // switch is off afterwards either way.
        Assert.Equal(shield ? 0 : 1, f.Db.EnchantShield);
        Assert.False(f.Enchant.EnchantShieldSw);
        var box = f.Enchant.fail!.GetChild(0);
        Assert.True(f.Enchant.fail.ActiveSelf);
        Assert.True(box.GetChild(shownChild).ActiveSelf);
        // The two messages are children 1 and 2, so 3 - shownChild is the other one.
        Assert.False(box.GetChild(3 - shownChild).ActiveSelf);
    }

    [Fact]
    public void The_booster_adds_ten_points_and_is_used_up_with_the_attempt()
    {
        var f = new ForgeStall();
        f.Ready(level: 9);
        f.Db.EnchantIncrease = 1;
        f.Enchant.EnchantIncreaseClickOn();
        f.Game.Frames(1);
        Assert.Equal("20%", f.Enchant.rate!.Text);
        Assert.False(f.Enchant.EnchantIncreaseOn!.ActiveSelf);
        // Level 9 has a 10% chance and the booster makes it 20%. A roll of 20 passes only with the
        // booster counted.
        f.Roll = 20;
        f.Enchant.EnchantClick();
        Assert.Equal(10, f.Db.E_Helmet);
        Assert.Equal(0, f.Db.EnchantIncrease);
        Assert.False(f.Enchant.EnchantIncreaseSw);
        Assert.True(f.Enchant.EnchantIncreaseOn.ActiveSelf);
    }

    [Fact]
    public void Switches_go_off_with_the_chance_shown_once_their_stock_is_sold_and_the_attempt_is_what_was_shown()
    {
        var f = new ForgeStall();
        f.Ready(level: 9);
        f.Db.EnchantIncrease = 1;
        f.Db.EnchantShield = 1;
        f.Enchant.EnchantIncreaseClickOn();
        f.Enchant.EnchantShieldClickOn();
        f.Game.Frames(1);
        Assert.Equal("20%", f.Enchant.rate!.Text);

        // Both stocks sold at the black trader while the forge's switches are on.
        var trader = f.Game.Object("BlackTrader").Get<BlackTrader>()!;
        // Goods 1 and 2 are the two stocks behind the switches; selling one of each empties both.
        foreach (var good in new[] { 1, 2 })
        {
            trader.Select(good);
            trader.count!.Text = "1";
            trader.Sell();
        }
        Assert.Equal((0, 0), (f.Db.EnchantIncrease, f.Db.EnchantShield));
        f.Game.Frames(1);

        Assert.Equal((false, false), (f.Enchant.EnchantIncreaseSw, f.Enchant.EnchantShieldSw));
        Assert.Equal((true, false), (f.Enchant.EnchantIncreaseOn!.ActiveSelf, f.Enchant.EnchantIncreaseOff!.ActiveSelf));
        Assert.Equal((true, false), (f.Enchant.EnchantShieldOn!.ActiveSelf, f.Enchant.EnchantShieldOff!.ActiveSelf));
        Assert.Equal("10%", f.Enchant.rate.Text);
        // A roll of 15 would pass at the boosted 20% but fails at 10%. The drop from 9 to 8 also
        // shows that the shield no longer protects.
        f.Roll = 15;
        f.Enchant.EnchantClick();
        Assert.Equal(8, f.Db.E_Helmet);
        Assert.Equal((0, 0), (f.Db.EnchantIncrease, f.Db.EnchantShield));
    }

    /// <summary>
    /// Relics count in tenths of a point: 5 show 10.5%, yet a roll of 11 fails because the half
    /// point is dropped. 50 add five whole points, so 15 passes and 16 fails.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 11)]
    [InlineData(50, 15, 16)]
    public void Relics_raise_the_shown_chance_by_tenths_but_only_whole_points_count(int relics, int passingRoll, int failingRoll)
    {
        var f = new ForgeStall();
        f.Db.RelicsEnchant = relics;
        f.Ready(level: 9);
        Assert.Equal(EnchantRules.RateLabel(10f + relics / 10f), f.Enchant.rate!.Text);
        f.Roll = failingRoll;
        f.Enchant.EnchantClick();
        Assert.Equal(8, f.Db.E_Helmet);
        // The failed attempt dropped the level to 8; it is put back so that the second roll meets
        // the same chance.
        f.Db.E_Helmet = 9;
        f.Roll = passingRoll;
        f.Enchant.EnchantClick();
        Assert.Equal(10, f.Db.E_Helmet);
    }

    /// <summary>
    /// Level 300 is the top. The second row shows that a missing scroll is reported before the full
    /// level. In the third, 999 coins are one short of the 1,000 that level 0 costs.
    /// </summary>
    [Theory]
    [InlineData(300, 1_000_000, 5, "EnchantFull")]
    [InlineData(300, 1_000_000, 0, "NotEnough")]
    [InlineData(0, 999, 5, "NotEnough")]
    [InlineData(3, 1_000_000, 0, "NotEnough")]
    public void Refusals_pay_nothing_and_show_their_panel_for_two_seconds(int level, int coins, int scrolls, string panel)
    {
        var f = new ForgeStall();
        f.Ready(level, coins, scrolls);
        f.Enchant.EnchantClick();
        Assert.Equal(level, f.Db.E_Helmet);
        Assert.Equal(coins, f.Db.Coin);
        Assert.Equal(scrolls, f.Db.Enchant);
        Assert.Equal(0, f.Db.Quest5);
        var shown = f.Find(panel);
        Assert.True(shown.ActiveSelf);
        // The two checks bracket the time: still shown after 1.9 seconds, gone after 2.
        f.Game.Seconds(1.9f);
        Assert.True(shown.ActiveSelf);
        f.Game.Seconds(0.1f);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void A_switch_turned_on_without_stock_stays_off_and_says_not_enough()
    {
        // Neither stock is filled here, so both handlers must refuse and leave their switches off.
        var f = new ForgeStall();
        f.Enchant.EnchantShieldClickOn();
        f.Enchant.EnchantIncreaseClickOn();
        Assert.False(f.Enchant.EnchantShieldSw);
        Assert.False(f.Enchant.EnchantIncreaseSw);
        Assert.True(f.Enchant.notEnough!.ActiveSelf);
    }

    [Fact]
    public void Without_a_selected_slot_a_click_changes_nothing()
    {
        var f = new ForgeStall();
        // Coins and a scroll are at hand, so only the missing slot can stop the attempt, and it
        // does so without showing a panel.
        f.Db.Coin = 5000;
        f.Db.Enchant = 1;
        f.Enchant.EnchantClick();
        Assert.Equal(5000, f.Db.Coin);
        Assert.False(f.Enchant.notEnough!.ActiveSelf);
        Assert.False(f.Enchant.success!.ActiveSelf);
    }

    [Fact]
    public void Korean_labels()
    {
        var f = new ForgeStall(korean: true);
        // The record is filled before Select, so the labels are built from these values.
        f.Db.E_Helmet = 7;
        f.Db.L_Helmet = 1;
        f.Db.S_Helmet = 5;
        f.Select("Helmet");
        Assert.Equal("모자 +7(레어)", f.State.itemName!.Text);
        Assert.Equal(EquipGrades.Color(1), f.State.itemName.Color);
    }

    [Fact]
    public void The_confirmation_panel_opens_from_the_enchant_button_and_its_yes_makes_the_attempt()
    {
        var f = new ForgeStall();
        f.Ready(level: 0);
        // Goes through real taps instead of handlers: the slot, the enchant button, which only
        // opens the question, then yes. Roll is left unset, so reaching level 1 relies on the roll
        // ForgeStall starts with.
        f.Tap("Helmet");
        var yesNo = f.Find(ForgeBuilder.YesNoPanelName);
        Assert.False(yesNo.ActiveSelf);
        f.Tap(ForgeBuilder.EnchantButtonName);
        Assert.True(yesNo.ActiveSelf);
        f.Tap(ForgeBuilder.YesName);
        Assert.False(yesNo.ActiveSelf);
        Assert.Equal(1, f.Db.E_Helmet);
    }
}
