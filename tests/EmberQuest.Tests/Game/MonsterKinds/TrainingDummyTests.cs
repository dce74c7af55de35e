/*
 * Checks what a training dummy pays when hit, how long it stays away afterwards, and where its
 * counters stop. Each test builds its world through Ground, which hands the record values to the
 * KindGame constructor and runs one frame before it looks up the dummy. The tests then wait 1.05
 * seconds, by which time the dummy's box is on, strike it, and read the record.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.MonsterKinds;

public class TrainingDummyTests
{
    /// <summary>The training ground with one dummy, for a player high enough that one point of
    /// experience does not level it up.</summary>
    static (KindGame game, Training spawner, TMonster dummy) Ground(Action<Database>? arrange = null)
    {
        var game = new KindGame(db =>
        {
            // Set before the test's own arrange runs, so a test can still choose another level.
            db.Level = 50;
            arrange?.Invoke(db);
        });
        var spawner = game.Pool<Training>(KindTemplates.TrainingPath, 1);
        game.RunFrames(1);
        return (game, spawner, KindGame.Member<TMonster>(spawner));
    }

    [Fact]
    public void Two_weapons_at_once_count_as_one_hit_and_the_dummy_is_back_hittable_0_8_seconds_after_its_fade()
    {
        var (game, spawner, dummy) = Ground();
        game.RunSeconds(1.05f);
        Assert.True(dummy.Object.Get<BoxCollider>()!.Enabled);

        var first = game.WeaponOver(dummy.Object);
        var second = game.WeaponOver(dummy.Object, "Skill1(Clone)");
        // Both weapons overlap the dummy for the whole 0.1 seconds, yet one number and one point
        // of experience result.
        game.RunSeconds(0.1f);
        first.Destroy();
        second.Destroy();
        Assert.Equal(1, KindGame.Numbers(dummy.Object));
        Assert.True(dummy.isUnBeatTime);
        Assert.Equal(1, game.Db.Exp);
        Assert.Equal(5, spawner.Object.FindChild("CoinDrop(Clone)")!.Get<ItemDestroy>()!.much);
        Assert.True(dummy.Object.Get<BoxCollider>()!.Enabled);

        game.RunSeconds(0.8f);
        Assert.True(dummy.Object.ActiveSelf);
        while (dummy.Object.ActiveSelf) game.RunFrames(1);
        Assert.Equal(0, spawner.count);
        // The wait below is capped at 3 seconds, so a dummy that never returns fails the range
        // check instead of hanging the test.
        double gone = game.World.Clock.Time;
        while (!dummy.Object.ActiveSelf && game.World.Clock.Time < gone + 3) game.RunFrames(1);
        Assert.InRange(game.World.Clock.Time - gone, 0.78, 0.85);
        Assert.False(dummy.isUnBeatTime);
        Assert.Equal((1, 1), (dummy.hp, spawner.count));

        game.RunSeconds(1.05f);
        game.HitOnce(dummy.Object);
        Assert.Equal(2, game.Db.Exp);
    }

    /// <summary>
    /// The caps differ above their limit: 1200000 training experience is left as it is, while a
    /// quest count of 100500 is pulled back to 100000.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 7, 8)]
    [InlineData(999999, 1000000, 99999, 100000)]
    [InlineData(1000000, 1000000, 100000, 100000)]
    [InlineData(1200000, 1200000, 100500, 100000)]
    public void Training_experience_stops_at_a_million_and_the_training_quest_at_100000(int tExp, int tAfter, int quest8, int qAfter)
    {
        var (game, _, dummy) = Ground(db =>
        {
            db.T_exp = tExp;
            db.Quest8 = quest8;
        });
        game.RunSeconds(1.05f);
        game.HitOnce(dummy.Object);
        // Waiting on through the fade means a second payment for the same hit would show too.
        game.RunSeconds(1.05f);
        Assert.Equal((tAfter, qAfter), (game.Db.T_exp, game.Db.Quest8));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 1)]
    [InlineData(30, 2)]
    public void A_dummy_pays_one_experience_whatever_the_experience_relics(int relicsExp, int packageExp)
    {
        var (game, _, dummy) = Ground(db =>
        {
            db.RelicsExp = relicsExp;
            db.Package_Exp = packageExp;
        });
        game.RunSeconds(1.05f);
        game.HitOnce(dummy.Object);
        Assert.Equal(1, game.Db.Exp);
    }
}
