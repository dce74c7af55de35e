using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace EmberQuest.App.Startup;

/// <summary>
/// Runs start-up work that nobody waits for at once on threads of lower priority than the
/// game's own, so that it takes the processors the window and the game loop leave over: the
/// window opens as fast as it would without it, and frames are not held up while sounds are
/// still being made. Work started from a task of this scheduler (a parallel loop) runs here too.
/// It may start with only some of its threads at work (<see cref="Widen"/> sets the others
/// going), so that less of the machine is taken while something else must not wait.
/// </summary>
public sealed class LowPriorityScheduler : TaskScheduler, IDisposable
{
    /// <summary>The nice value of the threads on Linux (0 is normal, 19 the lowest).</summary>
    const int LinuxNice = 10;
    const int PrioProcess = 0;

    readonly BlockingCollection<Task> _queue = new();
    readonly Thread[] _threads;
    readonly ManualResetEventSlim _widened;

    /// <param name="threads">Threads in all.</param>
    /// <param name="atFirst">Threads at work until <see cref="Widen"/> (all of them by default).</param>
    public LowPriorityScheduler(int threads, int? atFirst = null)
    {
        _threads = new Thread[Math.Max(1, threads)];
        int first = Math.Clamp(atFirst ?? _threads.Length, 1, _threads.Length);
        _widened = new ManualResetEventSlim(first == _threads.Length);
        for (int i = 0; i < _threads.Length; i++)
        {
            bool waits = i >= first;
            _threads[i] = new Thread(() => Work(waits)) { IsBackground = true, Name = "Background work" };
        }
        // Starting a thread waits for it to run; the first starts the others, so the caller
        // (the process's start) does not wait for them all.
        _threads[0].Start();
    }

    /// <summary>Sets every thread to work.</summary>
    public void Widen() => _widened.Set();

    public override int MaximumConcurrencyLevel => _threads.Length;

    /// <summary>Runs <paramref name="work"/> on one of the threads.</summary>
    public Task Run(Action work) => Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.None, this);

    protected override void QueueTask(Task task) => _queue.Add(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) =>
        Thread.CurrentThread.Name == "Background work" && TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => _queue.ToArray();

    void Work(bool waitsForWidening)
    {
        if (Thread.CurrentThread == _threads[0])
            for (int i = 1; i < _threads.Length; i++) _threads[i].Start();
        LowerThisThread();
        if (waitsForWidening) _widened.Wait();
        foreach (var task in _queue.GetConsumingEnumerable()) TryExecuteTask(task);
    }

    static void LowerThisThread()
    {
        try
        {
            // .NET leaves thread priorities alone on Unix; Linux gives each thread its own nice value.
            if (OperatingSystem.IsLinux()) setpriority(PrioProcess, gettid(), LinuxNice);
            else Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or PlatformNotSupportedException)
        {
            // Normal priority then: the work still runs.
        }
    }

    public void Dispose() => _queue.CompleteAdding();

    [DllImport("libc", SetLastError = true)]
    static extern int setpriority(int which, int who, int prio);

    [DllImport("libc")]
    static extern int gettid();
}
