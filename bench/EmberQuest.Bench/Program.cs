using BenchmarkDotNet.Running;

namespace EmberQuest.Bench;

/// <summary>
/// The measuring commands (each pair timed in interleaved rounds in one process), then
/// BenchmarkDotNet's own benchmarks for anything else on the command line (for example
/// <c>--filter *PhysicsStep*</c>; without arguments it asks which to run):
/// <list type="bullet">
/// <item><c>physics</c>: our physics step against Aether.Physics2D's, and at ten times the bodies;</item>
/// <item><c>physics-steps ours|aether N</c>: N steps of one engine, for counting instructions (callgrind-physics.sh);</item>
/// <item><c>speed</c>: the busy dungeon's headless frame time, and with ten times the monsters and items;</item>
/// <item><c>tail [seconds] [calm]</c>: a long run's frame-time percentiles and collector pauses (ten minutes by default);</item>
/// <item><c>tail profile [seconds] [runs]</c>: which frames make the tail, by what they held;</item>
/// <item><c>dumpdraws FILE FRAMES</c>: every draw call of the busy dungeon's frames, to compare two builds;</item>
/// <item><c>save</c>: the cost of one save of the record on SQLite;</item>
/// <item><c>window [quick] [profile] [shots FOLDER]</c>: the busy frame in a real window, our renderer against a bare Raylib-cs loop, the frame's parts;</item>
/// <item><c>watch [calm]</c>: a minute of the busy dungeon (or of it at rest), second by second;</item>
/// <item><c>allocs [seconds] [calm]</c>: what the busy dungeon allocates, by type (sampled by the runtime);</item>
/// <item><c>record [seconds]</c>: the busy frame with its input recorded against the same frame unrecorded;</item>
/// <item><c>content-memory</c>: what the painted pictures and the synthesized sounds hold in memory.</item>
/// </list>
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "dumpdraws") { Frames.DrawDump.Run(args[1], int.Parse(args[2])); return; }
        if (args.Length > 0 && args[0] == "watch") { Frames.BusyWatch.Run(fighting: args.Length < 2); return; }
        if (args.Length > 0 && args[0] == "allocs") { Frames.AllocationSampler.Run(Console.Out, args.Length > 1 ? int.Parse(args[1]) : 120, fighting: args.Length < 3); return; }
        if (args.Length > 0 && args[0] == "content-memory") { Memory.ContentMemory.Run(Console.Out); return; }
        if (args.Length > 0 && args[0] == "physics") { Physics.PhysicsComparison.Run(Console.Out); return; }
        if (args.Length > 0 && args[0] == "speed") { Frames.BusyFrames.Speed(Console.Out); return; }
        if (args.Length > 1 && args[0] == "tail" && args[1] == "profile") { Frames.TailProfile.Run(Console.Out, args.Length > 2 ? int.Parse(args[2]) : 600, args.Length > 3 ? int.Parse(args[3]) : 3); return; }
        if (args.Length > 0 && args[0] == "tail") { Frames.BusyFrames.Tail(Console.Out, args.Length > 1 ? int.Parse(args[1]) : 600, fighting: !args.Contains("calm")); return; }
        if (args.Length > 0 && args[0] == "window") { Drawing.WindowFrames.Run(Console.Out, args[1..]); return; }
        if (args.Length > 0 && args[0] == "record") { Frames.RecordingCost.Run(Console.Out, args.Length > 1 ? int.Parse(args[1]) : 60); return; }
        if (args.Length > 0 && args[0] == "save") { Saving.SaveCost.Run(Console.Out); return; }
        if (args.Length > 0 && args[0] == "physics-steps") { Physics.PhysicsComparison.StepsOnly(args[1], int.Parse(args[2])); return; }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
