// Simulation cost of particle effects, headless: confetti and a continuous fountain stepping at 60 fps.
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Bench.Rendering;

/// <summary>
/// Times one headless frame of a single particle system at two particle counts. Setup emits the
/// whole count in one burst, and its two frames run before any measured one.
/// </summary>
[MemoryDiagnoser]
public class ParticleStepBenchmark
{
    private EngineHost _host = null!;

    [Params(200, 2000)]
    public int Particles;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new EngineHostOptions { LogSink = null });
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.main.maxParticles = Particles;
        // Long enough that particles do not soon expire, which would shrink the load between
        // measured frames.
        ps.main.startLifetime = 1000f;
        ps.main.gravityModifier = 0.5f;
        ps.confetti.enabled = true;
        ps.emission.SetBursts(new ParticleBurst(0f, Particles));
        _host.RunFrames(2);
    }

    [Benchmark]
    public void Frame() => _host.Step(EngineHost.HeadlessFrame);
}
