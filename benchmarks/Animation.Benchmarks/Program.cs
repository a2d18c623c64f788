/*
 * Hands the command line to BenchmarkDotNet, which picks this assembly's benchmarks.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Animation.Benchmarks.TweenFrameBenchmarks).Assembly).Run(args);
