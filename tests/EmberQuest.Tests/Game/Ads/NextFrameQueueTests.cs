/*
 * Checks the contract of world.NextFrame, which lets code on other threads hand work to the thread
 * that runs the frames. Posted actions wait until a frame begins, run there once in posting order
 * ahead of the components' Started and Frame steps, and are then gone. An action posted by a
 * running action waits for the following frame, and one that throws is logged without stopping the
 * rest.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>The engine's queue by which other threads hand work to the frame loop.</summary>
public class NextFrameQueueTests
{
    /// <summary>Writes what it sees into a shared list: its start and each of its frames.</summary>
    sealed class Recorder : Component
    {
        /// <summary>
        /// Must be set in the configuring callback of Add, because Started and Frame write to it
        /// without a null check.
        /// </summary>
        public List<string> seen = null!;
        protected override void Started() => seen.Add("start");
        protected override void Frame() => seen.Add("frame");
    }

    [Fact]
    public void Actions_posted_from_other_threads_run_on_the_world_thread_in_posting_order_at_the_next_frame()
    {
        var world = TestWorld.Make(_ => { });
        int worldThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Value, int Thread)>();
        var posters = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                // Packs poster and position into one number, so poster 2's eighth action is 2007
                // and 2007 / 1000 gives back 2. Being declared inside the loop, each action
                // captures its own copy; capturing i would let them all read its final value, 50.
                int value = t * 1000 + i;
                world.NextFrame.Post(() => ran.Add((value, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        posters.ForEach(p => p.Start());
        // All posters must have finished before the count, or Pending could still be below 4 * 50
        // = 200.
        posters.ForEach(p => p.Join());

        Assert.Empty(ran);                                  // nothing runs outside a frame
        Assert.Equal(200, world.NextFrame.Pending);
        world.Frames(1);

        Assert.Equal(200, ran.Count);
        Assert.All(ran, r => Assert.Equal(worldThread, r.Thread));
        for (int t = 0; t < 4; t++)                         // each poster's actions keep their order
        {
            // Only the order within one poster is checked, since the four threads may interleave
            // differently on each run.
            var mine = ran.Select(r => r.Value).Where(v => v / 1000 == t).ToList();
            Assert.Equal(Enumerable.Range(0, 50).Select(i => t * 1000 + i), mine);
        }
        Assert.Equal(0, world.NextFrame.Pending);
    }

    [Fact]
    public void Posted_actions_run_before_the_start_and_frame_steps_and_one_posted_while_running_waits_a_frame()
    {
        var seen = new List<string>();
        var world = TestWorld.Make(scene => scene.Create("R").Add<Recorder>(r => r.seen = seen));
        world.NextFrame.Post(() =>
        {
            seen.Add("posted");
            // Posted while the queue is being run, so it must show up in the second frame and not
            // extend the first.
            world.NextFrame.Post(() => seen.Add("posted again"));
        });

        world.Frames(1);
        Assert.Equal(["posted", "start", "frame"], seen);
        world.Frames(1);
        Assert.Equal(["posted", "start", "frame", "posted again", "frame"], seen);
    }

    [Fact]
    public void An_action_that_throws_is_logged_and_the_others_still_run()
    {
        var world = TestWorld.Make(_ => { });
        var ran = new List<int>();
        world.NextFrame.Post(() => ran.Add(1));
        // Placed between two good actions, so that 3 in the list proves the queue went on after
        // the exception.
        world.NextFrame.Post(() => throw new InvalidOperationException("broken"));
        world.NextFrame.Post(() => ran.Add(3));

        world.Frames(1);

        Assert.Equal([1, 3], ran);
        Assert.Contains("Posted action failed: broken", world.Log.TakeUnread());
        world.Frames(1);
        Assert.Equal([1, 3], ran);                          // a run action is gone
    }
}
