/*
 * Checks the dungeon's monsters together with the Regens floor counter above their spawner. The
 * stage in the record sets the monsters' level, stats and stone chance; a kill lowers both the
 * spawner's and the floor's count, and a floor count of 0 raises the stage, which the living
 * monsters then take over. Dungeon builds that chain with a player strong enough to kill a
 * first-floor monster in one hit.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.MonsterKinds;

public class DungeonMonsterTests
{
    /// <summary>The dungeon: a floor counter holding a spawner of <paramref name="pool"/> monsters.</summary>
    static (KindGame game, Regens floor, IRegen spawner) Dungeon(int stage, int pool = 3, Action<Database>? more = null)
    {
        var game = new KindGame(db =>
        {
            db.Stage = stage;
            db.Level = 30;
            db.S_Weapon = 200;
            more?.Invoke(db);
        });
        var counter = game.Add("Regens", Vector3.Zero);
        var floor = counter.Add<Regens>();
        // The pool is made below the floor counter, so the counter has to exist first.
        var spawner = game.Pool<IRegen>(KindTemplates.DungeonPath, pool, counter);
        game.RunFrames(1);
        return (game, floor, spawner);
    }

    static IEnumerable<IMonster> Monsters(IRegen spawner) => spawner.monster.Select(m => m!.Get<IMonster>()!);

    [Theory]
    [InlineData(1, 100)]
    [InlineData(30, 3000)]
    public void Attack_defence_and_hp_are_the_floor_times_100(int stage, int value)
    {
        var (_, _, spawner) = Dungeon(stage);
        Assert.All(Monsters(spawner), m =>
        {
            Assert.Equal((stage, stage), (m.lv, m.stage));
            Assert.Equal((value, value, value, value), (m.atk, m.def, m.mHp, m.hp));
            Assert.Equal("IMonster", m.Object.Tag);
        });
    }

    [Fact]
    public void The_floor_advance_refills_the_living_monsters_to_the_next_floor_within_a_tenth_of_a_second()
    {
        var (game, floor, spawner) = Dungeon(stage: 1);
        // A low HP that no floor gives, so the later 200 shows a refill and not just a higher
        // maximum.
        foreach (var m in Monsters(spawner)) m.hp = 7;
        // Stands for the last kill of the floor; the counter raises the stage in the next frame.
        floor.count = 0;
        game.RunFrames(1);
        Assert.Equal(2, game.Db.Stage);

        game.RunSeconds(0.1f);
        Assert.All(Monsters(spawner), m =>
        {
            Assert.Equal((2, 2), (m.lv, m.stage));
            Assert.Equal((200, 200, 200, 200), (m.atk, m.def, m.mHp, m.hp));
        });
    }

    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(99, 0, 100)]
    [InlineData(1, 30, 2)]
    [InlineData(49, 30, 65)]
    public void The_stone_drops_with_the_floor_plus_one_in_ten_thousand(int stage, int relicsDrop, int highestRoll)
    {
        var stone = IMonster.StoneDropOf(stage);
        Assert.Equal(10000, stone.RollMax);
        int highest = Enumerable.Range(1, stone.RollMax).LastOrDefault(roll => stone.Drops(relicsDrop, 1, roll));
        // Stage 49 gives 50, and 30 percent more makes 65. On stage 1 the bonus turns 2 into 2.6,
        // which still stops at a roll of 2.
        Assert.Equal(highestRoll, highest);
    }

    [Theory]
    [InlineData(5000, 1)]
    [InlineData(0, 0)]
    public void A_kill_pays_only_the_stone_and_counts_for_the_spawner_and_the_floor(int package9, int stones)
    {
        // The chance on stage 1 is 2 in 10000, so a factor of 5000 makes each roll drop and a
        // factor of 0 makes none drop, whatever the seed.
        var (game, floor, spawner) = Dungeon(stage: 1, pool: 1, db => db.Package_9 = package9);
        var monster = Monsters(spawner).Single();
        game.RunSeconds(2.1f);
        int exp = game.Db.Exp;

        game.HitOnce(monster.Object);
        Assert.True(monster.hp <= 0);
        Assert.Equal(stones, KindGame.ChildrenNamed(spawner.Object, "StoneDrop(Clone)"));
        Assert.Equal(0, KindGame.ChildrenNamed(spawner.Object, "CoinDrop(Clone)"));
        Assert.Equal(exp, game.Db.Exp);

        game.RunSeconds(1.1f);
        Assert.False(monster.Object.ActiveSelf);
        // The single monster is back in the pool, leaving no living one, and the floor has 99
        // kills to go.
        Assert.Equal((0, 99), (spawner.count, floor.count));
    }
}
