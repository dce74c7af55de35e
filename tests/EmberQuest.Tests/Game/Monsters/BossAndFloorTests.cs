/*
 * Runs the boss spawner and the floor counter in a SpawnerWorld, whose callback builds the scene
 * and hands back the components under test. The boss test steps through absolute game times, so
 * its phases depend on one another and must stay in order. The floor tests lower the counter
 * directly in place of real kills, then run a frame so the component can react before the record,
 * the store or the label is read.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;
using Timer = EmberQuest.Game.Timer;

namespace EmberQuest.Tests.Game.Monsters;

public class BossAndFloorTests
{
    const double Frame = 1.0 / 60.0;

    [Fact]
    public void The_field_boss_comes_every_300_seconds_and_a_living_boss_restarts_the_countdown()
    {
        BRegen bregen = null!;
        Timer countdown = null!;
        var game = new SpawnerWorld((s, standIn) =>
        {
            // The countdown without its label: its time only changes when set.
            countdown = s.Add(new SceneObject("BossTimer")).Add<Timer>();
            var map = s.Add(new SceneObject("Map") { LocalPosition = new Vector3(100f, 0f, 0f) });
            var spawner = map.AddChild(new SceneObject("BRegen") { LocalPosition = new Vector3(5f, 2f, 0f) });
            bregen = spawner.Add(new BRegen { enemy = standIn });
        });
        // A marker value: still 12 after the first spawn, it proves that spawning leaves the
        // countdown alone, so the later BossPeriod can only come from the tick that met a living
        // boss.
        countdown.time = 12f;
        // Searches anew on each call, so the same helper reports null before a spawn, the living
        // clone, and null again once it is destroyed.
        SceneObject? Boss() => bregen.Object.FindChild("StandIn(Clone)");

        // Two frames of margin on each side of the tick absorb stepping in sixtieths of a second:
        // nothing at about 299.97, a boss by about 300.03.
        game.RunUntil(300 - 2 * Frame);
        Assert.Null(Boss());
        game.RunUntil(300 + 2 * Frame);
        var first = Boss();
        Assert.NotNull(first);
        Assert.Equal(new Vector3(5f, 2f, 0f), first.Position);
        Assert.Equal(1, bregen.count);
        Assert.Equal(12f, countdown.time);

        // Still alive at the next tick: the timer stops and the countdown starts over.
        game.RunUntil(600 + 2 * Frame);
        Assert.False(bregen.IsRepeating(BRegen.RefillTimer));
        Assert.True(bregen.sw);
        Assert.Equal(BRegen.BossPeriod, countdown.time);
        Assert.Single(bregen.Object.Children);

        // Killed later, the next one comes 300 seconds after.
        game.RunUntil(650);
        // The test does the work of a kill itself, lowering the count and destroying the object.
        // The wait is measured from this moment, so a kill at about 650 brings the next boss at
        // about 950.
        bregen.count -= 1;
        first.Destroy();
        double gone = game.Time;
        game.RunUntil(gone + 300 - 2 * Frame);
        Assert.Null(Boss());
        game.RunUntil(gone + 300 + 2 * Frame);
        Assert.NotNull(Boss());
    }

    /// <summary>The kills of the frame that finishes the floor: those beyond its hundredth (several
    /// monsters ending their fade-out in one frame) count on the next floor.</summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(3, 98)]
    public void The_hundredth_kill_advances_the_floor_raises_the_best_and_saves(int lastFrameKills, int countAfter)
    {
        Regens floor = null!;
        var game = new SpawnerWorld((s, _) => floor = s.Add(new SceneObject("Regens")).Add<Regens>());
        game.Db.Stage = 4;
        game.Db.BestStage = 4;
        Assert.Equal(100, floor.count);

        // 100 - 99 leaves 1, so the frame that follows must not advance the floor.
        for (int kill = 0; kill < 99; kill++) floor.count -= 1;
        game.RunFrames(1);
        Assert.Equal((1, 4), (floor.count, game.Db.Stage));

        // The refill adds to what is left instead of overwriting it: 1 - 1 = 0 becomes 100, while
        // 1 - 3 = -2 becomes 98.
        floor.count -= lastFrameKills;
        game.RunFrames(1);
        Assert.Equal((countAfter, 5, 5), (floor.count, game.Db.Stage, game.Db.BestStage));
        Assert.Equal(5, game.Store.Read("stage", 0));
        Assert.Equal(5, game.Store.Read("beststage", 0));
    }

    [Fact]
    public void A_floor_below_the_best_leaves_the_best_alone()
    {
        Regens floor = null!;
        var game = new SpawnerWorld((s, _) => floor = s.Add(new SceneObject("Regens")).Add<Regens>());
        game.Db.Stage = 1;
        game.Db.BestStage = 9;
        floor.count = 0;
        game.RunFrames(1);
        Assert.Equal((2, 9), (game.Db.Stage, game.Db.BestStage));
    }

    [Theory]
    [InlineData(false, "BestStage: 9 Stage: 3 Monster: (37/100)")]
    [InlineData(true, "최고스테이지: 9 현재스테이지: 3 몬스터: (37/100)")]
    public void The_floor_label_shows_the_best_floor_the_floor_and_its_kills(bool korean, string expected)
    {
        Regens floor = null!;
        UiLabel label = null!;
        var game = new SpawnerWorld((s, _) =>
        {
            floor = s.Add(new SceneObject("Regens")).Add<Regens>();
            var o = s.Add(new SceneObject("FloorText"));
            label = o.Add(new UiLabel { Text = "off", Enabled = false });
            o.Add<Timer_2>();
        }, korean);
        game.Db.Stage = 3;
        game.Db.BestStage = 9;
        // The counter holds the kills still needed, while the label shows those made: 100 - 63 =
        // 37.
        floor.count = 63;
        game.RunFrames(1);
        // A disabled label keeps its old text, and enabling it is enough for the next frame to
        // write the new one.
        Assert.Equal("off", label.Text);

        label.Enabled = true;
        game.RunFrames(1);
        Assert.Equal(expected, label.Text);
    }
}
