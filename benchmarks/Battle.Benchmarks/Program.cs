using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Battle.Benchmarks.CourseFrameBenchmarks).Assembly).Run(args);
