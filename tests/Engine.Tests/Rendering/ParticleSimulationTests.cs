/*
 * Runs particle effects in a headless world and checks emission, lifetime, randomness and the play
 * state. Effect builds a quiet system that emits nothing by itself, lets the test change its
 * settings, and only then adds it to an object and plays it. The world's frames advance the
 * simulation, after which the tests read the live particles. Expected counts follow from burst
 * times, rates and lifetimes at 60 frames a second.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class ParticleSimulationTests
{
    private static ParticleSystem Effect(TestWorld w, Action<ParticleSystem>? setup = null, bool play = true, Transform? parent = null)
    {
        var go = w.Object("fx", parent);
        // Made with new and added later, so the settings are in place before the component joins
        // its object.
        var ps = new ParticleSystem();
        ps.main.playOnAwake = false;
        ps.main.startLifetime = 5f;
        ps.emission.rateOverTime = 0f;
        // Runs after the defaults, so a test can override any of them, such as playOnAwake or the
        // lifetime.
        setup?.Invoke(ps);
        go.AddComponent(ps);
        if (play) ps.Play();
        return ps;
    }

    /// <summary>
    /// The count is the smaller of burst and cap: 100 particles with a cap of 20 give 20.
    /// </summary>
    [Theory]
    [InlineData(30, 1000, 30)]
    [InlineData(100, 20, 20)]
    [InlineData(0, 10, 0)]
    public void A_burst_emits_its_count_up_to_the_cap(int burst, int max, int expected)
    {
        var w = new TestWorld();
        var ps = Effect(w, p => { p.emission.SetBursts(new ParticleBurst(0f, burst)); p.main.maxParticles = max; });
        w.Frames(1);
        Assert.Equal(expected, ps.particleCount);
    }

    [Fact]
    public void A_large_burst_makes_room_for_its_particles_once()
    {
        var w = new TestWorld();
        var ps = Effect(w, p => { p.emission.SetBursts(new ParticleBurst(0f, 500)); p.main.maxParticles = 1000; }, play: false);
        // Runs a frame before Play so that first-frame work is not counted in the measurement
        // below.
        w.Frames(1);
        ps.Play();
        // The counter covers this thread only and never goes down, so the difference is what the
        // burst frame allocated, even if a collection runs.
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Frames(1);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(500, ps.particleCount);
        // One array of 500 particles and a little besides; growing by doubling left 16 + 32 + ... + 256 behind too.
        long oneStore = 500L * System.Runtime.CompilerServices.Unsafe.SizeOf<Particle>();
        // The lower bound shows that the store was made in this frame, and the upper one leaves a
        // quarter extra, too little for a second store.
        Assert.InRange(spent, oneStore, oneStore + oneStore / 4);
    }

    [Theory]
    [InlineData(10f, 60, 10)]
    [InlineData(30f, 30, 15)]
    [InlineData(120f, 60, 120)]
    public void Continuous_emission_follows_the_rate(float rate, int frames, int expected)
    {
        var w = new TestWorld();
        var ps = Effect(w, p => p.emission.rateOverTime = rate);
        w.Frames(frames);
        // 30 a second over 30 frames is 15. One fewer is allowed for a fraction not yet emitted,
        // and the 5 s lifetime means none have died.
        Assert.InRange(ps.particleCount, expected - 1, expected);
    }

    [Fact]
    public void A_burst_range_draws_within_it()
    {
        var w = new TestWorld();
        var ps = Effect(w, p => p.emission.SetBursts(new ParticleBurst(0f, 5, 9)));
        w.Frames(1);
        Assert.InRange(ps.particleCount, 5, 9);
    }

    [Fact]
    public void A_one_shot_effect_stops_by_itself_once_its_particles_are_gone()
    {
        var w = new TestWorld();
        var ps = Effect(w, p =>
        {
            // The first five live from 0 to 0.5 s and the next three from 0.8 to 1.3 s. The checks
            // at 0.3, 0.9 and 1.9 s therefore see 5, 3 and none.
            p.main.loop = false; p.main.duration = 1f; p.main.startLifetime = 0.5f;
            p.emission.SetBursts(new ParticleBurst(0f, 5), new ParticleBurst(0.8f, 3));
        });
        w.Seconds(0.3f);
        Assert.True(ps.isPlaying);
        Assert.Equal(5, ps.particleCount);
        w.Seconds(0.6f);
        Assert.Equal(3, ps.particleCount);
        w.Seconds(1f);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
        // A finished effect must also leave the simulation's active set, not just report that it
        // stopped.
        Assert.Equal(0, ParticleSimulation.Of(w.Host).ActiveCount);
    }

    [Fact]
    public void A_looping_effect_bursts_again_each_loop()
    {
        var w = new TestWorld();
        // Particles of 0.25 s are gone at 0.5 s. At 1.05 s the second loop has begun and its ten
        // are still alive.
        var ps = Effect(w, p => { p.main.duration = 1f; p.main.startLifetime = 0.25f; p.emission.SetBursts(new ParticleBurst(0f, 10)); });
        w.Seconds(0.5f);
        Assert.Equal(0, ps.particleCount);
        w.Seconds(0.55f);
        Assert.Equal(10, ps.particleCount);
        Assert.True(ps.isPlaying);
    }

    [Fact]
    public void Stop_ends_emission_and_can_clear()
    {
        var w = new TestWorld();
        var ps = Effect(w, p => p.emission.rateOverTime = 60f);
        w.Seconds(0.5f);
        int before = ps.particleCount;
        ps.Stop();
        Assert.False(ps.isPlaying);
        w.Seconds(0.5f);
        // Particles live 5 s, so none expire in this half second and any difference would come
        // from emission.
        Assert.Equal(before, ps.particleCount);
        ps.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Gravity_pulls_world_particles_down()
    {
        var w = new TestWorld();
        var ps = Effect(w, p =>
        {
            // With no shape and no speed the particle starts at rest at the origin, so only
            // gravity moves it.
            p.shape.enabled = false; p.main.startSpeed = 0f; p.main.gravityModifier = 1f; p.main.simulationSpace = ParticleSimulationSpace.World;
            p.emission.SetBursts(new ParticleBurst(0f, 1));
        });
        w.Seconds(1f);
        // Half of 9.81 times 1 s squared is about 4.9 down; the band leaves room for the error of
        // stepping frame by frame.
        Assert.InRange(ps.particles[0].position.Y, -5.2f, -4.6f);
    }

    private static Vector3[] Positions(int seed)
    {
        // A new world for each call, so the seed is the only thing that differs between two runs.
        var w = new TestWorld(seed);
        var ps = Effect(w, p =>
        {
            p.shape.shapeType = ParticleShapeType.Sphere;
            p.main.startSpeed = new FloatRange(1f, 3f);
            p.emission.SetBursts(new ParticleBurst(0f, 20));
        });
        w.Frames(10);
        return ps.particles.ToArray().Select(p => p.position).ToArray();
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Assert.Equal(Positions(7), Positions(7));
        Assert.NotEqual(Positions(7), Positions(8));
    }

    [Fact]
    public void Effects_do_not_draw_from_the_game_random_stream()
    {
        // Both worlds share a seed and a frame count, so their next random values match only if
        // the effect drew none from the game's stream.
        var plain = new TestWorld(3);
        plain.Frames(5);
        float expected = plain.Host.Random.value;

        var withFx = new TestWorld(3);
        Effect(withFx, p => { p.emission.rateOverTime = 100f; p.shape.shapeType = ParticleShapeType.Sphere; });
        withFx.Frames(5);
        Assert.Equal(expected, withFx.Host.Random.value);
    }

    [Fact]
    public void Play_under_an_inactive_object_does_nothing()
    {
        var w = new TestWorld();
        var parent = w.Object("hidden");
        // The parent is switched off before the effect is added, so Play is called on an object
        // that is inactive through its parent alone.
        parent.SetActive(false);
        var ps = Effect(w, p => p.emission.SetBursts(new ParticleBurst(0f, 4)), parent: parent.transform);
        w.Frames(1);
        Assert.False(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Play_starts_child_effects_in_order()
    {
        var w = new TestWorld();
        var bar = w.Object("colourBar");
        // The children are not played here, so their bursts can come only from the root's Play.
        var kids = Enumerable.Range(0, 3).Select(_ => Effect(w, p => p.emission.SetBursts(new ParticleBurst(0f, 2)), play: false, parent: bar.transform)).ToArray();
        var root = bar.AddComponent<ParticleSystem>();
        root.emission.rateOverTime = 0f;
        // Stops whatever adding the component may have started, so the Play below begins from a
        // stopped root.
        root.Stop();
        root.Play();
        w.Frames(1);
        Assert.All(kids, k => Assert.Equal(2, k.particleCount));
    }

    [Fact]
    public void Switching_the_object_off_clears_the_effect_and_play_on_awake_restarts_it()
    {
        var w = new TestWorld();
        var ps = Effect(w, p => { p.main.playOnAwake = true; p.emission.SetBursts(new ParticleBurst(0f, 6)); }, play: false);
        w.Frames(1);
        Assert.Equal(6, ps.particleCount);
        ps.gameObject.SetActive(false);
        // Checked without a frame in between: switching off clears the particles at once.
        Assert.Equal(0, ps.particleCount);
        ps.gameObject.SetActive(true);
        w.Frames(1);
        Assert.Equal(6, ps.particleCount);
    }

    [Fact]
    public void An_instantiated_effect_has_settings_of_its_own()
    {
        var w = new TestWorld();
        var ps = Effect(w, p => p.emission.SetBursts(new ParticleBurst(0f, 3)));
        var copy = Component.Instantiate(ps);
        copy.main.startSpeed = 99f;
        copy.emission.SetBursts(new ParticleBurst(0f, 8));
        // The original must keep its start speed of 5 and its single burst of 3 after the copy's
        // settings change, which fails if the two share settings objects.
        Assert.Equal(5f, ps.main.startSpeed.min);
        Assert.Single(ps.emission.bursts);
        Assert.Equal(3, ps.emission.bursts[0].minCount);
        copy.Play();
        w.Frames(1);
        Assert.Equal((3, 8), (ps.particleCount, copy.particleCount));
    }

    [Fact]
    public void Confetti_takes_palette_colours_and_spins()
    {
        var w = new TestWorld();
        var ps = Effect(w, p => { p.confetti.enabled = true; p.confetti.palette = [Color.red, Color.blue]; p.emission.SetBursts(new ParticleBurst(0f, 40)); });
        w.Frames(2);
        // Exact equality: a particle takes one palette entry whole, not a blend of two.
        Assert.All(ps.particles.ToArray(), p => Assert.True(p.startColor == Color.red || p.startColor == Color.blue));
        Assert.All(ps.particles.ToArray(), p => Assert.NotEqual(0f, p.angularVelocity));
    }

    [Fact]
    public void Colour_and_size_follow_their_curves_over_life()
    {
        var ps = new ParticleSystem();
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new ParticleGradient((0f, Color.white), (1f, Color.clear));
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = ParticleCurve.Linear(1f, 0f);
        // Age 1 of 4 is a quarter of the life, so alpha falls from 1 to 0.75 and size is 2 * 0.75
        // = 1.5. No world is needed, as both are computed from the particle alone.
        var p = new Particle { age = 1f, lifetime = 4f, startSize = 2f, startColor = Color.white };
        Assert.Equal(0.75f, ps.ColorOf(p).a, 4);
        Assert.Equal(1.5f, ps.SizeOf(p), 4);
    }
}
