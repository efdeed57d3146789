// Where a run's frames come from when not from a person at the window: each call feeds one frame's
// input into the host and says how long a step the frame is.
using Engine.Hosting;

namespace Engine.Input.Recording;

public interface IFrameSource
{
    /// <summary>Feeds the next frame's input; its time step, or null when there are no more frames.</summary>
    float? Next(EngineHost host);
}
