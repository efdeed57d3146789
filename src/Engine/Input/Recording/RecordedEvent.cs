// One event of a recording, at the frame it entered. Which fields mean something depends on Kind.
namespace Engine.Input.Recording;

public enum RecordedKind : byte { Delta, Screen, Pointer, Key, Pad, Hand }

public readonly record struct RecordedEvent(long Frame, RecordedKind Kind)
{
    public float Delta { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    public PointerEvent Pointer { get; init; }
    public KeyEvent Key { get; init; }
    public PadEvent Pad { get; init; }
    /// <summary>A hand's control path, finger and whether it went down.</summary>
    public string? Path { get; init; }
    public int Finger { get; init; }
    public bool Down { get; init; }
}
