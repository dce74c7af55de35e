/*
 * Plays the busy dungeon while listening to the runtime's allocation events, then prints the bytes
 * per frame and each leading type's share. Run lets the scene settle, creates the listener and
 * switches counting on only around the measured frames. OnEventWritten adds the sampled amounts to
 * a dictionary, which it and Run both lock.
 */
using System.Diagnostics.Tracing;
using EmberQuest.Bench.Scenes;

namespace EmberQuest.Bench.Frames;

/// <summary>
/// What the busy dungeon allocates, by type: the runtime reports a sampled allocation about
/// every 100 KB with the type of the object that crossed the mark, so over a few minutes of
/// play the counts show which types make the bytes.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    const int AllocationTickEvent = 10;
    const int Shown = 30;

    readonly Dictionary<string, long> _bytesByType = new();
    /// <summary>
    /// Volatile because events may arrive on a different thread from the one that sets it in Run.
    /// </summary>
    volatile bool _counting;

    public static void Run(TextWriter output, int seconds, bool fighting)
    {
        var scene = new BusyDungeon(fighting: fighting);
        scene.Seconds(BusyDungeon.SettlingSeconds);
        using var sampler = new AllocationSampler();
        // This total covers the current thread only, whereas the sampled events can come from any
        // thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        sampler._counting = true;
        scene.Frames(seconds * 60);
        sampler._counting = false;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"{seconds} s of the busy dungeon{(fighting ? "" : " at rest")}: {bytes / (seconds * 60.0):0} B a frame");
        // An event that passed the counting check may still be adding its amount.
        lock (sampler._bytesByType)
        {
            long total = sampler._bytesByType.Values.Sum();
            foreach (var (type, b) in sampler._bytesByType.OrderByDescending(p => p.Value).Take(Shown))
                output.WriteLine($"  {100.0 * b / Math.Max(1, total),5:0.0} %  {type}");
        }
    }

    /// <summary>
    /// The base constructor can call this for sources that already exist, before Run holds the
    /// sampler. Allocation ticks are only sent at Verbose level.
    /// </summary>
    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource) EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_counting || e.EventId != AllocationTickEvent || e.Payload == null || e.PayloadNames == null) return;
        // Fields are found by name, and an event lacking either is ignored.
        int typeAt = e.PayloadNames.IndexOf("TypeName");
        int amountAt = e.PayloadNames.IndexOf("AllocationAmount");
        if (typeAt < 0 || amountAt < 0) return;
        string type = e.Payload[typeAt] as string ?? "?";
        long amount = Convert.ToInt64(e.Payload[amountAt]);
        // The whole sampled amount goes to the type that crossed the mark, so shares are estimates
        // that improve with longer runs.
        lock (_bytesByType) _bytesByType[type] = _bytesByType.GetValueOrDefault(type) + amount;
    }
}
