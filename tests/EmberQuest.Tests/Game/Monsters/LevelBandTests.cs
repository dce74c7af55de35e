/*
 * Tests how the gap between monster and player level sets the experience paid and the label's
 * colour, and how StatusSetting loads a level's stats. The player's level goes into the record
 * before the first frame, so the monster is already priced when a test reads it.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Monsters;

public class LevelBandTests
{
    /// <summary>Experience a monster pays after <c>ExpSetting</c>, by its level against the player's.</summary>
    [Theory]
    [InlineData(50, 46, 1600)]  // four above: the table value
    [InlineData(50, 45, 1760)]  // five above: × 1.1
    [InlineData(50, 41, 1760)]  // nine above
    [InlineData(50, 40, 1920)]  // ten above: × 1.2
    [InlineData(15, 1, 164)]    // 137 × 1.2 = 164.4
    [InlineData(15, 10, 150)]   // 137 × 1.1 = 150.7
    [InlineData(50, 55, 1600)]  // five below: still even
    [InlineData(50, 56, 160)]   // six below: / 100 × 10
    [InlineData(50, 60, 160)]   // ten below
    [InlineData(15, 21, 13)]    // 137 / 100 × 10 = 13.7
    [InlineData(50, 61, 16)]    // eleven below: / 100
    [InlineData(10, 21, 0)]     // 58 / 100
    public void Experience_follows_the_level_band(int monsterLevel, int playerLevel, int expected)
    {
        var game = new MonsterGame(level: monsterLevel, arrange: db => db.Level = playerLevel);
        var monster = game.Monster();
        Assert.Equal(expected, monster.dropExp);

        // Applied again to the table value, as every respawn does, it gives the same.
        monster.StatusSetting();
        // StatusSetting has to run first, as it puts the table value back. Without it the factor
        // would stack: 1600 becomes 1760, then 1936.
        monster.ExpSetting();
        Assert.Equal(expected, monster.dropExp);
    }

    /// <summary>
    /// The colours change at the same gaps as the experience does. Rows sit on the edges: a player
    /// 5 above a level-10 monster still sees white, 6 above the next colour, and 11 above the last.
    /// </summary>
    [Theory]
    [InlineData(10, 21, 159, 162, 158)]
    [InlineData(10, 20, 41, 161, 237)]
    [InlineData(10, 16, 41, 161, 237)]
    [InlineData(10, 15, 255, 255, 255)]
    [InlineData(10, 6, 255, 255, 255)]
    [InlineData(10, 5, 255, 172, 45)]
    [InlineData(10, 1, 255, 172, 45)]
    [InlineData(20, 10, 230, 0, 0)]
    public void The_level_label_takes_the_colour_of_the_band(int monsterLevel, int playerLevel, int r, int g, int b)
    {
        var game = new MonsterGame(level: monsterLevel, arrange: db => db.Level = playerLevel);
        var monster = game.Monster();
        monster.LevelText();
        Assert.Equal(Rgba.FromBytes(r, g, b), monster.monsterInfoText!.Color);
    }

    [Fact]
    public void A_level_off_the_table_keeps_its_stats_and_only_refills_hp()
    {
        var game = new MonsterGame(level: 10);
        var monster = game.Monster();
        // Level 12 has no table entry, so attack stays 9 and hp goes from 5 to the existing
        // maximum of 321.
        monster.lv = 12;
        monster.mHp = 321;
        monster.hp = 5;
        monster.atk = 9;
        monster.StatusSetting();
        Assert.Equal((321, 321, 9), (monster.mHp, monster.hp, monster.atk));

        // Level 115 is in the table, so the values set by hand above are overwritten.
        monster.lv = 115;
        monster.StatusSetting();
        Assert.Equal((4400, 4400, 1800, 2000, 2900, 110),
            (monster.mHp, monster.hp, monster.atk, monster.def, monster.dropExp, monster.dropCoin));
    }
}
