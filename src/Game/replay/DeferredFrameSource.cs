// The replayer of a host still being built on another thread: the window asks for frames only once
// the host is there, so this takes the replayer then.
using Engine.Hosting;
using Engine.Input.Recording;

namespace Summitstride;

internal sealed class DeferredFrameSource(Task<EngineHost> building) : IFrameSource
{
    public float? Next(EngineHost host) => building.Result.Get<InputReplayer>().Next(host);
}
