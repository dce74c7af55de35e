using BenchmarkDotNet.Running;

namespace EmberQuest.Bench;

/// <summary>Runs the benchmarks chosen on the command line (for example
/// <c>--filter *PhysicsStep*</c>); without arguments it asks which to run.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
