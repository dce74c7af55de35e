/*
 * Calls the HP and MP potions directly through their instances and checks the amount restored, the
 * stock left and what reaches the store. A potion is used when there is stock, the player is alive
 * and the value is below its maximum; otherwise both record and store stay as they were.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Helpers;

public class PotionTests
{
    /// <summary>Level 10 and one enchant stone: an HP maximum of 101 and an MP maximum of 51.</summary>
    static HelpersGame Game(int potions, bool dead = false)
    {
        var game = new HelpersGame(db =>
        {
            HelpersGame.BareGear(db);
            db.Level = 10;
            db.EnchantStone = 1;
            db.HpPotion = potions;
            db.MpPotion = potions;
        });
        // Confirms the maximums the rows rely on: 10 × 10 + 1 and 5 × 10 + 1.
        Assert.Equal(101, game.Player.hp_m);
        Assert.Equal(51, game.Player.mp_m);
        game.Move.die = dead;
        return game;
    }

    [Theory]
    [InlineData(10, 1, false, 60, 0)]    // half of 101 is 50
    [InlineData(100, 1, false, 101, 0)]  // capped at the maximum, the potion still used
    [InlineData(101, 1, false, 101, 1)]  // already full
    [InlineData(10, 0, false, 10, 0)]    // none left
    [InlineData(10, 1, true, 10, 1)]     // dead
    public void An_hp_potion_restores_half_the_maximum_when_it_may(int hp, int potions, bool dead, int hpAfter, int potionsAfter)
    {
        var game = Game(potions, dead);
        game.Db.Hp = hp;

        HpPotion.Instance!.HpPotions();

        Assert.Equal(hpAfter, game.Db.Hp);
        Assert.Equal(potionsAfter, game.Db.HpPotion);
        bool drunk = potionsAfter < potions;
        Assert.Equal(drunk ? potionsAfter : 0, game.Store.Read("hpPotion", 0));
        // Drinking saves the record, so the new value can be read back; a refusal writes nothing
        // and the fallback 0 is returned.
        Assert.Equal(drunk ? hpAfter : 0, game.Store.Read("hp", 0));
    }

    /// <summary>
    /// Half of 51 is rounded down to 25: 10 becomes 35, and 50 would become 75 but stops at 51.
    /// </summary>
    [Theory]
    [InlineData(10, 1, false, 35, 0)]
    [InlineData(50, 1, false, 51, 0)]
    [InlineData(51, 1, false, 51, 1)]
    [InlineData(10, 0, false, 10, 0)]
    [InlineData(10, 1, true, 10, 1)]
    public void An_mp_potion_restores_half_the_maximum_when_it_may(int mp, int potions, bool dead, int mpAfter, int potionsAfter)
    {
        var game = Game(potions, dead);
        game.Db.Mp = mp;

        MpPotion.Instance!.MpPotions();

        Assert.Equal(mpAfter, game.Db.Mp);
        Assert.Equal(potionsAfter, game.Db.MpPotion);
        Assert.Equal(potionsAfter < potions ? mpAfter : 0, game.Store.Read("mp", 0));
    }
}
