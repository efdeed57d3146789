// Basic waveforms by phase (in cycles). Square and saw are smoothed at their jumps (polyBLEP), which
// keeps high notes from sounding harsh and gritty from aliasing. Every wave averages zero over a cycle.
namespace Engine.Audio.Synth;

public enum Waveform { Sine, Square, Triangle, Saw, Noise }

public static class Oscillator
{
    /// <param name="phase">Position in the cycle, any real number (only the fraction counts).</param>
    /// <param name="increment">Cycles per sample (frequency / sample rate), for edge smoothing.</param>
    /// <param name="duty">Share of the cycle a square spends high (0.5 is a plain square; 0.125 thin and nasal).</param>
    public static float Sample(Waveform wave, double phase, double increment, float duty = 0.5f)
    {
        double t = phase - Math.Floor(phase);
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin((float)(t * 2.0 * Math.PI));
            case Waveform.Triangle:
                return (float)(t < 0.5 ? 4.0 * t - 1.0 : 3.0 - 4.0 * t);
            case Waveform.Saw:
                return (float)(2.0 * t - 1.0 - Blep(t, increment));
            case Waveform.Square:
                double d = Math.Clamp(duty, 0.01, 0.99);
                double v = t < d ? 1.0 : -1.0;
                v += Blep(t, increment);
                double t2 = t - d;
                if (t2 < 0) t2 += 1.0;
                v -= Blep(t2, increment);
                // A narrow pulse spends most of its cycle low: without this its average (2d - 1) would
                // be a DC offset, a thump at the start and end of every note.
                return (float)(v - (2.0 * d - 1.0));
            default:
                return 0f; // noise is drawn by the caller, it has no phase shape
        }
    }

    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1.0; }
        if (t > 1.0 - dt) { t = (t - 1.0) / dt; return t * t + t + t + 1.0; }
        return 0;
    }
}
