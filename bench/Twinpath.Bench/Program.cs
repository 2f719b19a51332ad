// Exactly one argument, --alloc, runs the probe; otherwise BenchmarkDotNet parses them.
if (args is ["--alloc"]) Twinpath.Bench.AllocationProbe.Run();
else BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
