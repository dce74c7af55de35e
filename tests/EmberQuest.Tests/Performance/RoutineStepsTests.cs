using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Performance;

/// <summary>
/// Reusable routine steps run as an iterator routine would (at once up to the first wait, then
/// after each wait), several runs at once each with its own argument and number, they stop with
/// their component, and once their runs have been made, starting them again allocates nothing.
/// </summary>
public class RoutineStepsTests
{
    sealed class Owner : Component
    {
        public readonly List<string> Log = new();
        public readonly Pulse Steps;
        public Owner() => Steps = new Pulse(this);
    }

    /// <summary>Writes "argument:step" three times, half a second apart, counting in its number.</summary>
    sealed class Pulse(Owner owner) : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            run.Number += 1f;
            owner.Log.Add($"{run.Argument}:{step}:{run.Number}");
            wait = Wait.Seconds(0.5f);
            return step < 2;
        }
    }

    static (GameWorld World, Owner Owner) Make()
    {
        Owner o = null!;
        var world = TestWorld.Make(s => o = s.Create("O").Add<Owner>());
        world.Frames(1);
        return (world, o);
    }

    [Fact]
    public void Runs_go_on_side_by_side_each_with_its_own_argument_and_number()
    {
        var (world, o) = Make();
        var a = o.StartRoutine(o.Steps, "a");
        Assert.Equal(["a:0:1"], o.Log);
        world.Seconds(0.25f);
        var b = o.StartRoutine(o.Steps, "b");
        world.Seconds(1.5f);

        Assert.Equal(["a:0:1", "b:0:1", "a:1:2", "b:1:2", "a:2:3", "b:2:3"], o.Log);
        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
    }

    [Fact]
    public void A_run_stops_with_its_component_and_by_its_handle()
    {
        var (world, o) = Make();
        var a = o.StartRoutine(o.Steps, "a");
        o.StartRoutine(o.Steps, "b");
        o.StopRoutine(a);
        world.Seconds(0.6f);
        Assert.Equal(["a:0:1", "b:0:1", "b:1:2"], o.Log);

        o.Enabled = false;
        world.Seconds(1f);
        Assert.Equal(3, o.Log.Count);
    }

    [Fact]
    public void Runs_stop_when_their_object_is_switched_off_even_if_it_is_switched_on_again_at_once()
    {
        var (world, o) = Make();
        for (int round = 0; round < 3; round++)
        {
            var finished = o.StartRoutine(o.Steps, "done");
            world.Seconds(1.2f);
            Assert.False(finished.IsRunning);
            o.Log.Clear();

            var a = o.StartRoutine(o.Steps, "a");
            var b = o.StartRoutine(o.Steps, "b");
            o.StopRoutine(a);
            o.Object.SetActive(false);
            o.Object.SetActive(true);
            world.Seconds(1f);

            Assert.False(b.IsRunning);
            Assert.Equal(["a:0:1", "b:0:1"], o.Log);
        }
    }

    [Fact]
    public void A_run_started_on_a_switched_off_component_never_runs()
    {
        var (world, o) = Make();
        o.Enabled = false;
        var r = o.StartRoutine(o.Steps, "x");
        world.Seconds(1f);
        Assert.False(r.IsRunning);
        Assert.Empty(o.Log);
    }

    /// <summary>Waits a frame, then is over: a routine of a hit.</summary>
    sealed class Blink : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.NextFrame;
            return step == 0;
        }
    }

    sealed class Blinker : Component
    {
        public readonly Blink Steps = new();
        protected override void Frame() => StartRoutine(Steps);
    }

    [Fact]
    public void Starting_steps_again_and_again_allocates_nothing_once_their_runs_exist()
    {
        var world = TestWorld.Make(s => s.Create("B").Add<Blinker>());
        world.Frames(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(600);
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
    }
}
