/*
 * Tests LowPriorityScheduler by recording, from inside the work, which thread runs it. Work goes
 * in through Run, whose task is waited on before the results are checked, and the loop bodies
 * report through concurrent collections or Interlocked because several threads write at once. The
 * thread name "Background work" and, on Linux, a positive nice value mark the scheduler's own
 * threads. The later tests cover the thread count: starting narrow, widening, and draining to zero
 * when idle.
 */
using System.Collections.Concurrent;
using EmberQuest.App.Startup;
using Xunit;

namespace EmberQuest.Tests.Desktop;

public class LowPrioritySchedulerTests
{
    /// <summary>This thread's nice value on Linux (from /proc), null elsewhere.</summary>
    static int? NiceOfThisThread()
    {
        if (!OperatingSystem.IsLinux()) return null;
        // The kernel resolves thread-self to the calling thread, so this has to run on the thread
        // being measured, inside the loop body.
        string stat = File.ReadAllText("/proc/thread-self/stat");
        // The fields after the command name (which may hold spaces) start with the state, the
        // third field; the nice value is the nineteenth.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // The array starts at the third field, so field n is at index n - 3 and the nineteenth is
        // fields[16].
        return int.Parse(fields[19 - 3]);
    }

    [Fact]
    public void Work_and_the_parallel_loops_it_starts_on_its_scheduler_run_on_the_low_priority_threads()
    {
        using var scheduler = new LowPriorityScheduler(3);
        var threads = new ConcurrentBag<(string? Name, int? Nice)>();

        // Inside Run, TaskScheduler.Current is the scheduler under test. Without this option
        // Parallel.For would use the default scheduler, and iterations could land on ordinary pool
        // threads.
        scheduler.Run(() => Parallel.For(0, 64, new ParallelOptions { TaskScheduler = TaskScheduler.Current }, _ =>
        {
            threads.Add((Thread.CurrentThread.Name, NiceOfThisThread()));
            Thread.SpinWait(1000);
        })).Wait();

        Assert.Equal(64, threads.Count);
        Assert.All(threads, t => Assert.Equal("Background work", t.Name));
        if (OperatingSystem.IsLinux()) Assert.All(threads, t => Assert.True(t.Nice > 0, $"nice {t.Nice}"));
        // The calling thread must keep its normal priority. Off Linux the null becomes 0, so this
        // passes without measuring anything.
        Assert.Equal(0, NiceOfThisThread() ?? 0);
    }

    [Fact]
    public void The_game_s_pictures_painted_from_a_low_priority_thread_are_painted_on_those_threads()
    {
        using var scheduler = new LowPriorityScheduler(2);
        var threadNames = new ConcurrentBag<string?>();
        var jobs = Enumerable.Range(0, 16).Select(i => new EmberQuest.Game.Art.ArtJob($"Test/{i}", 4, 4, 0.5f, 0.5f, _ =>
            threadNames.Add(Thread.CurrentThread.Name))).ToArray();

        // No scheduler is passed to Paint, so the recorded names show whether it stays on the
        // scheduler it was called from.
        scheduler.Run(() => EmberQuest.Game.Art.GameArt.Paint(jobs)).Wait();

        Assert.Equal(16, threadNames.Count);
        Assert.All(threadNames, n => Assert.Equal("Background work", n));
    }

    [Fact]
    public void Started_narrow_it_works_on_one_thread_until_widened_then_on_several()
    {
        using var scheduler = new LowPriorityScheduler(3, atFirst: 1);
        var before = new ConcurrentDictionary<int, bool>();
        scheduler.Run(() => Parallel.For(0, 48, new ParallelOptions { TaskScheduler = TaskScheduler.Current }, _ =>
        {
            before[Environment.CurrentManagedThreadId] = true;
            Thread.SpinWait(2000);
        })).Wait();
        // The keys are distinct thread ids, so a single entry means one thread ran all 48
        // iterations although up to three are allowed.
        Assert.Single(before);

        scheduler.Widen();
        // Two pieces of work that each wait for the other finish only when two threads run them.
        using var both = new CountdownEvent(2);
        // On a single thread the first action would block in Wait while the second stayed queued;
        // the one-minute limit below turns that into a failure.
        Action meet = () => { both.Signal(); both.Wait(); };
        var first = scheduler.Run(meet);
        var second = scheduler.Run(meet);
        Assert.True(Task.WaitAll(new[] { first, second }, TimeSpan.FromMinutes(1)), "the widened threads never ran side by side");
    }

    [Fact]
    public void Its_threads_leave_once_idle_and_come_back_for_new_work()
    {
        // Idle long enough that a loaded machine still finds the threads there right after the work.
        using var scheduler = new LowPriorityScheduler(3, idleTimeout: TimeSpan.FromMilliseconds(500));
        int done = 0;
        scheduler.Run(() => Parallel.For(0, 32, new ParallelOptions { TaskScheduler = TaskScheduler.Current }, _ => Interlocked.Increment(ref done))).Wait();
        Assert.Equal(32, done);
        // The lower bound needs the count read within the 500 ms idle time, before the last thread
        // leaves.
        Assert.InRange(scheduler.ThreadCount, 1, 3);

        Assert.True(SpinWait.SpinUntil(() => scheduler.ThreadCount == 0, TimeSpan.FromMinutes(1)), "idle threads stayed");
        Assert.True(scheduler.Run(() => Interlocked.Increment(ref done)).Wait(TimeSpan.FromMinutes(1)), "no thread came back for new work");
        Assert.Equal(33, done);
    }
}
