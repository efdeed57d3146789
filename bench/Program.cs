// Benchmarks: `dotnet run -c Release --project bench -- --filter *` (BenchmarkDotNet);
// `dotnet run -c Release --project bench -- alloc` for a quick per-frame allocation figure.
using BenchmarkDotNet.Running;

if (args is ["alloc", ..]) Bench.AllocationProbe.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
