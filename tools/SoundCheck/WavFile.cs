// Writes a clip as a mono 16-bit WAV file, for a look in an audio editor.
using Engine.Audio;

namespace SoundCheck;

public static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = clip.samples * 2;
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(clip.frequency); w.Write(clip.frequency * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        foreach (float s in clip.ToArray()) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f));
    }
}
