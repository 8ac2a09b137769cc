/*
 * Passes the command-line arguments to BenchmarkDotNet, which selects and runs this assembly's
 * benchmarks.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(DoubleTake.Benchmarks.LevelFrameBenchmark).Assembly).Run(args);
