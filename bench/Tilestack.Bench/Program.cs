using BenchmarkDotNet.Running;

// Every benchmark class in this assembly is offered; pick with --filter, e.g. --filter '*Gallery*'.
BenchmarkSwitcher.FromAssembly(typeof(Tilestack.Bench.GalleryFrameBenchmark).Assembly).Run(args);
