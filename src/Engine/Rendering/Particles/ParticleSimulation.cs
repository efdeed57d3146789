// Host module that steps every playing particle system once per frame, in the update phase (after
// the components' Update, so an effect played there emits in the same frame).
using Engine.Hosting;

namespace Engine.Rendering;

public sealed class ParticleSimulation : IUpdatePhase
{
    private readonly List<ParticleSystem> _active = new(32);
    private int _serial;

    public int Order => 200;

    public static ParticleSimulation Of(EngineHost host) => host.GetOrCreate(static _ => new ParticleSimulation());

    /// <summary>Systems being simulated now.</summary>
    public int ActiveCount => _active.Count;

    internal int NextSerial() => ++_serial;

    internal void Add(ParticleSystem p) => _active.Add(p);

    public void Update(float dt, float unscaledDt)
    {
        int kept = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var p = _active[i];
            if (p.Step(dt, unscaledDt)) _active[kept++] = p;
        }
        _active.RemoveRange(kept, _active.Count - kept);
    }
}
