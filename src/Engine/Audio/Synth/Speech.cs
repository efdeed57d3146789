// A tiny formant voice for announcer words ("ready", "go", "yeah") and vocal-like instruments (a muted
// trombone's "wah"). A buzzing source at the voice's pitch, plus breath noise, runs through three
// band-pass resonators that follow a path of mouth shapes:
//     new Speech(Formants.R).To(Formants.E, 0.08f, 0.1f).To(Formants.I, 0.05f, 0.2f)
//         .Pitch((0f, 190f), (0.4f, 150f)).Render(buffer, at: 0f, volume: 0.8f);
namespace Engine.Audio.Synth;

public sealed class Speech
{
    private readonly List<(float time, Formants shape)> _shapes = new();
    private readonly List<(float time, float hz)> _pitch = new();
    private float _end, _release, _vibratoRate, _vibratoDepth, _vibratoFrom;

    public Speech(Formants start) => _shapes.Add((0f, start));

    public float Duration => _end;

    /// <summary>Moves to <paramref name="shape"/> over <paramref name="glide"/> seconds, then holds it <paramref name="hold"/> seconds.</summary>
    public Speech To(Formants shape, float glide, float hold = 0f)
    {
        _end += Math.Max(0f, glide);
        _shapes.Add((_end, shape));
        return Hold(hold);
    }

    public Speech Hold(float seconds)
    {
        if (seconds <= 0f) return this;
        _end += seconds;
        _shapes.Add((_end, _shapes[^1].shape));
        return this;
    }

    /// <summary>Pitch path: (seconds from the start, Hz) points, joined in straight lines.</summary>
    public Speech Pitch(params (float time, float hz)[] points)
    {
        _pitch.Clear();
        _pitch.AddRange(points);
        return this;
    }

    /// <summary>
    /// Lets the last sound die away over <paramref name="seconds"/> instead of stopping short, the way a
    /// singer or a horn lets a held note go.
    /// </summary>
    public Speech Release(float seconds)
    {
        _release = Math.Max(0f, seconds);
        return this;
    }

    public Speech Vibrato(float rate, float semitones, float from = 0f)
    {
        _vibratoRate = rate; _vibratoDepth = semitones; _vibratoFrom = from;
        return this;
    }

    public void Render(SampleBuffer buffer, float at, float volume = 1f, uint seed = 7)
    {
        int rate = buffer.SampleRate, start = buffer.Index(at);
        int count = (int)((_end + _release) * rate) + rate / 20;
        var noise = new NoiseSource(seed);
        var tilt = new OnePole(4000f, rate); // softens the raw buzz the way a throat does
        var f1 = new Biquad(); var f2 = new Biquad(); var f3 = new Biquad();
        float voice = 0f, breath = 0f, smooth = 1f - MathF.Exp(-1f / (0.008f * rate));
        double phase = 0;
        int shapeIndex = 0;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / rate;
            var shape = ShapeAt(t, ref shapeIndex);
            if ((i & 31) == 0)
            {
                f1.Set(BiquadKind.BandPass, shape.F1, shape.F1 / 90f, rate);
                f2.Set(BiquadKind.BandPass, shape.F2, shape.F2 / 110f, rate);
                f3.Set(BiquadKind.BandPass, shape.F3, shape.F3 / 160f, rate);
            }
            float level = LevelAt(t);
            voice += (shape.Voice * level - voice) * smooth;
            breath += (shape.Breath * level - breath) * smooth;

            float hz = PitchAt(t);
            if (_vibratoDepth > 0f && t > _vibratoFrom)
                hz = Synth.Pitch.Shift(hz, _vibratoDepth * MathF.Sin(2f * MathF.PI * _vibratoRate * (t - _vibratoFrom)));
            double inc = hz / rate;
            phase += inc;
            float source = tilt.LowPass(Oscillator.Sample(Waveform.Saw, phase, inc)) * voice + noise.Next() * breath * 0.5f;
            float s = f1.Process(source) + 1.2f * f2.Process(source) + 0.7f * f3.Process(source);
            buffer.Add(start + i, s * volume * 2.5f);
        }
    }

    // Full while speaking, then falling on a curve (fast at first) over the release.
    private float LevelAt(float t)
    {
        if (t < _end) return 1f;
        if (_release <= 0f) return 0f;
        float k = 1f - (t - _end) / _release;
        return k <= 0f ? 0f : k * k;
    }

    private Formants ShapeAt(float t, ref int index)
    {
        while (index + 1 < _shapes.Count && _shapes[index + 1].time <= t) index++;
        if (index + 1 >= _shapes.Count) return _shapes[^1].shape;
        var (t0, a) = _shapes[index];
        var (t1, b) = _shapes[index + 1];
        float k = t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
        return Formants.Lerp(a, b, k);
    }

    private float PitchAt(float t)
    {
        if (_pitch.Count == 0) return 180f;
        if (t <= _pitch[0].time) return _pitch[0].hz;
        for (int i = 1; i < _pitch.Count; i++)
        {
            var (t1, h1) = _pitch[i];
            if (t > t1) continue;
            var (t0, h0) = _pitch[i - 1];
            float k = t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
            return h0 + (h1 - h0) * k;
        }
        return _pitch[^1].hz;
    }
}
