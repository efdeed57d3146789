// A recording read back whole: the run it came from, its events in frame order, how many frames it
// covers and how it ended. Reading never throws for what is in the file: a file that is not a
// recording, of another format version, or whose header is damaged is refused (Refusal says why);
// one damaged or cut off further on keeps every whole block before the damage and says where it
// stopped (Ending, Problem).
using System.Buffers.Binary;
using System.Numerics;

namespace Engine.Input.Recording;

/// <summary>
/// Only the first two of these come from the file: Parse turns the end mark's reason byte into
/// SizeLimit for 1 and Complete for 0. CutOff is stored nowhere; it is what Parse answers when
/// reading stops before a valid end mark.
/// </summary>
public enum RecordingEnd
{
    /// <summary>The run ended there (it quit, or its window closed).</summary>
    Complete,
    /// <summary>The recording reached its size limit; the run went on unrecorded.</summary>
    SizeLimit,
    /// <summary>The file stops without its end: the run was killed, or the file was cut or damaged.</summary>
    CutOff,
}

/// <summary>
/// Instances come only from Parse, which Read calls once it has the file's bytes. The header must
/// be good in full or there is no recording at all; after it, blocks are taken one at a time, and
/// the first bad one ends the reading without losing those before it.
/// </summary>
public sealed class InputRecording
{
    private InputRecording(RecordedRun run, List<RecordedEvent> events, long frames, RecordingEnd ending, string? problem)
    {
        Run = run; Events = events; Frames = frames; Ending = ending; Problem = problem;
    }

    public RecordedRun Run { get; }
    /// <summary>Every event, in the order it entered its frame; frames ascending.</summary>
    public IReadOnlyList<RecordedEvent> Events { get; }
    /// <summary>The number of whole frames the recording covers.</summary>
    public long Frames { get; }
    /// <summary>
    /// CutOff goes together with a non-null Problem; the other two endings leave Problem null.
    /// </summary>
    public RecordingEnd Ending { get; }
    /// <summary>What was wrong where the recording stopped early (CutOff), or null.</summary>
    public string? Problem { get; }

