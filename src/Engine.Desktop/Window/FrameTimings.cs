// What the last window frame cost, for probes and the verbose log: the whole frame (wall time
// between frames, pacing included), the host's step (everything the game and engine did, drawing
// included), and the drawing alone (from opening the frame to presenting it).
namespace Engine.Desktop.Window;

public sealed class FrameTimings
{
    public double FrameMilliseconds { get; internal set; }
    public double StepMilliseconds { get; internal set; }
    public double RenderMilliseconds { get; internal set; }
    /// <summary>The step without the drawing: input, physics, frame hooks, routines, tweens, particles.</summary>
    public double EngineMilliseconds => Math.Max(0, StepMilliseconds - RenderMilliseconds);
    /// <summary>Draw calls of the last frame: meshes of every camera pass and interface graphics.</summary>
    public int Draws { get; internal set; }
    /// <summary>Triangles of those draws (two for each interface graphic and particle).</summary>
    public int Triangles { get; internal set; }
    /// <summary>Bytes allocated on the main thread during the last frame.</summary>
    public long AllocatedBytes { get; internal set; }
}
