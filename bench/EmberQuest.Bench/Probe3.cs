/*
 * Brings up the busy dungeon at rest and plays it for sixty seconds, then steps and draws 3600
 * frames, printing the ones in which this thread allocated, with step and drawing bytes apart.
 */
using EmberQuest.Bench.Scenes;
namespace EmberQuest.Bench;
static class Probe3
{
    public static void Run()
    {
        var scene = new BusyDungeon(fighting: false);
        scene.Seconds(60);
        var world = scene.World; var r = new EmberQuest.Engine.NullRenderer();
        for (int i = 0; i < 3600; i++)
        {
            // Read afresh each frame, so what the printing allocates is not counted.
            long a = GC.GetAllocatedBytesForCurrentThread();
            world.RunFrame(BusyDungeon.FrameTime);
            long b = GC.GetAllocatedBytesForCurrentThread();
            world.Draw(r);
            long c = GC.GetAllocatedBytesForCurrentThread();
            if (b - a > 0 || c - b > 0) Console.WriteLine($"frame {i} t={world.Clock.Time:0.00}: run {b - a} draw {c - b}");
        }
    }
}
