/*
 * Checks the experience need per level, the level-up with its healing and effects, and the price
 * of dying. PlayerGame applies the record values after the load and then runs one frame, in which
 * the player works out its stats and handles a level-up, so most asserts can follow the
 * constructor directly. ExpDie is called by hand instead. The classes of this collection do not
 * run in parallel with each other, which matters because the record is reached through the static
 * Database.Instance.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Player;

[Collection("GameWorld.Current")]
public class PlayerLevellingTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 7)]
    [InlineData(4, 31)]
    [InlineData(5, 23)]
    [InlineData(6, 58)]
    [InlineData(7, 126)]
    [InlineData(8, 982)]
    [InlineData(9, 1771)]
    [InlineData(10, 3001)]
    [InlineData(20, 96001)]
    [InlineData(30, 729001)]
    [InlineData(50, 9375001)]
    [InlineData(90, 177146989)]
    [InlineData(99, 285297025)]
    [InlineData(100, 300000001)]
    [InlineData(101, 300000001)]
    [InlineData(0, 300000001)]
    public void Experience_need_follows_the_single_precision_curve(int level, int need)
    {
        // Levels 10, 20, 30, 50 and 100 show 0.03 × level⁵ + 1, such as 3001 for level 10. At
        // level 90 that would be 177147001 exactly, but single precision gives 177146989. Levels 0
        // and 101 share the need of level 100.
        var game = new PlayerGame(d => d.Level = level);
        Assert.Equal(need, game.Player.exp_m);
    }

    [Theory]
    [InlineData(1, 1, 2, 0)]
    [InlineData(1, 1_000_000, 2, 0)]            // one level per frame; the surplus is lost
    [InlineData(8, 981, 8, 981)]
    [InlineData(99, 285297025, 100, 0)]
    [InlineData(99, 285297024, 99, 285297024)]
    [InlineData(100, 500_000_000, 100, 300000001)] // experience stops at the level-100 need
    [InlineData(100, 300000000, 100, 300000000)]
    [InlineData(101, 500_000_000, 101, 500_000_000)]
    public void Experience_levels_up_or_stops_at_the_cap(int level, int exp, int levelAfter, int expAfter)
    {
        // Reaching the need exactly is enough: level 8 needs 982, so 981 changes nothing, while
        // 285297025 lifts level 99 to 100 and leaves 0. Above level 100 the experience is not even
        // cut back.
        var game = new PlayerGame(d => { d.Level = level; d.Exp = exp; });
        Assert.Equal((levelAfter, expAfter), (game.Db.Level, game.Db.Exp));
    }

    [Fact]
    public void A_level_up_heals_to_the_new_maxima_and_shows_both_effects()
    {
        var effect = new Template("Prefeb/LvUp", () => new SceneObject());
        var effect2 = new Template("Prefeb/LvUp2", () => new SceneObject());
        // The templates have to be set before the first frame, because the single point of
        // experience already meets the level 1 need of 1 there.
        var game = new PlayerGame(
            d => { d.Exp = 1; d.Hp = 3; d.Mp = 2; },
            p => { p.lvUpEffectNum = effect; p.lvUpEffectNum2 = effect2; },
            withHud: true);
        var p = game.Player;

        Assert.Equal((2, 34, 17), (game.Db.Level, p.hp_m, p.mp_m));
        Assert.Equal((34, 17), (game.Db.Hp, game.Db.Mp));
        var children = p.Object.Children.Select(c => c.Name).ToList();
        Assert.Equal(["LvUp(Clone)", "LvUp2(Clone)"], children);
        Assert.Same(p.Object.GetChild(1), p.lvUpEffect_Num2);
        Assert.Equal(new Vector3(-0.13f, 1.5f, 0f), p.lvUpEffect_Num2!.LocalPosition);

        game.RunFrames(1);
        Assert.Equal(2, p.Object.ChildCount); // no level-up without new experience
    }

    [Theory]
    [InlineData(3, 8, 10, 2, 10, true)]
    [InlineData(0, 8, 10, 0, 0, false)]          // 10 − 49 is clamped to 0
    [InlineData(0, 8, 500, 0, 451, false)]
    [InlineData(0, 74, 66570198, 0, 63241688, false)]    // 3328510 in single precision, 3328509 exactly
    [InlineData(0, 100, 300000001, 0, 285000001, false)]
    public void Death_spends_a_protection_or_five_percent_of_the_need(
        int shield, int level, int exp, int shieldAfter, int expAfter, bool used)
    {
        // Level 8 needs 982, and 5 % of that is 49.1, of which 49 is taken: 500 becomes 451. The
        // loss follows the need, not the experience held.
        var game = new PlayerGame(d => { d.ExpShield = shield; d.Level = level; d.Exp = exp; });
        // Taken before the call, so that the check below proves exactly one save by ExpDie itself,
        // without a frame in between.
        int commits = game.Store.CommitCount;

        game.Player.ExpDie();

        Assert.Equal((shieldAfter, expAfter, used), (game.Db.ExpShield, game.Db.Exp, game.Player.use));
        Assert.Equal(level, game.Db.Level);
        Assert.Equal(commits + 1, game.Store.CommitCount);
        Assert.Equal(expAfter, game.Store.Committed["exp"]);
        Assert.Equal(shieldAfter, game.Store.Committed["expShield"]);
    }
}
