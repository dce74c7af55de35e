/*
 * Checks how the player's stats are computed from the record: equipment, level, enchant stones,
 * training, pet, relics and auras. Each test sets record fields through PlayerGame, whose
 * constructor runs the frame that computes the stats, and then compares them with totals worked
 * out by hand. Attack and defence first get a plain sum, to which owned and worn auras add
 * percentages with fractions dropped. A later record change shows only after another frame.
 */
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Player;

[Collection("GameWorld.Current")]
public class PlayerStatsTests
{
    [Fact]
    public void First_start_gives_the_level_one_stats_and_a_full_record()
    {
        var game = new PlayerGame();
        var p = game.Player;

        // The player has to find the scene's record by itself; nothing in the set-up hands it
        // over.
        Assert.Same(game.Db, p.db);
        Assert.Equal((10, 7, 24, 12, 1, 0, 1), (p.atk, p.def, p.hp_m, p.mp_m, p.crt, p.t_level, p.exp_m));
        Assert.Equal(3.5f, p.speed);
        Assert.Equal(5f, p.jump);
        Assert.Equal((p.hp_m, p.mp_m), (game.Db.Hp, game.Db.Mp));
    }

    [Fact]
    public void Every_record_source_enters_the_stats()
    {
        var game = new PlayerGame(d =>
        {
            d.S_Helmet = 5; d.E_Helmet = 2; d.S_Armor = 10; d.E_Armor = 3; d.S_Necklace = 1; d.E_Necklace = 4;
            d.S_Shield = 15; d.E_Shield = 1; d.S_Shose = 5; d.E_Shose = 6; d.S_Weapon = 20; d.E_Weapon = 7;
            d.S_Glove = 10; d.E_Glove = 9; d.Level = 30; d.EnchantStone = 8; d.T_exp = 25000; d.Pet3 = 1;
            d.RelicsAtk = 3; d.RelicsDef = 4; d.RelicsHp = 5; d.RelicsMp = 6; d.RelicsCrt = 7;
            d.RelicsSpeed = 10; d.RelicsJump = 20;
        });
        var p = game.Player;

        // attack 5×27 + 5 + 19 + 90 + 8 + 2 + 30 + 3; defence 7 + 16 + 11 + 10 + 5×3 + 90 + 8 + 2 + 4 (armour
        // grade once, enchant five times); hp 5×13 + 4×23 + 11 + 8 + 10×37; mp 8 + 2×11 + 5×43.
        Assert.Equal((2, 292, 163, 546, 245, 26), (p.t_level, p.atk, p.def, p.hp_m, p.mp_m, p.crt));
        // Relic speed and jump are percentages of the base values: 3.5 plus 10 % is 3.85 and 5
        // plus 20 % is 6. The tolerance allows for single-precision rounding.
        Assert.Equal(3.85f, p.speed, 1e-5f);
        Assert.Equal(6f, p.jump, 1e-5f);
    }

    [Fact]
    public void Worked_example_with_two_owned_auras_and_one_worn_gives_265()
    {
        // The base is 5×15 + 13 + 7 + 3×40 + 3 + 1 + 30 + 4 = 253. The owned auras 1 and 5 add 1 %
        // + 2 %, the worn aura 5 adds 2 % more, and with fractions dropped either order ends at
        // 265.
        var game = new PlayerGame(d =>
        {
            d.S_Weapon = 10; d.E_Weapon = 5; d.S_Necklace = 10; d.E_Necklace = 3; d.S_Glove = 5; d.E_Glove = 2;
            d.Level = 40; d.EnchantStone = 3; d.T_exp = 10000; d.Pet3 = 1; d.RelicsAtk = 4;
            d.Aura1 = 1; d.Aura5 = 1; d.AuraEquip = 5;
        });
        Assert.Equal(265, game.Player.atk);
    }

    [Theory]
    [InlineData(1, 12, 9)]      // A 10 → 11 → 12; D 7 → 8 → 9
    [InlineData(100, 405, 401)] // A 307 → 353 → 405; D 304 → 349 → 401
    public void Aura17_owned_and_worn_adds_15_percent_twice_each_truncated(int level, int atk, int def)
    {
        // The two bonuses are applied one after the other, not summed: a single 30 % on 307 would
        // give 399 instead of 405.
        var game = new PlayerGame(d => { d.Level = level; d.Aura17 = 1; d.AuraEquip = 17; });
        Assert.Equal((atk, def), (game.Player.atk, game.Player.def));
    }

    // Level 31 with the first-start equipment gives an attack base of exactly 100.
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 101)]
    [InlineData(4, 101)]
    [InlineData(5, 102)]
    [InlineData(7, 102)]
    [InlineData(8, 103)]
    [InlineData(10, 103)]
    [InlineData(11, 104)]
    [InlineData(13, 104)]
    [InlineData(14, 105)]
    [InlineData(16, 105)]
    [InlineData(17, 115)]
    [InlineData(18, 100)]
    [InlineData(-1, 100)]
    public void Worn_aura_number_sets_the_percent_bonus(int auraEquip, int atk)
    {
        // The worn number falls into bands: 1 to 4 give 1 %, 5 to 7 give 2 %, 8 to 10 give 3 %, 11
        // to 13 give 4 %, 14 to 16 give 5 % and 17 gives 15 %. Numbers outside 1 to 17 give
        // nothing.
        var game = new PlayerGame(d => { d.Level = 31; d.AuraEquip = auraEquip; });
        Assert.Equal(atk, game.Player.atk);
    }

    [Theory]
    [InlineData(new[] { 1 }, 101)]
    [InlineData(new[] { 4 }, 101)]
    [InlineData(new[] { 5 }, 102)]
    [InlineData(new[] { 10 }, 103)]
    [InlineData(new[] { 11 }, 104)]
    [InlineData(new[] { 16 }, 105)]
    [InlineData(new[] { 17 }, 115)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17 }, 161)]
    public void Owned_auras_add_their_weight_in_percent(int[] owned, int atk)
    {
        var game = new PlayerGame(d =>
        {
            d.Level = 31;
            // Owning an aura weighs as much as wearing it, and the weights are summed before use:
            // 4×1 + 3×2 + 3×3 + 3×4 + 3×5 + 15 = 61, hence 161 for the full set.
            foreach (int n in owned) d.TrySetField("aura" + n, 1);
        });
        Assert.Equal(atk, game.Player.atk);
        Assert.Equal(31 * 10 + 14, game.Player.hp_m); // auras leave HP alone
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9999, 0)]
    [InlineData(10000, 1)]
    [InlineData(29999, 2)]
    public void Every_ten_thousand_training_experience_is_one_training_level(int tExp, int tLevel)
    {
        // The division drops the remainder, so 29999 still counts as 2, and each training level
        // adds one point of attack.
        var game = new PlayerGame(d => d.T_exp = tExp);
        Assert.Equal(tLevel, game.Player.t_level);
        Assert.Equal(10 + tLevel, game.Player.atk);
    }

    [Fact]
    public void Stats_follow_a_record_change_in_the_next_frame()
    {
        var game = new PlayerGame();
        // Four weapon enchants at 5 attack each raise 10 to 30, and the relic lifts the critical
        // value from 1 to 4.
        game.Db.E_Weapon = 4;
        game.Db.RelicsCrt = 3;
        game.RunFrames(1);

        Assert.Equal((30, 4), (game.Player.atk, game.Player.crt));
    }
}
