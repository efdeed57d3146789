// The one rule for code the engine runs on someone else's behalf: component hooks, delayed calls,
// routines, tweens, pointer-event handlers, contact and trigger callbacks.
using Engine.Core;

namespace Engine.Hosting;

internal static class HookGuard
{
    /// <summary>
    /// Use as an exception filter: <c>catch (Exception e) when (HookGuard.Contained(host, "routine", owner, e))</c>.
    /// A shipped game reports the failure once, as "<paramref name="kind"/> of Type on 'name': exception",
    /// and returns true so the catch block ends only the failing piece and the frame goes on for everyone
    /// else. A host that rethrows (tests) gets false: the original exception propagates untouched, with its
    /// own type and stack, and nothing is reported.
    /// </summary>
    public static bool Contained(EngineHost host, string kind, object? owner, Exception e)
    {
        if (host.RethrowHookExceptions) return false;
        host.Diagnostics.Error($"{kind} of {Describe(owner)}: {e}");
        return true;
    }

    private static string Describe(object? owner) => owner switch
    {
        Component c => $"{c.GetType().Name} on '{c.name}'",
        GameObject g => $"'{g.name}'",
        null => "nothing",
        _ => owner.GetType().Name,
    };
}
