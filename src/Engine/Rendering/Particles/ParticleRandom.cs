// The particle system's own random numbers (xorshift), seeded per system. Particles never draw from
// the game's random stream, so adding or playing an effect leaves the game's draws as they were.
using System.Numerics;

namespace Engine.Rendering;

internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    public static uint Mix(int a, int b)
    {
        // SplitMix-style finaliser: nearby inputs give unrelated seeds.
        ulong z = (ulong)(uint)a << 32 | (uint)b;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)(z ^ (z >> 31));
    }

    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        return _state = x;
    }

    /// <summary>[0, 1).</summary>
    public float Next01() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * Next01();

    public int Range(int minInclusive, int maxInclusive) => minInclusive + (int)(NextUInt() % (uint)(maxInclusive - minInclusive + 1));

    public Vector3 OnUnitSphere()
    {
        float z = Range(-1f, 1f), a = Range(0f, MathF.Tau), r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    public Vector2 InsideUnitCircle()
    {
        float a = Range(0f, MathF.Tau), r = MathF.Sqrt(Next01());
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }
}
