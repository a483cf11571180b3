using BenchmarkDotNet.Running;

// Without arguments every benchmark runs; "--filter '*EngineFrame*'" picks some, "--job short" is quicker.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args);
