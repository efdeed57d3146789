/*
 * Measures whether an effect's burst reuses the particle array left by a destroyed one. Burst
 * prepares an effect without playing it, BurstAndDestroy leaves a store behind, and BurstFrame
 * plays an effect and returns the bytes allocated in that frame. The tests run a frame between
 * preparing and measuring, so that setup costs stay out of the figure. The last test compares
 * particles instead of bytes.
 */
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

// A destroyed effect's particle store is handed to an effect that grows later, so each level's burst
// of confetti does not make a store of its own.
public class ParticleStoreReuseTests
{
    private static ParticleSystem Burst(TestWorld w, int count)
    {
        var go = w.Object("fx");
        var ps = new ParticleSystem();
        ps.main.playOnAwake = false;
        ps.main.startLifetime = 5f;
        ps.main.maxParticles = 1000;
        // A fixed seed makes effects in different worlds draw the same numbers, which the particle
        // comparison needs.
        ps.useAutoRandomSeed = false;
        ps.randomSeed = 7;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleBurst(0f, count));
        go.AddComponent(ps);
        return ps;
    }

    /// <summary>An effect that bursts, plays on for some frames and is destroyed, leaving its store behind.</summary>
    private static ParticleSystem BurstAndDestroy(TestWorld w, int count, int framesBefore)
    {
        var ps = Burst(w, count);
        w.Frames(1);
        BurstFrame(w, ps);
        w.Frames(framesBefore);
        EngineObject.Destroy(ps.gameObject);
        // The frame after Destroy lets the removal take effect, so the store is free before a
        // later effect grows.
        w.Frames(1);
        return ps;
    }

    private static long BurstFrame(TestWorld w, ParticleSystem ps)
    {
        ps.Play();
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Frames(1);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_burst_after_a_destroyed_effect_takes_its_store()
    {
        var w = new TestWorld();
        var first = BurstAndDestroy(w, 500, framesBefore: 0);

        var second = Burst(w, 500);
        w.Frames(1);
        long spent = BurstFrame(w, second);

        Assert.Equal(500, second.particleCount);
        // The destroyed effect must no longer count particles in an array that now belongs to
        // another.
        Assert.Equal(0, first.particleCount);
        long oneStore = 500L * Unsafe.SizeOf<Particle>();
        // A new store would cost at least oneStore, so staying below a quarter of it means none
        // was made.
        Assert.True(spent < oneStore / 4, $"the burst allocated {spent} B");
    }

    [Fact]
    public void A_small_effect_leaves_a_large_kept_store_to_a_large_burst()
    {
        var w = new TestWorld();
        var first = BurstAndDestroy(w, 500, framesBefore: 0);

        var small = Burst(w, 10);
        var large = Burst(w, 500);
        w.Frames(1);
        // The small effect goes first: if it took the 500-particle store, the large burst would
        // have to allocate its own.
        BurstFrame(w, small);
        long spent = BurstFrame(w, large);

        Assert.Equal(10, small.particleCount);
        Assert.Equal(500, large.particleCount);
        long oneStore = 500L * Unsafe.SizeOf<Particle>();
        Assert.True(spent < oneStore / 4, $"the large burst allocated {spent} B");
    }

    [Fact]
    public void An_effect_on_a_taken_store_plays_exactly_as_on_a_new_one()
    {
        var fresh = new TestWorld();
        var alone = Burst(fresh, 300);
        fresh.Frames(1);
        BurstFrame(fresh, alone);
        fresh.Frames(10);

        var reused = new TestWorld();
        // Ten frames of play leave used particles in the store, and it is larger than the 300
        // needed next, so stale data or a different capacity would show.
        BurstAndDestroy(reused, 500, framesBefore: 10);
        var after = Burst(reused, 300);
        reused.Frames(1);
        BurstFrame(reused, after);
        reused.Frames(10);

        Assert.Equal(alone.particleCount, after.particleCount);
        // Compares the particles in order and by value, so a leftover field or a changed order
        // fails.
        Assert.True(alone.particles.SequenceEqual(after.particles));
    }
}
