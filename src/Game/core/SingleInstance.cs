// The single-instance slots keep a live controller rather than take a new one. "Live" means not
// destroyed and of this game's host: a slot left over from another host (an earlier test run in
// the same process, say) never counts.
namespace Summitstride;

internal static class SingleInstance
{
    public static bool HoldsLive(Component? held, Component candidate)
        => EngineObject.Exists(held) && held!.Host == candidate.Host;
}
