// Small filters with their own state, run one sample at a time.
// OnePole: gentle 6 dB/octave low or high cut. Biquad: the usual second-order filters (band-pass for
// formants and resonances, low/high-pass with a resonance peak).
namespace Engine.Audio.Synth;

public struct OnePole
{
    private float _a, _y;

    public OnePole(float cutoffHz, int sampleRate) { _a = 0; _y = 0; SetCutoff(cutoffHz, sampleRate); }

    public void SetCutoff(float cutoffHz, int sampleRate)
        => _a = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f) / sampleRate);

    public float LowPass(float x) => _y += _a * (x - _y);

    public float HighPass(float x) => x - LowPass(x);
}

public enum BiquadKind { LowPass, HighPass, BandPass }

public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2, _x1, _x2, _y1, _y2;

    public Biquad(BiquadKind kind, float hz, float q, int sampleRate) : this() => Set(kind, hz, q, sampleRate);

    /// <summary>Retunes without clearing the state, so a sweeping filter does not click.</summary>
    public void Set(BiquadKind kind, float hz, float q, int sampleRate)
    {
        float w = 2f * MathF.PI * Math.Clamp(hz, 10f, sampleRate * 0.45f) / sampleRate;
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * Math.Max(0.05f, q));
        float a0 = 1f + alpha;
        switch (kind)
        {
            case BiquadKind.LowPass:
                _b0 = (1f - cos) / 2f; _b1 = 1f - cos; _b2 = _b0; break;
            case BiquadKind.HighPass:
                _b0 = (1f + cos) / 2f; _b1 = -(1f + cos); _b2 = _b0; break;
            default: // band-pass with 0 dB at the centre
                _b0 = alpha; _b1 = 0f; _b2 = -alpha; break;
        }
        _b0 /= a0; _b1 /= a0; _b2 /= a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }
}
