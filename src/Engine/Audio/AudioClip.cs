// A sound held in memory: mono samples in [-1, 1] at a given sample rate, kept as 16-bit steps (as a
// CD holds them: half the memory of floats, the long tune being most of the game's managed heap, and
// rounding far below hearing). Clips are immutable once made: the desktop mixer reads them from its
// audio thread while the game runs, so one clip may be shared by any number of sources and hosts.
namespace Engine.Audio;

public sealed class AudioClip
{
    /// <summary>Steps of a full-scale level: a sample s is kept as round(s × 32767), so ±1 stay exact.</summary>
    internal const float StepsPerUnit = 32767f;

    private readonly short[] _data;

    /// <param name="samples">Copied, so the array may be reused; each must be finite (levels beyond ±1 are clipped).</param>
    /// <param name="frequency">Samples per second, at least 1.</param>
    public AudioClip(string name, ReadOnlySpan<float> samples, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        this.name = name ?? "";
        // Apart from the large-object heap: a long clip is made from buffers several times its size
        // that die at once, and sharing their region would keep that region resident around it.
        _data = GC.AllocateUninitializedArray<short>(samples.Length, pinned: true);
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (!float.IsFinite(s)) throw new ArgumentException($"sample {i} of {this.name} is {s}", nameof(samples));
            _data[i] = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * StepsPerUnit);
        }
        this.frequency = frequency;
    }

    /// <param name="samples">Copied (see the span overload).</param>
    public AudioClip(string name, float[] samples, int frequency)
        : this(name, (ReadOnlySpan<float>)(samples ?? throw new ArgumentNullException(nameof(samples))), frequency) { }

    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Number of samples (one channel, so also the number of sample frames).</summary>
    public int samples => _data.Length;

    public int channels => 1;

    /// <summary>Length in seconds.</summary>
    public float length => (float)_data.Length / frequency;

    internal short[] RawData => _data;

    /// <summary>Copies samples from <paramref name="offsetSamples"/> on into <paramref name="destination"/>; false when the offset is out of range.</summary>
    public bool GetData(Span<float> destination, int offsetSamples)
    {
        if ((uint)offsetSamples > (uint)_data.Length) return false;
        var src = _data.AsSpan(offsetSamples);
        int n = Math.Min(src.Length, destination.Length);
        for (int i = 0; i < n; i++) destination[i] = src[i] / StepsPerUnit;
        destination[n..].Clear();
        return true;
    }

    /// <summary>All the samples as levels in [-1, 1] (a new array).</summary>
    public float[] ToArray()
    {
        var levels = new float[_data.Length];
        GetData(levels, 0);
        return levels;
    }

    public override string ToString() => $"AudioClip({name}, {length:0.###} s)";
}
