// Records what a host is fed, frame by frame, into a recording file (see InputRecordFormat). The host
// calls Capture at the start of each frame, once the frame's input is gathered; a built-in hand that
// presses controls directly calls Hand. Blocks go to the file about once a second of play, written
// on another thread. A size limit ends the recording early, with a mark saying so.
using System.Buffers.Binary;
using Engine.Hosting;

namespace Engine.Input.Recording;

public sealed class InputRecorder : IDisposable
{
    /// <summary>Why a recording ended: the run ended, or the recording reached its size limit.</summary>
    public const byte EndedWithRun = 0, EndedAtLimit = 1;

    private const int FramesPerBlock = 60, BytesPerBlock = 16 << 10;

    private readonly ChunkFile _file;
    private readonly long _maxBytes;
    private readonly List<byte> _ops = new(BytesPerBlock * 2);
    private readonly Dictionary<string, int> _names = new();
    private readonly Dictionary<Key, int> _keyNames = new();
    private readonly Dictionary<PadButton, int> _buttonNames = new();
    private long _frames, _position, _written, _blockStart;
    private uint _deltaBits = uint.MaxValue;
    private int _width = -1, _height = -1;
    private bool _ended;

    /// <param name="maxBytes">The file is never longer than this: the recording ends before it would be.</param>
    public InputRecorder(string path, RecordedRun run, long maxBytes = InputRecordFormat.MaxFileBytes)
    {
        _maxBytes = Math.Min(maxBytes, InputRecordFormat.MaxFileBytes);
        _file = new ChunkFile(path);
        var head = new List<byte>(256);
        head.AddRange(InputRecordFormat.Magic);
        head.Add((byte)InputRecordFormat.Version);
        head.Add((byte)(InputRecordFormat.Version >> 8));
        var header = new List<byte>(256);
        VarInt.WriteText(header, run.MakerVersion);
        VarInt.WriteSigned(header, run.Seed);
        VarInt.Write(header, (ulong)run.Options.Count);
        foreach (var (k, v) in run.Options.OrderBy(p => p.Key, StringComparer.Ordinal)) { VarInt.WriteText(header, k); VarInt.WriteText(header, v); }
        header.Add(run.HasMouse ? (byte)1 : (byte)0);
        VarInt.Write(header, (ulong)run.StartFiles.Count);
        foreach (var (name, bytes) in run.StartFiles.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            VarInt.WriteText(header, name);
            VarInt.Write(header, (ulong)bytes.Length);
            header.AddRange(bytes);
        }
        var headerBlock = Block(header, out int headerLength);
        head.AddRange(headerBlock.AsSpan(0, headerLength));
        System.Buffers.ArrayPool<byte>.Shared.Return(headerBlock);
        _written = head.Count;
        if (_written > _maxBytes) { _ended = true; return; }
        _file.Add(head.ToArray(), head.Count, pooled: false);
    }

    /// <summary>Frames captured so far.</summary>
    public long Frames => _frames;

    /// <summary>Why the file stopped being written, or null while all is well.</summary>
    public string? Problem => _file.Problem;

    /// <summary>True once the recording has its end (the run ended, or the size limit was met).</summary>
    public bool Ended => _ended;

