using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace EmberQuest.App.Startup;

/// <summary>
/// Runs start-up work that nobody waits for at once on threads of lower priority than the
/// game's own, so that it takes the processors the window and the game loop leave over: the
/// window opens as fast as it would without it, and frames are not held up while sounds are
/// still being made. Work started from a task of this scheduler (a parallel loop) runs here too.
/// It may start with only some of its threads at work (<see cref="Widen"/> sets the others
/// going), so that less of the machine is taken while something else must not wait. Threads are
/// started as work comes (none is started while one stands idle) and leave after a
/// while without work, so a game that has finished its start-up work keeps
/// none of them.
/// </summary>
public sealed class LowPriorityScheduler : TaskScheduler, IDisposable
{
    /// <summary>The nice value of the threads on Linux (0 is normal, 19 the lowest).</summary>
    const int LinuxNice = 10;
    const int PrioProcess = 0;

    /// <summary>A thread without work for this long leaves (by default).</summary>
    public static readonly TimeSpan DefaultIdleTimeout = TimeSpan.FromSeconds(2);

    readonly BlockingCollection<Task> _queue = new();
    readonly object _gate = new();
    readonly int _most;
    readonly TimeSpan _idleTimeout;
    int _allowed, _running, _idle;

    /// <param name="threads">Threads at most.</param>
    /// <param name="atFirst">Threads at most until <see cref="Widen"/> (all of them by default).</param>
    /// <param name="idleTimeout">How long a thread waits for work before it leaves.</param>
    public LowPriorityScheduler(int threads, int? atFirst = null, TimeSpan? idleTimeout = null)
    {
        _idleTimeout = idleTimeout ?? DefaultIdleTimeout;
        _most = Math.Max(1, threads);
        _allowed = Math.Clamp(atFirst ?? _most, 1, _most);
    }

    /// <summary>Lets every thread work.</summary>
    public void Widen()
    {
        lock (_gate) _allowed = _most;
        StartThreads();
    }

    /// <summary>Threads running now (working or waiting for work).</summary>
    public int ThreadCount
    {
        get { lock (_gate) return _running; }
    }

    public override int MaximumConcurrencyLevel => _most;

    /// <summary>Runs <paramref name="work"/> on one of the threads.</summary>
    public Task Run(Action work) => Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.None, this);

    protected override void QueueTask(Task task)
    {
        _queue.Add(task);
        StartThreads();
    }

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) =>
        Thread.CurrentThread.Name == "Background work" && TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => _queue.ToArray();

    /// <summary>Starts threads for the waiting work that no idle thread will take, up to the allowed number.</summary>
    void StartThreads()
    {
        while (true)
        {
            lock (_gate)
            {
                if (_queue.IsAddingCompleted || _running >= _allowed || _queue.Count <= _idle) return;
                _running++;
            }
            new Thread(Work) { IsBackground = true, Name = "Background work" }.Start();
        }
    }

    void Work()
    {
        LowerThisThread();
        while (true)
        {
            lock (_gate) _idle++;
            bool took;
            Task? task;
            try { took = _queue.TryTake(out task, _idleTimeout); }
            catch (ObjectDisposedException) { took = false; task = null; }
            lock (_gate)
            {
                _idle--;
                if (!took)
                {
                    // Leaves, unless work came in just now that nobody else would take.
                    if (_queue.Count == 0 || _queue.IsAddingCompleted) { _running--; return; }
                    continue;
                }
            }
            TryExecuteTask(task!);
        }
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
