/*
 * Checks routines, repeating timers and physics steps against game time, using frames of 1/60 s.
 * Ticker counts how often its routines resume, and Make returns it already placed in a live world.
 * Each test runs just short of a due time, then across it, so that firing early or late would be
 * noticed.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Core;

public class RoutineTests
{
    sealed class Ticker : Component
    {
        public int Steps;
        public IEnumerator<Wait> EveryHalfSecond()
        {
            while (true)
            {
                // Counted before the wait, so merely starting the routine already gives one step.
                Steps++;
                yield return Wait.Seconds(0.5f);
            }
        }
        public IEnumerator<Wait> EveryFrame()
        {
            while (true)
            {
                Steps++;
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>
    /// The build callback assigns t before TestWorld.Make returns, so the tuple never carries the
    /// null.
    /// </summary>
    static (GameWorld world, Ticker ticker) Make()
    {
        Ticker t = null!;
        var world = TestWorld.Make(s => t = s.Create("T").Add<Ticker>());
        return (world, t);
    }

    [Fact]
    public void A_routine_runs_at_once_then_after_each_wait_of_game_time()
    {
        var (world, t) = Make();
        t.StartRoutine(t.EveryHalfSecond());
        Assert.Equal(1, t.Steps);
        // 29 frames are 0.483 s, just under the wait, and the 30th reaches 0.5 s. The next full
        // second adds the steps at 1.0 s and 1.5 s.
        world.Frames(29);
        Assert.Equal(1, t.Steps);
        world.Frames(1);
        Assert.Equal(2, t.Steps);
        world.Seconds(1f);
        Assert.Equal(4, t.Steps);
    }

    [Fact]
    public void Time_scale_zero_freezes_waits_of_seconds_but_not_waits_of_a_frame()
    {
        var (world, t) = Make();
        var slow = t.StartRoutine(t.EveryHalfSecond());
        world.Clock.TimeScale = 0f;
        world.Frames(120);
        Assert.Equal(1, t.Steps);
        // Stopped so that only the second routine counts from here: one step at its start and
        // three from frames take Steps from 1 to 5.
        slow.Stop();
        t.StartRoutine(t.EveryFrame());
        world.Frames(3);
        Assert.Equal(5, t.Steps);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("stop")]
    public void A_routine_stops_with_its_owner(string how)
    {
        var (world, t) = Make();
        var r = t.StartRoutine(t.EveryFrame());
        world.Frames(2);
        switch (how)
        {
            case "destroy": t.Object.Destroy(); break;
            case "deactivate": t.Object.SetActive(false); break;
            case "disable": t.Enabled = false; break;
            case "stop": t.StopRoutine(r); break;
        }
        // Destroy is completed at the end of a frame, so the count is taken after one.
        world.RunFrame(TestWorld.Frame);
        int after = t.Steps;
        // Reviving the owner shows that the routine has ended for good and was not merely paused.
        if (how != "destroy") { t.Object.SetActive(true); t.Enabled = true; }
        world.Frames(3);
        Assert.Equal(after, t.Steps);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Repeating_timer_fires_after_delay_then_every_period_until_cancelled()
    {
        var (world, t) = Make();
        int ticks = 0;
        t.StartRepeating("Refill", () => ticks++, 1f, 0.5f);
        // 59 frames stay just under the 1 s delay. The 60th fires the first tick, and the next
        // second brings those at 1.5 s and 2.0 s.
        world.Frames(59);
        Assert.Equal(0, ticks);
        world.Frames(1);
        Assert.Equal(1, ticks);
        world.Seconds(1f);
        Assert.Equal(3, ticks);
        Assert.True(t.IsRepeating("Refill"));
        t.CancelRepeating("Refill");
        world.Seconds(2f);
        Assert.Equal(3, ticks);
        Assert.False(t.IsRepeating("Refill"));
    }

    [Fact]
    public void Physics_steps_follow_scaled_time()
    {
        var (world, _) = Make();
        world.Seconds(1f);
        // One second holds 50 steps of 0.02 s.
        Assert.Equal(50, world.Clock.PhysicsStepCount);
        world.Clock.TimeScale = 0f;
        world.Seconds(1f);
        Assert.Equal(50, world.Clock.PhysicsStepCount);
    }
}
