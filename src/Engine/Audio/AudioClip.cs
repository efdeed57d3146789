// A sound held in memory: mono float samples in [-1, 1] at a given sample rate.
// Clips are immutable once made: the desktop mixer reads them from its audio thread while the game runs,
// so one clip may be shared by any number of sources and hosts.
namespace Engine.Audio;

public sealed class AudioClip
{
    private readonly float[] _data;

    /// <param name="samples">Taken over, not copied: do not write to the array afterwards.</param>
    /// <param name="frequency">Samples per second, at least 1.</param>
    public AudioClip(string name, float[] samples, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        this.name = name ?? "";
        _data = samples;
        this.frequency = frequency;
    }

    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Number of samples (one channel, so also the number of sample frames).</summary>
    public int samples => _data.Length;

    public int channels => 1;

    /// <summary>Length in seconds.</summary>
    public float length => (float)_data.Length / frequency;

    public ReadOnlySpan<float> Data => _data;

    internal float[] RawData => _data;

    /// <summary>Copies samples from <paramref name="offsetSamples"/> on into <paramref name="destination"/>; false when the offset is out of range.</summary>
    public bool GetData(Span<float> destination, int offsetSamples)
    {
        if ((uint)offsetSamples > (uint)_data.Length) return false;
        var src = _data.AsSpan(offsetSamples);
        int n = Math.Min(src.Length, destination.Length);
        src[..n].CopyTo(destination);
        destination[n..].Clear();
        return true;
    }

    public override string ToString() => $"AudioClip({name}, {length:0.###} s)";
}
