// Benchmarks: `dotnet run -c Release --project bench -- --filter *` (BenchmarkDotNet);
// `dotnet run -c Release --project bench -- alloc` for a quick per-frame allocation figure;
// `dotnet run -c Release --project bench -- frametime` for the windowed frame-time probe;
// `dotnet run -c Release --project bench -- level-alloc` for the garbage per frame of played levels;
// `dotnet run -c Release --project bench -- level-frametime` for the game scene's frame time in the window;
// `dotnet run -c Release --project bench -- ads-alloc` for the ad layer's garbage per frame;
// `dotnet run -c Release --project bench -- ads-frametime` for what the banner costs a frame in the window;
// `dotnet run -c Release --project bench -- picture-diff A.png B.png` for how far apart two pictures are.
// `dotnet run -c Release --project bench -- view-cost` for what a view held still costs the main thread and the rasteriser.
using BenchmarkDotNet.Running;

if (args is ["alloc", ..]) Bench.AllocationProbe.Run();
else if (args is ["frametime", ..]) return Bench.Rendering.FrameTimeProbe.Run(args[1..]);
else if (args is ["level-alloc", ..]) return Bench.Level.LevelAllocationProbe.Run(args[1..]);
else if (args is ["level-frametime", ..]) return Bench.Level.LevelFrameTimeProbe.Run(args[1..]);
else if (args is ["picture-diff", ..]) return Bench.Pictures.PictureDiff.Run(args[1..]);
else if (args is ["pass-cost", ..]) return Bench.Rendering.PassCostProbe.Run(args[1..]);
else if (args is ["view-cost", ..]) return Bench.Rendering.ViewCostProbe.Run(args[1..]);
else if (args is ["ads-alloc", ..]) return Bench.Ads.AdAllocationProbe.Run(args[1..]);
else if (args is ["ads-frametime", ..]) return Bench.Ads.BannerFrameTimeProbe.Run(args[1..]);
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
