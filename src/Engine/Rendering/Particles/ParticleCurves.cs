// Values over a particle's life (normalised age 0..1), as keys blended linearly.
namespace Engine.Rendering;

/// <summary>
/// Holds keys sorted by time and blends linearly between the two around the requested age, for
/// colours and plain numbers alike. Each constructor clamps and sorts once; Evaluate scans upward
/// and relies on that order. Ages beyond the end keys take the nearest end's value.
/// </summary>
public sealed class ParticleGradient
{
    private readonly (float time, Color color)[] _keys;

    /// <summary>Keys in any order; times are clamped to 0..1.</summary>
    public ParticleGradient(params (float time, Color color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key", nameof(keys));
        // OrderBy is stable, so keys sharing a time keep their given order and form a step: the
        // first applies at that time, the last starts the next blend.
        _keys = keys.Select(k => (Math.Clamp(k.time, 0f, 1f), k.color)).OrderBy(k => k.Item1).ToArray();
    }

    /// <summary>Keeps the colour and fades it out over the life.</summary>
    public static ParticleGradient FadeOut(Color c) => new((0f, c), (0.7f, c), (1f, c.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        if (t <= _keys[0].time) return _keys[0].color;
        for (int i = 1; i < _keys.Length; i++)
            if (t <= _keys[i].time)
            {
                var (t0, c0) = _keys[i - 1];
                var (t1, c1) = _keys[i];
                // The earlier tests leave t above t0 and at most t1, so the unclamped fraction
                // stays within 0..1. FadeOut at 0.85 gives 0.15 / 0.3, halfway to transparent.
                return Color.LerpUnclamped(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        return _keys[^1].color;
    }
}

public sealed class ParticleCurve
{
    private readonly (float time, float value)[] _keys;

    public ParticleCurve(params (float time, float value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key", nameof(keys));
        _keys = keys.Select(k => (Math.Clamp(k.time, 0f, 1f), k.value)).OrderBy(k => k.Item1).ToArray();
    }

    public static ParticleCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= _keys[0].time) return _keys[0].value;
        for (int i = 1; i < _keys.Length; i++)
            if (t <= _keys[i].time)
            {
                var (t0, v0) = _keys[i - 1];
                var (t1, v1) = _keys[i];
                // Linear(1, 0) at 0.25 gives 1 + (0 - 1) * 0.25 = 0.75.
                return v0 + (v1 - v0) * (t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        return _keys[^1].value;
    }
}
