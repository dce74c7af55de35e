using BenchmarkDotNet.Running;

namespace EmberQuest.Bench;

/// <summary>Runs the benchmarks chosen on the command line (for example
/// <c>--filter *PhysicsStep*</c>); without arguments it asks which to run.</summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "probe") { Probe.Run(args.Length < 2); return; }
        if (args.Length > 0 && args[0] == "physics") { Physics.PhysicsComparison.Run(Console.Out); return; }
        if (args.Length > 0 && args[0] == "probe3") { Probe3.Run(); return; }
        if (args.Length > 0 && args[0] == "speed") { Frames.BusyFrames.Speed(Console.Out); return; }
        if (args.Length > 0 && args[0] == "tail") { Frames.BusyFrames.Tail(Console.Out, args.Length > 1 ? int.Parse(args[1]) : 600); return; }
        if (args.Length > 0 && args[0] == "save") { Saving.SaveCost.Run(Console.Out); return; }
        if (args.Length > 0 && args[0] == "physics-steps") { Physics.PhysicsComparison.StepsOnly(args[1], int.Parse(args[2])); return; }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