    /// <summary>Reads a recording file; null with <paramref name="refusal"/> set when it cannot be played at all.</summary>
    public static InputRecording? Read(string path, out string? refusal)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) { refusal = "there is no such file"; return null; }
            // Checked before anything is loaded, so an oversized file costs no memory; the shift
            // turns the byte limit into 64 for the message.
            if (info.Length > InputRecordFormat.MaxFileBytes) { refusal = $"it is larger than {InputRecordFormat.MaxFileBytes >> 20} MiB"; return null; }
            // Read as a stored file is: a named pipe or a socket in its place is refused, not waited on.
            bytes = Storage.AtomicFile.ReadAllBytes(path, (int)InputRecordFormat.MaxFileBytes) ?? throw new FileNotFoundException("there is no such file", path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidDataException)
        {
            refusal = e.Message;
            return null;
        }
        return Parse(bytes, out refusal);
    }

    /// <summary>
    /// Null is returned only for a bad magic, version or header. From the first chunk on, every
    /// path returns a recording, with refusal left null.
    /// </summary>
    public static InputRecording? Parse(ReadOnlySpan<byte> bytes, out string? refusal)
    {
        refusal = null;
        var magic = InputRecordFormat.Magic;
        if (bytes.Length < magic.Length + 2 || !bytes[..magic.Length].SequenceEqual(magic)) { refusal = "it is not an input recording"; return null; }
        int version = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(magic.Length, 2));
        if (version != InputRecordFormat.Version) { refusal = $"it is a recording of format {version}; this version reads format {InputRecordFormat.Version}"; return null; }
        int at = magic.Length + 2;
        if (!TryBlock(bytes, ref at, out var header, out string? why)) { refusal = $"its header is damaged ({why})"; return null; }
        RecordedRun run;
        try { run = ReadHeader(header); }
        catch (FormatException e) { refusal = $"its header is damaged ({e.Message})"; return null; }

        var events = new List<RecordedEvent>();
        var names = new List<string>();
        // position is the running frame cursor, carried from block to block; whole is its value
        // after the last good block. If the first block moves the cursor to 60 and the second is
        // damaged, the recording covers 60 frames, 0 to 59.
        long position = 0, whole = 0;
        while (at < bytes.Length)
        {
            if (!TryBlock(bytes, ref at, out var block, out why))
                return new InputRecording(run, events, whole, RecordingEnd.CutOff, why);
            // ReadOps adds straight to the shared list, so the count before the block is kept to
            // undo a block that fails halfway.
            int kept = events.Count;
            try
            {
                // The end mark finishes the reading at once: bytes after its block are not looked
                // at. The frame count comes from the mark, not from the cursor.
                if (ReadOps(block, events, names, ref position) is { } end)
                    return new InputRecording(run, events, end.Frames, end.Why == InputRecorder.EndedAtLimit ? RecordingEnd.SizeLimit : RecordingEnd.Complete, null);
                // The recorder closes each full block with a Frames op up to the frame about to
                // start, so the cursor here equals the number of finished frames.
                whole = position;
            }
            catch (FormatException e)
            {
                // Names and position are not rolled back, which does no harm because the reading
                // ends here and whole still holds the earlier count.
                events.RemoveRange(kept, events.Count - kept);
                return new InputRecording(run, events, whole, RecordingEnd.CutOff, $"a block is damaged ({e.Message})");
            }
        }
        // Reached when the last block is good but no end mark came, also for a file with nothing
        // after its header, which gives zero frames.
        return new InputRecording(run, events, whole, RecordingEnd.CutOff, "the file stops without its end");
    }

    /// <summary>
    /// Reads one length, checksum and payload at the given offset. The offset moves past the block
    /// only on success, and the payload is a slice of the input, not a copy.
    /// </summary>
    private static bool TryBlock(ReadOnlySpan<byte> bytes, ref int at, out ReadOnlySpan<byte> payload, out string? why)
    {
        payload = default;
        if (bytes.Length - at < 8) { why = "the file stops in the middle of a block"; return false; }
        uint length = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at, 4));
        uint sum = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
        // The length is compared with what remains instead of being added to the offset, so a huge
        // value cannot overflow. With 20 bytes left, 12 may be payload and a length of 13 is
        // refused. The check above keeps the subtraction from going negative.
        if (length > InputRecordFormat.MaxFileBytes || length > (uint)(bytes.Length - at - 8)) { why = "the file stops in the middle of a block"; return false; }
        payload = bytes.Slice(at + 8, (int)length);
        if (InputRecordFormat.Checksum(payload) != sum) { why = "a block does not match its checksum"; return false; }
        at += 8 + (int)length;
        why = null;
        return true;
    }

    /// <summary>
    /// Fields have no tags, so the order of reads must match the order in which InputRecorder's
    /// constructor writes them.
    /// </summary>
    private static RecordedRun ReadHeader(ReadOnlySpan<byte> payload)
    {
        var r = new SpanReader(payload);
        string maker = r.Text(InputRecordFormat.MaxNameLength);
        int seed = r.Int(int.MinValue, int.MaxValue);
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        long n = r.Count(64);
        // C# evaluates the index before the right-hand side, so the name is read first and then
        // its value. A repeated name keeps the last value.
        for (long i = 0; i < n; i++) options[r.Text(InputRecordFormat.MaxNameLength)] = r.Text(4096);
        bool mouse = r.Byte() switch { 0 => false, 1 => true, _ => throw new FormatException("a yes-or-no is neither") };
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        long f = r.Count(64);
        for (long i = 0; i < f; i++) files[r.Text(InputRecordFormat.MaxNameLength)] = r.Bytes(InputRecordFormat.MaxFileBytes).ToArray();
        if (!r.AtEnd) throw new FormatException("it goes on past its end");
        return new RecordedRun { MakerVersion = maker, Seed = seed, Options = options, HasMouse = mouse, StartFiles = files };
    }

    /// <summary>
    /// Returns the end mark's frame count and reason, or null when the block runs out without one
    /// and the next block should follow. Damage is reported by FormatException. The cursor and the
    /// name list carry over between blocks.
    /// </summary>
    private static (long Frames, byte Why)? ReadOps(ReadOnlySpan<byte> payload, List<RecordedEvent> events, List<string> names, ref long frame)
    {
        var r = new SpanReader(payload);
        while (!r.AtEnd)
        {
            // An op adds at most one event, so testing once per op keeps the list within the
            // limit.
            if (events.Count >= InputRecordFormat.MaxEvents) throw new FormatException($"it holds more than {InputRecordFormat.MaxEvents} events, more than any run");
            byte op = r.Byte();
            switch (op)
            {
                case InputRecordFormat.OpFrames:
                    // Frames ops are relative: after an event at frame 3, a step of 57 puts the
                    // following events at frame 60.
                    frame += r.Count(InputRecordFormat.MaxFrames);
                    if (frame > InputRecordFormat.MaxFrames) throw new FormatException("it runs longer than any run");
                    break;
                case InputRecordFormat.OpName:
                    if (names.Count >= 1 << 16) throw new FormatException("too many names");
                    // A name's place in this list is the index later ops use, matching the
                    // recorder's own numbering by first use; skipping one would shift all after
                    // it.
                    names.Add(r.Text(InputRecordFormat.MaxNameLength));
                    break;
                case InputRecordFormat.OpDelta:
                    float d = r.Float();
                    // NaN passes both comparisons, so the finite test is needed. Steps of exactly
                    // 0 and 1 are accepted.
                    if (!float.IsFinite(d) || d < 0f || d > 1f) throw new FormatException($"a time step of {d} s");
                    events.Add(new RecordedEvent(frame, RecordedKind.Delta) { Delta = d });
                    break;
                case InputRecordFormat.OpScreen:
                    int w = (int)r.Count(16384), h = (int)r.Count(16384);
                    if (w < 1 || h < 1) throw new FormatException($"a screen of {w} x {h}");
                    events.Add(new RecordedEvent(frame, RecordedKind.Screen) { Width = w, Height = h });
                    break;
                case InputRecordFormat.OpPointer:
                    // The minus binds before the shift, so the range is -1048576 to 1048576.
                    int id = r.Int(-1 << 20, 1 << 20);
                    byte phase = r.Byte();
                    // This relies on Cancel being the last phase; one added after it would be
                    // refused here.
                    if (phase > (byte)PointerPhase.Cancel) throw new FormatException($"a pointer phase of {phase}");
                    float x = r.Float(), y = r.Float();
                    if (!float.IsFinite(x) || !float.IsFinite(y) || MathF.Abs(x) > 1e6f || MathF.Abs(y) > 1e6f) throw new FormatException("a pointer off every screen");
                    events.Add(new RecordedEvent(frame, RecordedKind.Pointer) { Pointer = new PointerEvent(id, (PointerPhase)phase, new Vector2(x, y)) });
                    break;
                case InputRecordFormat.OpKey:
                {
                    var key = NameOf<Key>(names, r.Count(int.MaxValue));
                    byte flags = Flags(ref r);
                    events.Add(new RecordedEvent(frame, RecordedKind.Key) { Key = new KeyEvent(key, Down(flags), Cancelled(flags)) });
                    break;
                }
                case InputRecordFormat.OpPad:
                {
                    int pad = r.Byte();
                    if (pad >= PointerInput.MaxPads) throw new FormatException($"gamepad {pad}");
                    var button = NameOf<PadButton>(names, r.Count(int.MaxValue));
                    byte flags = Flags(ref r);
                    events.Add(new RecordedEvent(frame, RecordedKind.Pad) { Pad = new PadEvent(pad, button, Down(flags), Cancelled(flags)) });
                    break;
                }
                case InputRecordFormat.OpHand:
                {
                    string path = Name(names, r.Count(int.MaxValue));
                    int finger = r.Int(-1 << 20, 1 << 20);
                    bool down = r.Byte() switch { 0 => false, 1 => true, _ => throw new FormatException("a press that is neither down nor up") };
                    events.Add(new RecordedEvent(frame, RecordedKind.Hand) { Path = path, Finger = finger, Down = down });
                    break;
                }
                case InputRecordFormat.OpEnd:
                    long total = r.Count(InputRecordFormat.MaxFrames);
                    byte why = r.Byte();
                    // The total is a count, so with 60 frames the last event may be at frame 59
                    // but not 60. It may exceed the cursor, since trailing frames without events
                    // write no ops.
                    if (total < frame || (events.Count > 0 && events[^1].Frame >= total)) throw new FormatException("it ends before its last event");
                    if (why > InputRecorder.EndedAtLimit) throw new FormatException($"an end of kind {why}");
                    if (!r.AtEnd) throw new FormatException("it goes on past its end");
                    return (total, why);
                default:
                    // Ops carry no length, so an unknown one cannot be skipped and spoils the
                    // whole block.
                    throw new FormatException($"an entry of kind {op}");
            }
        }
        return null;
    }

    private static byte Flags(ref SpanReader r)
    {
        byte f = r.Byte();
        // The two flags make 3 together, so 0 to 3 pass and any higher bit is refused.
        return f <= (InputRecordFormat.FlagDown | InputRecordFormat.FlagCancelled) ? f : throw new FormatException($"flags {f}");
    }

    private static bool Down(byte f) => (f & InputRecordFormat.FlagDown) != 0;
    private static bool Cancelled(byte f) => (f & InputRecordFormat.FlagCancelled) != 0;

    /// <summary>
    /// The index is compared as a long before the cast, so a large one cannot wrap into a valid
    /// place.
    /// </summary>
    private static string Name(List<string> names, long index)
        => index < names.Count ? names[(int)index] : throw new FormatException($"name {index} was never given");

    private static T NameOf<T>(List<string> names, long index) where T : struct, Enum
    {
        string name = Name(names, index);
        // Enum.TryParse also accepts numbers as text, which would tie the file to the
        // enumeration's numbering; the first-character tests refuse those, and IsDefined refuses
        // combined values that have no member.
        return Enum.TryParse<T>(name, ignoreCase: false, out var v) && Enum.IsDefined(v) && name.Length > 0 && !char.IsDigit(name[0]) && name[0] != '-'
            ? v : throw new FormatException($"a {typeof(T).Name.ToLowerInvariant()} called \"{name}\" that this version does not know");
    }
}
