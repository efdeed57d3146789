// Seeded random numbers. Every draw of the game goes through the host's instance, so a seed and
// the same inputs replay a run exactly.
namespace Engine.Core;

public sealed class GameRandom
{
    private System.Random _rng;

    public GameRandom(int seed) { _rng = new System.Random(seed); Seed = seed; }

    public int Seed { get; private set; }

    public void Reseed(int seed) { _rng = new System.Random(seed); Seed = seed; }

    /// <summary>An integer in [min, max): the maximum is excluded. Returns min when max &lt;= min.</summary>
    public int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : _rng.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max]: both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        // 2^24 + 1 evenly spaced steps so that both ends can come out.
        const int steps = 1 << 24;
        double u = _rng.Next(steps + 1) / (double)steps;
        return (float)(minInclusive + (maxInclusive - minInclusive) * u);
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float value => Range(0f, 1f);
}