    /// <summary>Takes one frame's input, as gathered at the start of the frame.</summary>
    public void Capture(EngineHost host, float delta)
    {
        if (_ended) return;
        if (_frames - _blockStart >= FramesPerBlock || _ops.Count >= BytesPerBlock) Flush();
        if (_ended) return;
        _frames++;
        uint bits = BitConverter.SingleToUInt32Bits(delta);
        if (bits != _deltaBits) { _deltaBits = bits; At(); _ops.Add(InputRecordFormat.OpDelta); VarInt.WriteFloat(_ops, delta); }
        if (host.Screen.width != _width || host.Screen.height != _height)
        {
            _width = host.Screen.width; _height = host.Screen.height;
            At(); _ops.Add(InputRecordFormat.OpScreen);
            VarInt.Write(_ops, (ulong)Math.Max(0, _width)); VarInt.Write(_ops, (ulong)Math.Max(0, _height));
        }
        var input = host.Input;
        // Index loops: a recorded frame allocates nothing.
        var pointers = input.FedForThisFrame;
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            At(); _ops.Add(InputRecordFormat.OpPointer);
            VarInt.WriteSigned(_ops, p.PointerId); _ops.Add((byte)p.Phase);
            VarInt.WriteFloat(_ops, p.Position.X); VarInt.WriteFloat(_ops, p.Position.Y);
        }
        var keys = input.KeyEvents;
        for (int i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            if (!_keyNames.TryGetValue(k.Key, out int name)) _keyNames[k.Key] = name = Name(k.Key.ToString());
            At(); _ops.Add(InputRecordFormat.OpKey); VarInt.Write(_ops, (ulong)name); _ops.Add(Flags(k.Down, k.Cancelled));
        }
        var pads = input.PadEvents;
        for (int i = 0; i < pads.Count; i++)
        {
            var p = pads[i];
            if (!_buttonNames.TryGetValue(p.Button, out int name)) _buttonNames[p.Button] = name = Name(p.Button.ToString());
            At(); _ops.Add(InputRecordFormat.OpPad); _ops.Add((byte)p.Pad); VarInt.Write(_ops, (ulong)name); _ops.Add(Flags(p.Down, p.Cancelled));
        }
    }

    /// <summary>A built-in hand pressed (or let go of) the control at this path with this finger, in this frame.</summary>
    public void Hand(string path, int finger, bool down)
    {
        if (_ended || _frames == 0) return;
        int name = Name(path);
        At(); _ops.Add(InputRecordFormat.OpHand); VarInt.Write(_ops, (ulong)name); VarInt.WriteSigned(_ops, finger); _ops.Add(down ? (byte)1 : (byte)0);
    }

    /// <summary>Marks the end of the run after the frames captured so far and sends the rest to the file.</summary>
    public void End() => Finish(EndedWithRun, _frames);

    public void Dispose()
    {
        End();
        _file.Dispose();
    }

    private void Finish(byte why, long frames)
    {
        if (_ended) return;
        _ended = true;
        _ops.Add(InputRecordFormat.OpEnd);
        VarInt.Write(_ops, (ulong)frames);
        _ops.Add(why);
        var block = Block(_ops, out int length);
        if (_written + length <= _maxBytes) _file.Add(block, length, pooled: true);
        _ops.Clear();
    }

    private void Flush()
    {
        // The block ends at the frame about to start: every frame before it is whole.
        if (_position < _frames) { _ops.Add(InputRecordFormat.OpFrames); VarInt.Write(_ops, (ulong)(_frames - _position)); _position = _frames; }
        var block = Block(_ops, out int length);
        // Room is kept for the end mark (one small block).
        if (_written + length + 32 > _maxBytes)
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(block);
            // This block's frames are dropped: the recording ends where the last block did.
            _ops.Clear();
            _position = _blockStart;
            Finish(EndedAtLimit, _blockStart);
            return;
        }
        _file.Add(block, length, pooled: true);
        _written += length;
        _ops.Clear();
        _blockStart = _frames;
    }

    /// <summary>The events that follow belong to the frame being captured (the last one taken).</summary>
    private void At()
    {
        long frame = _frames - 1;
        if (frame > _position) { _ops.Add(InputRecordFormat.OpFrames); VarInt.Write(_ops, (ulong)(frame - _position)); _position = frame; }
    }

    private int Name(string text)
    {
        if (_names.TryGetValue(text, out int i)) return i;
        i = _names.Count;
        _names[text] = i;
        At(); _ops.Add(InputRecordFormat.OpName); VarInt.WriteText(_ops, text);
        return i;
    }

    private static byte Flags(bool down, bool cancelled)
        => (byte)((down ? InputRecordFormat.FlagDown : 0) | (cancelled ? InputRecordFormat.FlagCancelled : 0));

    /// <summary>The payload as a block, in a pooled buffer (the file gives it back once written).</summary>
    private static byte[] Block(List<byte> payload, out int length)
    {
        length = 8 + payload.Count;
        var bytes = System.Buffers.ArrayPool<byte>.Shared.Rent(length);
        payload.CopyTo(bytes, 8);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, (uint)payload.Count);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), InputRecordFormat.Checksum(bytes.AsSpan(8, payload.Count)));
        return bytes;
    }
}
