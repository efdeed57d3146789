// Runs the game from its command line as a player would start it, and builds recording files by
// hand for the damaged and hostile cases: a real header, then blocks of entries made up here.
using System.Buffers.Binary;
using System.CommandLine;
using System.Text;
using Engine.Input.Recording;
using Summitstride;

namespace Game.Tests.Replay;

internal static class Recordings
{
    /// <summary>Runs the game with these arguments; the exit code and what it wrote on standard error.</summary>
    public static (int Code, string Error) Run(params string[] args)
    {
        var error = new StringWriter();
        int code = GameCommandLine.Parse(args, o => GameRunner.Run(o, error))
            .Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = error });
        return (code, error.ToString());
    }

    public const byte Frames = 1, Delta = 2, Screen = 3, Pointer = 4, Key = 5, Pad = 6, Hand = 7, Name = 8, End = 9;

    /// <summary>The file's start: the format's mark and a header block for this maker, seed and options.</summary>
    public static List<byte> Header(string maker, int seed = 3, IDictionary<string, string>? options = null, IDictionary<string, byte[]>? files = null, ushort format = InputRecordFormat.Version)
    {
        var bytes = new List<byte>(InputRecordFormat.Magic.ToArray()) { (byte)format, (byte)(format >> 8) };
        var h = new List<byte>();
        Text(h, maker);
        Signed(h, seed);
        options ??= new Dictionary<string, string> { ["lang"] = "English" };
        UInt(h, (ulong)options.Count);
        foreach (var (k, v) in options) { Text(h, k); Text(h, v); }
        h.Add(0);
        files ??= new Dictionary<string, byte[]>();
        UInt(h, (ulong)files.Count);
        foreach (var (k, v) in files) { Text(h, k); UInt(h, (ulong)v.Length); h.AddRange(v); }
        bytes.AddRange(Block(h));
        return bytes;
    }

    public static byte[] Block(List<byte> payload)
    {
        var b = new byte[8 + payload.Count];
        payload.CopyTo(b, 8);
        BinaryPrimitives.WriteUInt32LittleEndian(b, (uint)payload.Count);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(4), InputRecordFormat.Checksum(b.AsSpan(8)));
        return b;
    }

    public static void UInt(List<byte> to, ulong v)
    {
        while (v >= 0x80) { to.Add((byte)(v | 0x80)); v >>= 7; }
        to.Add((byte)v);
    }

    public static void Signed(List<byte> to, long v) => UInt(to, (ulong)((v << 1) ^ (v >> 63)));

    public static void Float(List<byte> to, float f)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(b, f);
        to.AddRange(b);
    }

    public static void Text(List<byte> to, string s)
    {
        var b = Encoding.UTF8.GetBytes(s);
        UInt(to, (ulong)b.Length);
        to.AddRange(b);
    }

    /// <summary>A block of entries, then the end after <paramref name="frames"/> frames.</summary>
    public static byte[] Ops(Action<List<byte>> write, long frames = 120)
    {
        var ops = new List<byte>();
        write(ops);
        ops.Add(End); UInt(ops, (ulong)frames); ops.Add(0);
        return Block(ops);
    }
}
