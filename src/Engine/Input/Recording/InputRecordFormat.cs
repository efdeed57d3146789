// The input recording's file layout. A recording is what the engine was fed, frame by frame: each
// frame's time step, the screen's size, and every pointer, key and gamepad event in the order it
// entered the frame, plus the presses a built-in hand made on named controls. Keys, pad buttons and
// control paths are stored by name (each name once, the first time it is used), so a renumbered
// enumeration reads the same file.
//
//   magic "SSINPUT\n", format version (u16)
//   header block: length (u32), checksum (u32), payload
//   chunks, each: length (u32), checksum (u32), payload of ops
//
// Header payload: the maker's version text, the seed, the options that change play (name/value
// texts), whether a mouse was there, then the files the run started from (name, bytes).
// Ops: Frames k (the events that follow belong k frames later), Delta (f32), Screen (w, h),
// Pointer (id, phase, x, y), Key (name, flags), Pad (pad, name, flags), Hand (name, finger, down),
// Name (text: the next name's index), End (frames played). Counts are LEB128 varints, signed ones
// zig-zagged. A file cut off mid-way keeps every whole chunk before the cut.
namespace Engine.Input.Recording;

public static class InputRecordFormat
{
    public static ReadOnlySpan<byte> Magic => "SSINPUT\n"u8;
    public const ushort Version = 1;

    /// <summary>Largest file read (a session of many hours is far smaller).</summary>
    public const long MaxFileBytes = 64L << 20;
    /// <summary>Longest run a recording may describe: two days at 60 frames a second.</summary>
    public const long MaxFrames = 60L * 60 * 60 * 48;
    public const int MaxNameLength = 256;
    /// <summary>Most events read back (a hostile file of tiny events must not fill the memory): many hours of play.</summary>
    public const int MaxEvents = 2_000_000;
    public const int MaxChunkBytes = 1 << 20;

    internal const byte OpFrames = 1, OpDelta = 2, OpScreen = 3, OpPointer = 4, OpKey = 5, OpPad = 6, OpHand = 7, OpName = 8, OpEnd = 9;
    internal const byte FlagDown = 1, FlagCancelled = 2;

    /// <summary>FNV-1a over the bytes: enough to tell a damaged block from a good one.</summary>
    public static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint h = 2166136261;
        foreach (byte b in bytes) { h ^= b; h *= 16777619; }
        return h;
    }
}
