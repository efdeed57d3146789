// Benchmarks: `dotnet run -c Release --project bench -- --filter *` (BenchmarkDotNet);
// `dotnet run -c Release --project bench -- alloc` for a quick per-frame allocation figure;
// `dotnet run -c Release --project bench -- frametime` for the windowed frame-time probe.
using BenchmarkDotNet.Running;

if (args is ["alloc", ..]) Bench.AllocationProbe.Run();
else if (args is ["frametime", ..]) return Bench.Rendering.FrameTimeProbe.Run(args[1..]);
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
