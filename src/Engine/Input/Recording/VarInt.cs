// LEB128 integers, zig-zagged when signed; a reader that never reads past its buffer.
using System.Buffers.Binary;
using System.Text;

namespace Engine.Input.Recording;

/// <summary>
/// Writes and reads the primitive values of a compact binary format. The writer appends to a
/// growing byte list, and SpanReader takes the values back in the same order. No type tags are
/// stored, so each read must match the write that made the bytes: Int for WriteSigned, Text for
/// WriteText.
/// </summary>
internal static class VarInt
{
    public static void Write(List<byte> to, ulong v)
    {
        // Seven bits go out per byte, lowest first, with the high bit meaning more follow: 300
        // becomes AC 02.
        while (v >= 0x80) { to.Add((byte)(v | 0x80)); v >>= 7; }
        to.Add((byte)v);
    }

    /// <summary>
    /// The sign moves to bit 0 so small negatives stay short: -1 becomes 1, 1 becomes 2, -2 becomes
    /// 3.
    /// </summary>
    public static void WriteSigned(List<byte> to, long v) => Write(to, (ulong)((v << 1) ^ (v >> 63)));

    public static void WriteFloat(List<byte> to, float f)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(b, f);
        foreach (var x in b) to.Add(x);
    }

    public static void WriteText(List<byte> to, string s)
    {
        var bytes = Encoding.UTF8.GetBytes(s);
        Write(to, (ulong)bytes.Length);
        to.AddRange(bytes);
    }
}

/// <summary>Reads a buffer front to back; anything that runs past its end or out of range throws <see cref="FormatException"/>.</summary>
internal ref struct SpanReader(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> _bytes = bytes;
    /// <summary>
    /// The position lives in the struct, so a reader passed by value advances only the copy.
    /// </summary>
    private int _at;

    public readonly bool AtEnd => _at >= _bytes.Length;

    public byte Byte() => _at < _bytes.Length ? _bytes[_at++] : throw new FormatException("it ends in the middle of an entry");

    public ulong UInt()
    {
        ulong v = 0;
        // Ten bytes cover 64 bits; a tenth that still has its high bit set ends in the throw.
        for (int shift = 0; shift < 64; shift += 7)
        {
            byte b = Byte();
            v |= (ulong)(b & 0x7f) << shift;
            if (b < 0x80) return v;
        }
        throw new FormatException("a number is too long");
    }

    public long Count(long max)
    {
        ulong v = UInt();
        // Compared unsigned, before the cast, so a huge value cannot turn negative and pass.
        return v <= (ulong)max ? (long)v : throw new FormatException($"a count of {v} is more than {max}");
    }

    public int Int(int min, int max)
    {
        ulong z = UInt();
        // Undoes the zig-zag: 3 gives 1 ^ -1 = -2.
        long v = (long)(z >> 1) ^ -(long)(z & 1);
        return v >= min && v <= max ? (int)v : throw new FormatException($"a value of {v} is outside {min}..{max}");
    }

    public float Float()
    {
        if (_at + 4 > _bytes.Length) throw new FormatException("it ends in the middle of an entry");
        float f = BinaryPrimitives.ReadSingleLittleEndian(_bytes.Slice(_at, 4));
        _at += 4;
        return f;
    }

    public ReadOnlySpan<byte> Bytes(long max)
    {
        long n = Count(max);
        // Once this passes, n fits an int, so the casts below lose nothing.
        if (n > _bytes.Length - _at) throw new FormatException("it ends in the middle of an entry");
        var s = _bytes.Slice(_at, (int)n);
        _at += (int)n;
        return s;
    }

    public string Text(int maxBytes)
    {
        // The strict decoder throws on malformed UTF-8 instead of substituting replacement
        // characters.
        try { return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Bytes(maxBytes)); }
        catch (DecoderFallbackException) { throw new FormatException("a name is not valid text"); }
    }
}
