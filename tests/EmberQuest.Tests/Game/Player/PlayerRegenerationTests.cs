/*
 * Checks the five-second regeneration of HP and MP, its saves, and the lift from zero HP at the
 * start. The tests set record values before the first frame, advance the game clock and read both
 * the record and the store.
 */
using Xunit;

namespace EmberQuest.Tests.Game.Player;

[Collection("GameWorld.Current")]
public class PlayerRegenerationTests
{
    // At level 1 the maxima are 24 + enchant stones (HP) and 12 + enchant stones (MP).
    [Theory]
    [InlineData(66, 89, 30, 70, 0, 90, 71)]      // HP max 90: +31 capped at 90
    [InlineData(226, 100, 3, 100, 0, 105, 102)]  // HP max 250: +2 (1 %) +3; MP max 238: +2
    [InlineData(0, 24, 5, 0, 20, 24, 12)]        // full HP stays; MP capped at 12
    public void Every_five_seconds_hp_and_mp_regenerate_up_to_the_maximum_and_are_saved(
        int enchantStone, int hp, int hpRegen, int mp, int mpRegen, int hpAfter, int mpAfter)
    {
        var game = new PlayerGame(d =>
        {
            // The first case has an MP maximum of 78 and no relic bonus, yet 70 still rises by 1.
            d.EnchantStone = enchantStone; d.Hp = hp; d.RelicsHpRegen = hpRegen; d.Mp = mp; d.RelicsMpRegen = mpRegen;
        });

        // The times 4.9 and 5.1 lie on either side of the first tick, so neither check depends on
        // the frame that hits 5 exactly.
        game.RunUntil(4.9);
        Assert.Equal((hp, mp), (game.Db.Hp, game.Db.Mp));
        Assert.Equal(0, game.Store.CommitCount);

        game.RunUntil(5.1);
        Assert.Equal((hpAfter, mpAfter), (game.Db.Hp, game.Db.Mp));
        Assert.Equal(1, game.Store.CommitCount);
        Assert.Equal(hpAfter, game.Store.Committed["hp"]);
        Assert.Equal(mpAfter, game.Store.Committed["mp"]);

        game.RunUntil(10.1);
        Assert.Equal(2, game.Store.CommitCount); // saved again whether or not anything changed
    }

    [Fact]
    public void A_player_saved_at_zero_hp_starts_with_one()
    {
        var game = new PlayerGame(d => d.Hp = 0);
        Assert.Equal(1, game.Db.Hp);
    }

    [Fact]
    public void Regeneration_stops_while_time_is_frozen()
    {
        var game = new PlayerGame(d => d.Hp = 10);
        // 600 frames would span two ticks at normal speed. They are counted because RunUntil would
        // never return while game time stands still.
        game.World.Clock.TimeScale = 0f;
        for (int i = 0; i < 600; i++) game.World.RunFrame(PlayerGame.FrameTime);

        Assert.Equal(10, game.Db.Hp);
        Assert.Equal(0, game.Store.CommitCount);
    }
}
