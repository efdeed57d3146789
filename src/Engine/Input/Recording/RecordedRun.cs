// What a recording says about the run it was made from, beside its frames: who made it, with which
// seed and options, and the files the run started from.
namespace Engine.Input.Recording;

public sealed record RecordedRun
{
    /// <summary>The version of the program that made it.</summary>
    public required string MakerVersion { get; init; }
    public required int Seed { get; init; }
    /// <summary>The options that change play, by name (the program decides which).</summary>
    public IReadOnlyDictionary<string, string> Options { get; init; } = new Dictionary<string, string>();
    /// <summary>A mouse was there (the window): some prompts and gestures depend on it.</summary>
    public bool HasMouse { get; init; }
    /// <summary>The files the run started from, by name relative to the data folder.</summary>
    public IReadOnlyDictionary<string, byte[]> StartFiles { get; init; } = new Dictionary<string, byte[]>();
}
