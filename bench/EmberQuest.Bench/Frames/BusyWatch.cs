/*
 * Builds the busy dungeon once, then plays 60 blocks of 60 frames on the calling thread and prints
 * a line after each block. Allocation and time are read around the frames and divided by 60, while
 * the object counts are a snapshot taken once the block has ended.
 */
using System.Diagnostics;
using EmberQuest.Bench.Scenes;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Bench.Frames;

/// <summary>Plays the busy dungeon for a minute and prints, for each second, what it allocated,
/// how long a frame took and who is there: a look at the scene while working on it.</summary>
public static class BusyWatch
{
    public static void Run(bool fighting = true)
    {
        var sw = Stopwatch.StartNew();
        var scene = new BusyDungeon(fighting: fighting);
        Console.WriteLine($"built in {sw.ElapsedMilliseconds} ms");
        var world = scene.World;
        var pl = Player.Instance!;
        Console.WriteLine($"player: attack {pl.atk}, defence {pl.def}, HP {pl.hp_m}, MP {pl.mp_m}, critical {pl.crt} %");
        for (int s = 0; s < 60; s++)
        {
            // The counter is per thread, so only what the thread running the frames allocates is
            // seen. It is read before the stopwatch is created, which puts that one object in the
            // total.
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            int g0 = GC.CollectionCount(0);
            var t = Stopwatch.StartNew();
            // Starting from the opposite extremes lets the first frame's position replace both.
            float minX = float.MaxValue, maxX = float.MinValue;
            for (int f = 0; f < 60; f++)
            {
                scene.Frame();
                float px = scene.Player.Position.X;
                minX = MathF.Min(minX, px);
                maxX = MathF.Max(maxX, px);
            }
            t.Stop();
            // Read before the counting queries below, whose own allocations would otherwise be
            // charged to the frames.
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            var db = Database.Instance!;
            int monsters = world.Lifecycle.All<IMonster>().Count(m => m.Object.ActiveInHierarchy);
            int items = world.Lifecycle.All<ItemDestroy>().Count();
            int numbers = world.Lifecycle.All<Damage>().Count();
            int effects = world.Lifecycle.All<Effect>().Count();
            int skills = world.Lifecycle.All<SkillObject>().Count();
            Console.WriteLine($"t={s + 1,3}s alloc={(a1 - a0) / 60,8} B/frame gc0={GC.CollectionCount(0) - g0} {t.Elapsed.TotalMilliseconds / 60:0.000} ms/frame mon={monsters} items={items} dmg#={numbers} fx={effects} skill={skills} hp={db.Hp} mp={db.Mp} stage={db.Stage} kills-left={Regens.Instance?.count} comps={world.Lifecycle.ComponentCount} contacts={world.Physics.ContactCount} x=[{minX:0.0},{maxX:0.0}]");
        }
    }
}
