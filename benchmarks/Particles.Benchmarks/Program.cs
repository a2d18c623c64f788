/*
 * Gives BenchmarkDotNet the arguments to select this assembly's particle benchmarks.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Particles.Benchmarks.ParticleFrameBenchmarks).Assembly).Run(args);
