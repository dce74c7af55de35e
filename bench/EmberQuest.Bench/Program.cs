using BenchmarkDotNet.Running;

// Runs the benchmarks of this assembly chosen on the command line (all with --filter '*').
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
