// What a routine may yield: null (next frame), WaitForSeconds (game time), WaitForSecondsRealtime,
// WaitForEndOfFrame, WaitForFixedUpdate, another routine (IEnumerator) or a started Coroutine.
namespace Engine.Scheduling;

/// <summary>Waits this many seconds of game time. Instances hold no state and may be cached and reused.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits this many seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Waits until the predicate is true (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}

/// <summary>Shared waits: a routine that yields one each step makes nothing new (waits hold no state).</summary>
public static class Wait
{
    // Per thread, since each host runs on its own.
    [ThreadStatic] private static Dictionary<float, WaitForSeconds>? t_seconds;

    /// <summary>A wait of this many seconds of game time, the same object for the same length.</summary>
    public static WaitForSeconds Seconds(float seconds)
    {
        var cache = t_seconds ??= new Dictionary<float, WaitForSeconds>();
        if (!cache.TryGetValue(seconds, out var wait)) cache[seconds] = wait = new WaitForSeconds(seconds);
        return wait;
    }
}
