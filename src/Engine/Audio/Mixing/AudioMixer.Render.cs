// Moving voices on: rendering samples (a speaker) or just advancing time (headless).
namespace Engine.Audio.Mixing;

public sealed partial class AudioMixer
{
    /// <summary>Mixes every voice into <paramref name="output"/> (overwritten) and moves them on by its length.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        if (Paused) return;
        for (int s = 0; s < _voices.Length; s++)
            if (_voices[s].Active && !_voices[s].Pending) RenderVoice(s, output);
        float master = MasterVolume;
        for (int i = 0; i < output.Length; i++) output[i] = SoftLimit(output[i] * master);
    }

    private void RenderVoice(int slot, Span<float> output)
    {
        ref var v = ref _voices[slot];
        short[] data = v.Clip!.RawData;
        int length = data.Length;
        double step = (double)v.Clip.frequency / OutputRate;
        double pos = v.Position;
        float gain = v.Gain, ramp = RampStep;
        float target = v.Paused || v.Releasing ? 0f : v.Volume;
        if (v.Paused && gain <= 0f) return; // held in place until resumed

        for (int i = 0; i < output.Length; i++)
        {
            if (pos >= length)
            {
                if (!v.Loop) { End(slot); return; }
                pos %= length;
            }
            int i0 = (int)pos;
            int i1 = i0 + 1 < length ? i0 + 1 : (v.Loop ? 0 : i0);
            float frac = (float)(pos - i0);
            float a = data[i0], b = data[i1];
            float sample = (a + (b - a) * frac) * (1f / AudioClip.StepsPerUnit);

            if (gain < target) gain = Math.Min(target, gain + ramp);
            else if (gain > target) gain = Math.Max(target, gain - ramp);
            output[i] += sample * gain;

            if (gain <= 0f && target <= 0f)
            {
                if (v.Releasing) { End(slot); return; }
                if (v.Paused) break;
            }
            pos += step;
        }
        v.Position = pos;
        v.Gain = gain;
    }

    /// <summary>Moves every voice on by <paramref name="seconds"/> without producing sound.</summary>
    public void Advance(double seconds)
    {
        CommitStarts();
        if (Paused || seconds <= 0) return;
        for (int s = 0; s < _voices.Length; s++)
        {
            ref var v = ref _voices[s];
            if (!v.Active) continue;
            if (v.Releasing) { End(s); continue; }
            v.Gain = v.Volume;
            if (v.Paused) continue;
            int length = v.Clip!.samples;
            v.Position += seconds * v.Clip.frequency;
            if (v.Position < length) continue;
            if (v.Loop) v.Position %= length;
            else End(s);
        }
    }

    /// <summary>Level above which the mix is bent smoothly towards full scale rather than clipped hard.</summary>
    public const float LimiterKnee = 0.8f;

    // A safety net, not a part of the sound: the game's levels leave headroom, so a mix only gets here
    // when something unplanned piles up.
    private static float SoftLimit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= LimiterKnee) return x;
        const float room = 1f - LimiterKnee;
        float bent = LimiterKnee + room * MathF.Tanh((a - LimiterKnee) / room);
        return x < 0 ? -bent : bent;
    }
}
