// The save file's envelope: one text wrapped in an MS-NRBF stream, byte for byte as
//   00 | root id 1 | header id -1 | version 1.0      serialisation header (17 bytes)
//   06 | object id 1 | 7-bit length n | n UTF-8 bytes  BinaryObjectString
//   0B                                               MessageEnd
// Reading goes through the framework's strict NRBF decoder, which builds records and never
// instantiates a type named in the stream; anything but a text at the root is refused.
using System.Buffers.Binary;
using System.Formats.Nrbf;

namespace Summitstride;

internal static class SaveFileFormat
{
    /// <summary>Largest save file read. The writer's files are at most 164 bytes; the rest is room for hand-edited ones.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private const int HeaderLength = 17;
    private const byte SerializedStreamHeader = 0x00, BinaryObjectString = 0x06, MessageEnd = 0x0B;
    private const int RootId = 1;

    /// <summary>File length for a text of <paramref name="textBytes"/> UTF-8 bytes.</summary>
    public static int FileLength(int textBytes) => HeaderLength + 1 + 4 + SevenBitLength(textBytes) + textBytes + 1;

    /// <summary>Wraps UTF-8 text in the envelope.</summary>
    public static byte[] Wrap(ReadOnlySpan<byte> utf8Text)
    {
        var file = new byte[FileLength(utf8Text.Length)];
        Wrap(utf8Text, file);
        return file;
    }

    /// <summary>Wraps UTF-8 text in the envelope into <paramref name="span"/> (at least <see cref="FileLength"/> bytes); returns the length written.</summary>
    public static int Wrap(ReadOnlySpan<byte> utf8Text, Span<byte> span)
    {
        span[0] = SerializedStreamHeader;
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], RootId);
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], -1); // no headers
        BinaryPrimitives.WriteInt32LittleEndian(span[9..], 1);  // major version
        BinaryPrimitives.WriteInt32LittleEndian(span[13..], 0); // minor version
        span[17] = BinaryObjectString;
        BinaryPrimitives.WriteInt32LittleEndian(span[18..], RootId);
        int at = WriteSevenBit(span, 22, utf8Text.Length);
        utf8Text.CopyTo(span[at..]);
        span[at + utf8Text.Length] = MessageEnd;
        return at + utf8Text.Length + 1;
    }

    /// <summary>The text at the root of an NRBF stream.</summary>
    /// <exception cref="InvalidDataException">The root is not a text, or bytes follow the stream.</exception>
    /// <remarks>The decoder throws its own exceptions (format, end of stream, unsupported records) for foreign bytes.</remarks>
    public static string Unwrap(byte[] file)
    {
        using var stream = new MemoryStream(file, writable: false);
        var root = NrbfDecoder.Decode(stream, options: null, leaveOpen: true);
        if (root.RecordType != SerializationRecordType.BinaryObjectString || root is not PrimitiveTypeRecord<string> text)
            throw new InvalidDataException($"the save file's root is a {root.RecordType}, not a text");
        // The decoder stops at the end record; the writer never puts anything after it.
        if (stream.Position != stream.Length) throw new InvalidDataException("bytes after the end of the save stream");
        return text.Value;
    }

    private static int SevenBitLength(int value)
    {
        int n = 1;
        for (uint v = (uint)value; v >= 0x80; v >>= 7) n++;
        return n;
    }

    private static int WriteSevenBit(Span<byte> span, int at, int value)
    {
        uint v = (uint)value;
        while (v >= 0x80) { span[at++] = (byte)(v | 0x80); v >>= 7; }
        span[at++] = (byte)v;
        return at;
    }
}
