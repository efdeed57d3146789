// A particle effect: emits, moves and ages particles; the renderer draws them as billboards in the
// world or as flat sprites in interface space. Simulation runs in the host's update phase
// (ParticleSimulation) on the frame's delta time, with the system's own seeded random numbers, so
// the same seed and the same calls give the same particles.
// Play/Stop follow the usual rules: Play starts (or restarts a stopped) system and its child systems;
// Stop ends emission, and the particles already out live on unless asked to clear.
using Engine.Core;
using Engine.Hosting;

namespace Engine.Rendering;

public sealed partial class ParticleSystem : Component
{
    public ParticleMainModule main { get; private set; } = new();
    public ParticleEmissionModule emission { get; private set; } = new();
    public ParticleShapeModule shape { get; private set; } = new();
    public ParticleColorOverLifetimeModule colorOverLifetime { get; private set; } = new();
    public ParticleSizeOverLifetimeModule sizeOverLifetime { get; private set; } = new();
    public ParticleConfettiModule confetti { get; private set; } = new();

    public ParticleRenderSpace renderSpace { get; set; } = ParticleRenderSpace.World;
    public ParticleBlend blend { get; set; } = ParticleBlend.Alpha;
    /// <summary>The sprite of each particle; null draws a soft round dot (a paper rectangle for confetti).</summary>
    public Texture? texture { get; set; }

    /// <summary>When true (the default) each Play from stopped takes a fresh seed derived from the host's seed.</summary>
    public bool useAutoRandomSeed { get; set; } = true;
    public uint randomSeed { get; set; }

    private Particle[] _particles = [];
    private int _count;
    private bool _playing, _emitting, _simulating, _paused;
    private double _time, _loopTime;
    private float _rateCarry;
    private ParticleRandom _rng;

    public bool isPlaying => _playing;
    public bool isEmitting => _emitting;
    public bool isStopped => !_playing && _count == 0;
    public bool isPaused => _paused;
    public int particleCount => _count;
    /// <summary>Seconds into the current loop.</summary>
    public float time => (float)_loopTime;

    /// <summary>The live particles (valid until the next simulation step).</summary>
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    public int GetParticles(Span<Particle> into)
    {
        int n = Math.Min(into.Length, _count);
        _particles.AsSpan(0, n).CopyTo(into);
        return n;
    }

    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren) ForChildren(transform, static p => p.PlaySelf());
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        StopSelf(behavior);
        if (withChildren)
        {
            if (behavior == ParticleStopBehavior.StopEmitting) ForChildren(transform, static p => p.StopSelf(ParticleStopBehavior.StopEmitting));
            else ForChildren(transform, static p => p.StopSelf(ParticleStopBehavior.StopEmittingAndClear));
        }
    }

    public void Pause(bool withChildren = true)
    {
        _paused = true;
        if (withChildren) ForChildren(transform, static p => p._paused = true);
    }

    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) ForChildren(transform, static p => p._count = 0);
    }

    /// <summary>Emits <paramref name="count"/> particles at once, whether or not the system is playing.</summary>
    public void Emit(int count)
    {
        if (!gameObject.activeInHierarchy) return;
        if (!_playing && _count == 0) Reseed();
        Reserve(count);
        for (int i = 0; i < count; i++) Spawn();
        StartSimulating();
    }

    private void PlaySelf()
    {
        // An effect under an inactive object does not play, as in the effect editor.
        if (!IsAlive || !gameObject.activeInHierarchy) return;
        _paused = false;
        if (_playing) return;
        if (_count == 0) Reseed();
        _playing = _emitting = true;
        _time = _loopTime = 0;
        _rateCarry = 0;
        _burstsFiredUpTo = -1;
        StartSimulating();
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        _playing = _emitting = false;
        _paused = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) _count = 0;
    }

    private void Reseed()
    {
        var sim = ParticleSimulation.Of(Host);
        if (useAutoRandomSeed) randomSeed = ParticleRandom.Mix(Host.Random.Seed, sim.NextSerial());
        _rng = new ParticleRandom(randomSeed);
    }

    private void StartSimulating()
    {
        if (_simulating) return;
        _simulating = true;
        ParticleSimulation.Of(Host).Add(this);
    }

    private static void ForChildren(Transform t, Action<ParticleSystem> act)
    {
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            foreach (var c in kids[i].gameObject.components)
                if (c is ParticleSystem p && p.IsAlive) act(p);
            ForChildren(kids[i], act);
        }
    }

    protected internal override void OnEnable()
    {
        RenderWorld.Of(Host).particleSystems.Add(this);
        if (main.playOnAwake && !_playing) Play(false);
        else if (_count > 0 || _playing) StartSimulating();
    }

    protected internal override void OnDisable()
    {
        Host.TryGet<RenderWorld>()?.particleSystems.Remove(this);
        // An effect on an object that is switched off starts over when it comes back.
        StopSelf(ParticleStopBehavior.StopEmittingAndClear);
    }

    protected internal override void OnDestroy()
    {
        // Switched off first, so no particle is left: the store goes to systems that grow later.
        if (_count != 0 || _particles.Length == 0) return;
        ParticleSimulation.Of(Host).Keep(_particles);
        _particles = [];
    }

    // The modules of a prepared copy, made with it; a copy made on the spot shares its template's
    // field (a member-wise copy) and makes its modules anew.
    [KeptByPreparedCopy] private ParticleModules? _ownModules;

    internal override void PrepareStorage(Component template) => _ownModules = new ParticleModules((ParticleSystem)template);

    protected internal override void OnCloned(Component source)
    {
        var s = (ParticleSystem)source;
        if (_ownModules is { } own && !ReferenceEquals(own, s._ownModules))
        {
            own.CopyFrom(s);
            main = own.main; emission = own.emission; shape = own.shape;
            colorOverLifetime = own.colorOverLifetime; sizeOverLifetime = own.sizeOverLifetime; confetti = own.confetti;
        }
        else
        {
            _ownModules = null;
            main = s.main.Clone(); emission = s.emission.Clone(); shape = s.shape.Clone();
            colorOverLifetime = s.colorOverLifetime.Clone(); sizeOverLifetime = s.sizeOverLifetime.Clone(); confetti = s.confetti.Clone();
        }
        _particles = [];
        _count = 0;
        _playing = _emitting = _simulating = _paused = false;
    }
}
