// Runs the allocation probe for --alloc alone, the window floor for a well-formed --floor, and
// hands any other arguments, malformed ones included, to BenchmarkDotNet.
if (args is ["--alloc"]) Twinpath.Bench.AllocationProbe.Run();
else if (args is ["--floor", var size, var seconds, ..var more] && more is [] or ["--fill", _])
    return Twinpath.Bench.WindowFloor.Run(size, Number(seconds), more is [_, var share] ? Number(share) : 0);
else BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

static double Number(string text) => double.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
