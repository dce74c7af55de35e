using System.Diagnostics;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Bench.Memory;

/// <summary>
/// What the game's made content holds, in one process that makes nothing else: the pictures
/// registered (their own pixels, the atlas pages, which are made only when asked for), every page
/// made at once, and the sounds synthesized, with the managed heap and the peak resident memory
/// after each step.
/// </summary>
public static class ContentMemory
{
    public static void Run(TextWriter output)
    {
        Line(output, "the runtime, nothing made");
        var art = SharedArt.Get();
        long own = 0, pages = art.Atlas.Pages.Sum(p => p.SizeInBytes);
        foreach (var path in art.Paths)
            if (art.Find(path) is { HoldsPixels: true } p) own += p.Width * p.Height * 4L;
        output.WriteLine($"  {art.Count} pictures; pixels they hold {Mib(own)} MiB; {art.Atlas.Pages.Count} atlas pages, {Mib(pages)} MiB once made " +
                         $"({string.Join(", ", art.Atlas.Pages.Select(p => $"{p.Width}×{p.Height}"))})");
        Line(output, "the art registered");
        foreach (var page in art.Atlas.Pages) _ = page.Pixels;
        Line(output, "every page made (all the art painted)");
        var sounds = SoundLibrary.BuildAll();
        long music = sounds.Music.Values.Sum(c => c.SizeInBytes), effects = sounds.Effects.Values.Sum(c => c.SizeInBytes);
        output.WriteLine($"  {sounds.Music.Count} music clips {Mib(music)} MiB ({sounds.Music.Values.Sum(c => c.Duration):0} s), {sounds.Effects.Count} effects {Mib(effects)} MiB");
        Line(output, "the sounds made");
    }

    static void Line(TextWriter output, string what)
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        var info = GC.GetGCMemoryInfo();
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        output.WriteLine($"{what}: managed heap {Mib(GC.GetTotalMemory(false))} MiB (committed {Mib(info.TotalCommittedBytes)} MiB); " +
                         $"resident {Mib(self.WorkingSet64)} MiB, peak {Mib(self.PeakWorkingSet64)} MiB");
    }

    static long Mib(long bytes) => (bytes + (1 << 19)) >> 20;
}
