// Benchmarks: `dotnet run -c Release --project bench -- --filter *` (BenchmarkDotNet).
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
