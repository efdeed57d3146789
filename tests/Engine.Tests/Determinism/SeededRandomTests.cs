/*
 * Pins down the draw rules of GameRandom: an integer range leaves out its maximum, a float range
 * can return both ends, and a seed fixes the whole stream. Each test builds its own generators
 * from constant seeds, so a pass or failure repeats from run to run.
 */
using Engine.Core;

namespace Engine.Tests.Determinism;

public class SeededRandomTests
{
    [Theory]
    [InlineData(1, 7)]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(50, 120)]
    public void Integer_ranges_cover_every_value_but_the_maximum(int min, int max)
    {
        var rng = new GameRandom(5);
        var seen = new HashSet<int>();
        // The widest row, 50 to 119, has 70 values, so each is expected about 285 times.
        for (int i = 0; i < 20_000; i++)
        {
            int v = rng.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // With each draw already known to be in range, a full count of distinct values proves that
        // none was missed.
        Assert.Equal(max - min, seen.Count);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max)
        => Assert.Equal(min, new GameRandom(1).Range(min, max));

    [Fact]
    public void Float_ranges_stay_inside_both_ends_and_reach_each_of_them()
    {
        var rng = new GameRandom(3);
        bool low = false, high = false;
        // Stops as soon as both ends have been seen; the cap only bounds a search that fails.
        for (long i = 0; i < 400_000_000 && !(low && high); i++)
        {
            float v = rng.Range(-2f, 6f);
            if (v < -2f || v > 6f) Assert.Fail($"{v} is outside [-2, 6]");
            low |= v == -2f;
            high |= v == 6f;
        }
        Assert.True(low && high, $"ends reached: low {low}, high {high}");
    }

    [Fact]
    public void The_same_seed_replays_the_same_draws_and_reseeding_starts_over()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        // ToList keeps the 50 pairs; a lazy query would draw afresh from a at each comparison.
        var first = Enumerable.Range(0, 50).Select(_ => (a.Range(0, 1000), a.value)).ToList();
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => (b.Range(0, 1000), b.value)));

        // By now a is 50 pairs into its stream, so matching first[0] shows that Reseed returns to
        // the start.
        a.Reseed(42);
        Assert.Equal(first[0], (a.Range(0, 1000), a.value));
        var other = new GameRandom(43);
        Assert.NotEqual(first, Enumerable.Range(0, 50).Select(_ => (other.Range(0, 1000), other.value)));
    }

    [Fact]
    public void The_seeded_stream_does_not_change_between_builds()
    {
        // Saved replays and level reports depend on these exact draws.
        var rng = new GameRandom(42);
        var draws = Enumerable.Range(0, 6).Select(_ => rng.Range(0, 100)).ToArray();
        Assert.Equal(new[] { 66, 14, 12, 52, 16, 26 }, draws);
    }
}
