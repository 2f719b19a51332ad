if (args is ["--alloc"]) Twinpath.Bench.AllocationProbe.Run();
else if (args is ["--floor", var size, var seconds]) return Twinpath.Bench.WindowFloor.Run(size, double.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture));
else BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
