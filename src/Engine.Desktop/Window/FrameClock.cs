// The deltas the game is stepped by: the wall time from one step to the next, never negative and
// never longer than the cap, so a stall does not send the game leaping ahead. It keeps its own
// timestamps rather than asking the window library, whose figure spans only its last present:
// anything else drawn in the same window between two steps (a benchmark's reference frame, a
// tool's overlay) would otherwise slow the game's clock.
using System.Diagnostics;

namespace Engine.Desktop.Window;

public sealed class FrameClock
{
    private long _lastStep = -1;

    public FrameClock(float maxDelta) => MaxDelta = maxDelta;

    public float MaxDelta { get; }

    /// <summary>The delta for a step that starts at <paramref name="timestamp"/> (a <see cref="Stopwatch"/> timestamp).</summary>
    public float Step(long timestamp)
    {
        float seconds = _lastStep < 0 ? 0f : (float)Stopwatch.GetElapsedTime(_lastStep, timestamp).TotalSeconds;
        _lastStep = timestamp;
        return Next(seconds);
    }

    /// <summary>Time stood still until <paramref name="timestamp"/> (a pause): the next step does not count it.</summary>
    public void Hold(long timestamp) => _lastStep = timestamp;

    public float Next(float measured)
    {
        if (!float.IsFinite(measured) || measured <= 0f) return 0f;
        return Math.Min(measured, MaxDelta);
    }
}
