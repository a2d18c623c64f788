/*
 * Passes the arguments to BenchmarkDotNet, which selects among this assembly's benchmarks.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Audio.Benchmarks.MixerBenchmarks).Assembly).Run(args);
