/*
 * Runs the solver probe when its switch comes first, otherwise BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Battle.Benchmarks;

if (args.Length > 0 && args[0] == SolverShareProbe.Switch) SolverShareProbe.Run(args);
else BenchmarkSwitcher.FromAssembly(typeof(CourseFrameBenchmarks).Assembly).Run(args);
