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

    // Particle stores of destroyed systems, handed to systems that grow later: each level's victory
    // confetti would otherwise make a store of a thousand particles anew.
    private const int KeptStores = 32;
    private readonly List<Particle[]> _stores = new(KeptStores);

    internal void Keep(Particle[] store)
    {
        if (store.Length == 0) return;
        if (_stores.Count < KeptStores) { _stores.Add(store); return; }
        // Full: the smallest kept store gives way to a larger one.
        int smallest = 0;
        for (int i = 1; i < _stores.Count; i++) if (_stores[i].Length < _stores[smallest].Length) smallest = i;
        if (_stores[smallest].Length < store.Length) _stores[smallest] = store;
    }

    /// <summary>
    /// The smallest kept store of at least <paramref name="length"/> particles and at most twice that,
    /// cleared; null when none fits. A small effect does not take the store a large burst will want.
    /// </summary>
    internal Particle[]? Take(int length)
    {
        int best = -1;
        for (int i = 0; i < _stores.Count; i++)
        {
            int n = _stores[i].Length;
            if (n >= length && n / 2 <= length && (best < 0 || n < _stores[best].Length)) best = i;
        }
        if (best < 0) return null;
        var store = _stores[best];
        _stores.RemoveAt(best);
        Array.Clear(store);
        return store;
    }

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
